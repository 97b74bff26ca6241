using Tisko;

namespace Dromble.Game.Stages.Airport;

/// <summary>The baggage room's camera by the screen's shape class, which also sets where the scan panel stops.</summary>
public static class BaggageCamera
{
    /// <summary>The room's camera size for a class: taller screens see a little more.</summary>
    public static float Size(AspectRation aspect) => aspect switch
    {
        AspectRation.aspect4_3 => 5.35f,
        AspectRation.aspect16_9 => 5.2f,
        _ => 4.8f,
    };
}
