using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell;

/// <summary>
/// Puts clothes on a figure so that they move with it in every pose: each garment hangs on the bone of its part,
/// sized to that figure's own head, torso, legs or hand as its drawing measures them. The garments are drawn in
/// the clothes file for a reference figure: a hat for a head <see cref="HeadWidth"/> wide with its origin on the
/// brim line, a top for a torso of <see cref="TorsoSize"/> from the neck, a trouser leg for a leg of
/// <see cref="LegSize"/> from the hip, a thing to hold for a hand <see cref="HandWidth"/> wide at its grip.
/// </summary>
public static class Wardrobe
{
    public const float HeadWidth = 2;
    public static readonly Vector2 TorsoSize = new(2, 2);
    public static readonly Vector2 LegSize = new(0.4f, 1);
    public const float HandWidth = 0.4f;

    /// <summary>How far up the head, as a share of its height, a hat's brim sits.</summary>
    public const float BrimHeight = 0.74f;

    /// <summary>
    /// Readies a family figure to wear every garment that fits it and gives it its outfit component. Call while the
    /// scene is built, so the garments' pictures are made with it.
    /// </summary>
    public static EntityPlayer Fit(Figure figure, PlayerType who)
    {
        var data = figure.Animation.Data;
        var picture = GameEngine.Current.Art.Picture(Clothes.Art);
        foreach (var cloth in Clothes.All.Where(c => c.Fits(who)))
        {
            var sprite = picture.Sprite(cloth.Name);
            foreach (var (slot, bone, place) in Places(data, cloth.Part))
                data.DefaultSkin.Set(slot, new RigAttachment(cloth.Name, new[] { new AttachmentPart(bone, sprite, Seated(cloth.SeatOn(who), place)) }));
        }
        return figure.GameObject.GetComponent<EntityPlayer>() ?? figure.GameObject.AddComponent(new EntityPlayer { playerType = who });
    }

    /// <summary>Shows a garment on its part of the figure in place of what that part wore; false when it cannot be worn.</summary>
    public static bool Wear(EntityPlayer player, Cloth cloth)
    {
        if (!CanWear(player, cloth)) return false;
        var rig = player.GetComponent<RigAnimation>()!;
        foreach (var slot in Slots(cloth.Part)) rig.Rig.SetAttachment(slot, cloth.Name);
        return true;
    }

    /// <summary>Whether the figure may wear the garment and was fitted for it.</summary>
    public static bool CanWear(EntityPlayer player, Cloth cloth) =>
        cloth.Fits(player.playerType) && player.GetComponent<RigAnimation>() is { } rig
        && Slots(cloth.Part).All(slot => rig.Data.DefaultSkin.Get(slot, cloth.Name) is not null);

    /// <summary>The garment a figure shows on a part, or null.</summary>
    public static string? Worn(EntityPlayer player, EntityPart part) =>
        player.GetComponent<RigAnimation>()?.Rig.FindSlot(Slots(part)[0])?.AttachmentName;

    /// <summary>The figure's slots a part's garment shows in; the near leg's first.</summary>
    public static string[] Slots(EntityPart part) => part switch
    {
        EntityPart.Head => new[] { Family.HatSlot },
        EntityPart.Body => new[] { Family.TopSlot },
        EntityPart.Leg => new[] { Family.TrouserNearSlot, Family.TrouserFarSlot },
        _ => new[] { Family.HandThingSlot },
    };

    /// <summary>Where a part's garment goes on this figure: slot, bone and the garment's place on the bone.</summary>
    private static IEnumerable<(string Slot, string Bone, Matrix3x2 Place)> Places(RigData data, EntityPart part)
    {
        switch (part)
        {
            case EntityPart.Head:
                {
                    var head = Box(data, "head");
                    var s = head.Size.X / HeadWidth;
                    yield return (Family.HatSlot, "head", Fit(new Vector2(s), new Vector2(head.Centre.X, head.Min.Y + head.Size.Y * BrimHeight)));
                    break;
                }
            case EntityPart.Body:
                {
                    var torso = Torso(data);
                    yield return (Family.TopSlot, "body", Fit(torso.Size / TorsoSize, new Vector2(torso.Centre.X, torso.Max.Y)));
                    break;
                }
            case EntityPart.Leg:
                foreach (var (slot, bone) in new[] { (Family.TrouserNearSlot, "legNear"), (Family.TrouserFarSlot, "legFar") })
                {
                    var leg = Box(data, bone);
                    yield return (slot, bone, Fit(leg.Size / LegSize, new Vector2(leg.Centre.X, leg.Max.Y)));
                }
                break;
            default:
                {
                    var hand = Box(data, "handNear");
                    // Held upright against the arm's own slant in the drawing, as the props are.
                    var slant = 0f;
                    for (var b = data.Bone("handNear"); b.Parent >= 0; b = data.Bones[b.Parent]) slant += b.Rotation;
                    var s = hand.Size.X / HandWidth;
                    var place = Matrix3x2.CreateScale(s) * Matrix3x2.CreateRotation(-slant * MathF.PI / 180) * Matrix3x2.CreateTranslation(hand.Centre);
                    yield return (Family.HandThingSlot, "handNear", place);
                    break;
                }
        }
    }

    /// <summary>A fitted place with the garment's own seat on the figure: sized and turned about its origin, then shifted.</summary>
    public static Matrix3x2 Seated(Seat seat, Matrix3x2 place) =>
        Matrix3x2.CreateScale(seat.Scale) * Matrix3x2.CreateRotation(seat.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(seat.Delta) * place;

    private static Matrix3x2 Fit(Vector2 scale, Vector2 at) => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);

    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
        public Vector2 Centre => (Min + Max) / 2;
    }

    /// <summary>The drawing of a bone's first piece, in the bone's own space.</summary>
    private static Bounds Box(RigData data, string slot)
    {
        var sprite = data.DefaultSkin.Get(slot, slot)?.Parts[0].Sprite
            ?? throw new InvalidOperationException($"Figure \"{data.Name}\" has no drawing \"{slot}\" to fit clothes to.");
        return new Bounds(sprite.LocalMin, sprite.LocalMax);
    }

    /// <summary>The torso: the body's own piece drawn just before the head.</summary>
    private static Bounds Torso(RigData data)
    {
        var top = data.SlotIndex(Family.TopSlot);
        var torso = data.Slots.Take(top).Last(s => s.Bone == "body" && s.Attachment is not null);
        var sprite = data.DefaultSkin.Get(torso.Name, torso.Attachment!)!.Parts[0].Sprite;
        return new Bounds(sprite.LocalMin, sprite.LocalMax);
    }
}
