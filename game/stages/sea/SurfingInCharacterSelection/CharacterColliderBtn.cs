using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The touch area over a seated member: pressed, the member gets off and the seat is free again.</summary>
public sealed class CharacterColliderBtn : Component, IMouseHandler
{
    public required CharacterName _characterName { get; init; }

    public CharacterName characterName => _characterName;

    public Action<CharacterName>? onClick { get; set; }

    public void OnMouseDown() => onClick?.Invoke(characterName);

    /// <summary>Takes presses, with the rider's own box as its area, or lets them pass.</summary>
    public void SetActive(bool active)
    {
        Enabled = active;
        if (GetComponent<Collider2D>() is { } area) area.Enabled = active;
    }
}
