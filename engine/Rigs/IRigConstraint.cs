namespace Dromble.Engine.Rigs;

/// <summary>
/// Adjusts a posed rig each frame, after its animations and before it is drawn: eyes that look, ears that lag,
/// a blink. Components on the figure's object that implement it are applied in component order.
/// </summary>
public interface IRigConstraint
{
    void ApplyTo(Rig rig, float deltaTime);
}
