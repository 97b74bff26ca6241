namespace Vorn.ADS;

public static class LastPageAd
{
    public static void Init() { }
}
