using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>One face in a seat's choice: pressed, that member takes the seat. A face at scale 0 is not offered.</summary>
public sealed class TransportChartacterButton : Component, IMouseHandler
{
    public required CharacterName characterName { get; init; }

    public event Action<CharacterName>? onClick;

    /// <summary>Whether the child can see and press it now.</summary>
    public bool Offered => GameObject.ActiveInHierarchy && Transform.LocalScale.X > 0.01f;

    public void OnMouseDown()
    {
        if (Offered) onClick?.Invoke(characterName);
    }

    /// <summary>Shown at a size (0 hides it), or put away.</summary>
    public void Show(bool active, float scale)
    {
        GameObject.SetActive(active);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }
}
