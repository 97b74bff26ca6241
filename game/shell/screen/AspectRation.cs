namespace Tisko;

/// <summary>The screen shapes stages keep per-shape places for.</summary>
public enum AspectRation
{
    aspect18_9 = 0,
    aspect16_9 = 1,
    aspect4_3 = 2,
    aspect21_9 = 3,
}
