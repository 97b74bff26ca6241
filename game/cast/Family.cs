using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast.Motions;

namespace Dromble.Game.Cast;

/// <summary>
/// Builds living members of the family at a point: their figure, every animation name they answer to, the
/// props they carry, ears that trail, eyes that look and blink. Call while a scene is built, so the art is
/// rasterised with it.
/// </summary>
public static class Family
{
    public const string PropSlot = "prop";
    /// <summary>The bone of the hand a figure carries things in, the one nearer the viewer.</summary>
    public const string PropHand = "handNear";
    private const string Props = "props";

    /// <summary>The drawing layer of the figures' shadows; scenes put it under their figures' layer.</summary>
    public const string ShadowLayer = "Shadows";

    public static Figure Father(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Father, at, parent);
    public static Figure Mother(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Mother, at, parent);
    public static Figure Revu(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Revu, at, parent);
    public static Figure Vedo(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Vedo, at, parent);
    public static Figure Veraraz(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Veraraz, at, parent);
    public static Figure Dava(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Dava, at, parent);
    public static Figure Vededu(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Vededu, at, parent);
    public static Figure Diradu(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Diradu, at, parent);
    public static Figure Pilot1(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Pilot1, at, parent);
    public static Figure Pilot2(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Pilot2, at, parent);
    public static Figure Dispatcher(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Dispatcher, at, parent);
    public static Figure Tipto(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Tipto, at, parent);
    public static Figure Grabu(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Grabu, at, parent);
    public static Figure Pomi(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Pomi, at, parent);
    public static Figure Tarro(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Tarro, at, parent);
    public static Figure Zazor(Vector2 at, Transform? parent = null) => Spawn(CastSheet.Zazor, at, parent);

    public static Figure Spawn(CastSheet sheet, Vector2 at, Transform? parent = null)
    {
        var engine = GameEngine.Current;
        var data = Data(engine, sheet);
        var rig = RigAnimation.Create(data, sheet.Picture, parent);
        var o = rig.GameObject;
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new LagConstraint { Bones = Ears(sheet) });
        o.AddComponent(new EyeConstraint { Radius = sheet.EyeRadius });
        AddShadow(engine, o.Transform, sheet);
        var figure = o.AddComponent(new Figure { FigureName = sheet.Picture, Proportions = Proportions.Of(data, sheet.IsDog ? "legFrontNear" : "legNear") });
        rig.State.SetAnimation(0, "idle", true).TrackTime = (float)engine.Random.NextDouble() * data.Duration("idle");
        return figure;
    }

    /// <summary>The figure's data with its props and every animation its sheet names.</summary>
    public static RigData Data(GameEngine engine, CastSheet sheet)
    {
        var data = engine.Art.Rig(sheet.Picture);
        var p = Proportions.Of(data, sheet.IsDog ? "legFrontNear" : "legNear");
        var props = sheet.Repertoire.Names.Values.Select(v => v.Prop).OfType<string>().Distinct().ToList();
        if (!sheet.IsDog)
        {
            AddProps(engine, data, props);
            AddClothesSlots(data);
        }
        foreach (var (name, (move, prop)) in sheet.Repertoire.Names)
        {
            var clip = (sheet.IsDog ? MoveLibrary.Dog(move, p) : MoveLibrary.Drombles(move, p)).Named(name);
            if (!sheet.IsDog) clip.Show(PropSlot, (0, prop));
            data.AddAnimation(clip);
        }
        return data;
    }

    /// <summary>
    /// A soft shadow on the ground under the figure. It draws on its own layer below every figure, so a
    /// shadow never falls across someone standing in front.
    /// </summary>
    private static void AddShadow(GameEngine engine, Transform figure, CastSheet sheet)
    {
        var shadow = new GameObject("Shadow", figure);
        var width = sheet.IsDog ? 1.3f : 1.1f;
        shadow.Transform.LocalScale = new Vector3(width, 1, 1);
        shadow.AddComponent(new SpriteRenderer(engine.Art.Picture(Props).Sprite("shadow")) { SortingLayer = ShadowLayer });
    }

    /// <summary>A slot in the near hand, just behind the hand so the fingers close over what it holds.</summary>
    private static void AddProps(GameEngine engine, RigData data, IEnumerable<string> props)
    {
        data.AddSlot(PropSlot, PropHand, null, before: PropHand);
        var picture = engine.Art.Picture(Props);
        // Turn each prop upright against the arm's own slant in the drawing.
        var slant = 0f;
        for (var b = data.Bone(PropHand); b.Parent >= 0; b = data.Bones[b.Parent]) slant += b.Rotation;
        foreach (var prop in props)
            data.DefaultSkin.Set(PropSlot, RigAttachment.Of(prop, PropHand, picture.Sprite(prop), new Vector2(-0.1f, 0.02f), -slant));
    }

    /// <summary>The slots clothes are worn in, empty until something is put on.</summary>
    public const string HatSlot = "hat";
    public const string TopSlot = "top";
    public const string TrouserNearSlot = "trouserNear";
    public const string TrouserFarSlot = "trouserFar";
    public const string HandThingSlot = "handThing";

    /// <summary>
    /// Empty slots for clothes, each drawn where the garment belongs: a hat over the whole head, a top over the
    /// torso and under the near arm, a trouser leg over each leg and under its foot, a thing in the near hand.
    /// </summary>
    private static void AddClothesSlots(RigData data)
    {
        var head = data.Bones.Where(b => IsWithin(data, b, "head")).Select(b => b.Name).ToHashSet();
        var firstHead = data.Slots.First(s => head.Contains(s.Bone)).Name;
        var lastHead = data.Slots.Last(s => head.Contains(s.Bone));
        var afterHead = data.Slots.SkipWhile(s => s != lastHead).Skip(1).FirstOrDefault()?.Name;
        data.AddSlot(HatSlot, "head", null, before: afterHead);
        data.AddSlot(TopSlot, "body", null, before: firstHead);
        data.AddSlot(TrouserNearSlot, "legNear", null, before: "footNear");
        data.AddSlot(TrouserFarSlot, "legFar", null, before: "footFar");
        data.AddSlot(HandThingSlot, PropHand, null, before: PropHand);
    }

    private static bool IsWithin(RigData data, BoneData bone, string ancestor)
    {
        for (var b = bone; ; b = data.Bones[b.Parent])
        {
            if (b.Name == ancestor) return true;
            if (b.Parent < 0) return false;
        }
    }

    private static IReadOnlyList<(string, float)> Ears(CastSheet sheet) =>
        new[] { ("earNear", sheet.IsDog ? 0.6f : -1f), ("earFar", sheet.IsDog ? 0.6f : 1f) };
}
