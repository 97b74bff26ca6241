namespace Dromble.Game.Stages.Airport;

/// <summary>The bags' colours, one bag each; Dava names the wanted bag by its colour.</summary>
public enum BagColor
{
    Blue = 0,
    LightBlue = 1,
    Green = 2,
    Black = 3,
    Yellow = 4,
    Red = 5,
}
