namespace Tisko;

/// <summary>The screen shapes stages keep per-shape places for.</summary>
public enum AspectRation
{
    aspect18_9 = 0,
    aspect16_9 = 1,
    aspect4_3 = 2,
    aspect21_9 = 3,
}

public static class AspectRations
{
    /// <summary>The class nearest to a width-to-height ratio.</summary>
    public static AspectRation Of(float aspect) => aspect switch
    {
        < 1.55f => AspectRation.aspect4_3,
        < 1.9f => AspectRation.aspect16_9,
        < 2.15f => AspectRation.aspect18_9,
        _ => AspectRation.aspect21_9,
    };
}
