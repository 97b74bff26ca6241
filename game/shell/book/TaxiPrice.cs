namespace Qv;

/// <summary>The digit the book's two digit pictures show.</summary>
public static class TaxiPrice
{
    public static int taxiPrice;
}
