namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The towed transports the carousel offers; the values are stable.</summary>
public enum TransportName
{
    BANANA = 0,
    SKUTER = 1,
    BOARD = 2,
    DRAVEK = 3,
    PLUHA = 4,
}

/// <summary>Who can ride; the values are stable.</summary>
public enum CharacterName
{
    MOTHER = 0,
    REVU = 1,
    BABYBOY = 2,
    DAVA = 3,
    DEVER = 4,
    ZAZOR = 5,
    FATHER = 6,
}

/// <summary>A swipe's or a turn's way.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>
/// How one rider rides one transport: the loop it rides in, its jumps and fall, the place it takes (two riders of
/// one place cannot ride together), its drawing order there and the seat it sits on.
/// </summary>
public sealed record CharacterData(
    TransportName transportName,
    string surfingAnimationName,
    string jumpAnimationName,
    string flipJumpAnimation,
    string fallAnimation,
    int placeIndex,
    int layer,
    Dromble.Engine.Transform? seat = null)
{
    /// <summary>No pose on a transport: the rider has no seat there.</summary>
    public static readonly CharacterData None = new(TransportName.BANANA, "", "", "", "", 0, 0);
}
