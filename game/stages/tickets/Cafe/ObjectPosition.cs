namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>The four jars' places, left to right, named by their juice; each jar's tag is its place's name.</summary>
public enum ObjectPosition
{
    green = 0,
    pink = 1,
    blue = 2,
    orange = 3,
}
