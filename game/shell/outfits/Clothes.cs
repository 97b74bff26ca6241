using System.Numerics;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell;

/// <summary>
/// One garment or thing to hold, as the game knows it: its name (which is also its picture in the clothes file and
/// the value saved for whoever wears it), the part it goes on and who of the family may wear it.
/// </summary>
public sealed record Cloth(string Name, EntityPart Part, params PlayerType[] For)
{
    public bool Fits(PlayerType who) => For.Contains(who);

    /// <summary>How the garment sits on a type of figure beyond the fit to its part, for those that need it.</summary>
    public IReadOnlyDictionary<PlayerType, Seat> Seats { get; init; } = new Dictionary<PlayerType, Seat>();

    /// <summary>The garment's seat on a type of figure: as fitted (size 1, no shift, no turn) unless one is set.</summary>
    public Seat SeatOn(PlayerType who) => Seats.TryGetValue(who, out var seat) ? seat : Seat.AsFitted;

    /// <summary>The picture the shelf and the wish cloud show: the garment itself, or for trousers the whole pair.</summary>
    public string Icon => Part == EntityPart.Leg ? Name + "-pair" : Name;
}

/// <summary>
/// A garment's size, shift (in its part's own units, from where it is fitted) and turn in degrees on one type of
/// figure.
/// </summary>
public readonly record struct Seat(float Scale, Vector2 Delta, float Rotation)
{
    public static readonly Seat AsFitted = new(1, Vector2.Zero, 0);
}

/// <summary>Every garment of the game. The four who dress up are the girl, the big brother, Mother and Father.</summary>
public static class Clothes
{
    public const string Art = "clothes";

    private const PlayerType Girl = PlayerType.bIni;
    private const PlayerType Boy = PlayerType.ottel;
    private const PlayerType Mum = PlayerType.mama;
    private const PlayerType Dad = PlayerType.pApa;

    public static readonly IReadOnlyList<PlayerType> Wearers = new[] { Girl, Boy, Mum, Dad };

    public static readonly IReadOnlyList<Cloth> All = new Cloth[]
    {
        new("hat-cap", EntityPart.Head, Girl, Boy, Mum, Dad),
        new("hat-sun", EntityPart.Head, Girl, Boy, Mum, Dad),
        new("hat-crown", EntityPart.Head, Girl, Boy, Mum),
        new("hat-beanie", EntityPart.Head, Girl, Boy, Mum, Dad),
        new("hat-bucket", EntityPart.Head, Boy, Mum, Dad),
        new("top-stripes", EntityPart.Body, Girl, Boy, Mum, Dad),
        new("top-star", EntityPart.Body, Girl, Boy, Mum, Dad),
        new("top-hoodie", EntityPart.Body, Girl, Boy, Dad),
        new("top-flowers", EntityPart.Body, Girl, Mum),
        new("top-jersey", EntityPart.Body, Boy, Mum, Dad),
        new("legs-jeans", EntityPart.Leg, Girl, Boy, Mum, Dad),
        new("legs-shorts", EntityPart.Leg, Girl, Boy, Dad),
        new("legs-stripes", EntityPart.Leg, Girl, Boy, Mum, Dad),
        new("hand-balloon", EntityPart.Hand, Girl, Boy, Mum, Dad),
        new("hand-icecream", EntityPart.Hand, Girl, Boy, Mum, Dad),
        new("hand-windmill", EntityPart.Hand, Girl, Boy, Mum, Dad),
    };

    public static Cloth? Named(string name) => All.FirstOrDefault(c => c.Name == name);
}
