namespace Dromble.Game.Stages.Airport;

/// <summary>What a shelf thing or a thing seen in a bag is; <see cref="none"/> marks a thing already found.</summary>
public enum Things
{
    Camera = 0,
    Glasses = 1,
    Cap = 2,
    Doll = 3,
    Alarm = 4,
    Hat = 5,
    Book = 6,
    Razor = 7,
    Magazine = 8,
    Teddy = 9,
    Wallet = 10,
    none = 11,
}
