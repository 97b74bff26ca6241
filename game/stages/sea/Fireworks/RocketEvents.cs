using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>What every rocket of the running game tells the stage: it flies, reaches its top, bursts, or is back in the pool.</summary>
public sealed class RocketEvents
{
    public event Action<FireWorks_Rocket>? OnFliengStart;
    public event Action<FireWorks_Rocket>? OnTopPoint;
    public event Action? OnFliengEnd;
    public event Action? OnExplosion;

    /// <summary>The rockets' events of the game being played.</summary>
    public static RocketEvents Current => GameEngine.Current.Local(() => new RocketEvents());

    internal void FliengStart(FireWorks_Rocket rocket) => OnFliengStart?.Invoke(rocket);
    internal void TopPoint(FireWorks_Rocket rocket) => OnTopPoint?.Invoke(rocket);
    internal void FliengEnd() => OnFliengEnd?.Invoke();
    internal void Explosion() => OnExplosion?.Invoke();
}
