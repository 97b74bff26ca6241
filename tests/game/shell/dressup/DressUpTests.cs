using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.DressUp;
using Dromble.Players;
using Dromble.Players.Stages.Book;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell.DressUp;

public class DressUpTests
{
    /// <summary>The whole dress-up by the pointer, in each language and shape: every wish worn, saved and drawn.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    public void The_family_is_dressed_by_dragging_their_wishes_onto_them_and_the_outfits_are_saved(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language }, rasterize: true);
        game.Enter(nameof(Scenes.Scene1));
        var level = DressUpLevel.Instance!;
        game.Run(0.5f);
        var bare = DrawnFrame.Of(game.Engine);

        var wishes = level.Family.ToDictionary(d => d.Player.playerType, d => d.Player.list_MyWantedEntities.Select(e => e.entityName).ToList());
        // The picture the moment the last wish is worn, before the finish card comes over it.
        DrawnFrame? dressed = null;
        var garments = new List<(string What, Vector2 At)>();
        game.Engine.AddFrameHook(_ =>
        {
            if (dressed is not null || level.Family.Any(d => d.Player.WhatIsNextEntity() is not null)) return;
            dressed = DrawnFrame.Of(game.Engine);
            foreach (var d in level.Family)
                foreach (var slot in new[] { Family.HatSlot, Family.TopSlot })
                    garments.Add(($"{d.Figure.Name}'s {slot}", game.ToScreen(GarmentCentre(d.Figure, slot))));
        });
        var run = game.Play(new DressUpPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.True(level.Finished);

        foreach (var d in level.Family)
        {
            // A top and a hat each, none wished by two, each saved and shown on the figure.
            Assert.Equal(new[] { EntityPart.Body, EntityPart.Head }, d.Player.list_MyWantedEntities.Select(e => e.currentPart));
            foreach (var wish in d.Player.list_MyWantedEntities)
            {
                Assert.True(wish.isWantedEntityGotten);
                Assert.Equal(wish.entityName, Prefs.GetString(EntityPlayer.Key(d.Player.playerType, wish.currentPart)));
                Assert.Equal(wish.entityName, Wardrobe.Worn(d.Player, wish.currentPart));
            }
        }
        Assert.Equal(8, wishes.Values.SelectMany(w => w).Distinct().Count());
        Assert.Equal("legs-jeans", Prefs.GetString(EntityPlayer.Key(PlayerType.ottel, EntityPart.Leg)));
        // The crown offered to Father flew back: he wears his own wish.
        Assert.NotEqual("hat-crown", Prefs.GetString(EntityPlayer.Key(PlayerType.pApa, EntityPart.Head)));

        // Where each hat and top is drawn then, the picture is not what it was before anything was put on.
        Assert.NotNull(dressed);
        foreach (var (what, at) in garments)
        {
            var (x, y) = ((int)at.X, dressed.Height - 1 - (int)at.Y);
            Assert.True((dressed.At(x, y) - bare.At(x, y)).Length() > 0.1f, $"{what} does not show at {at}");
        }

        game.RunUntilScene(BookLevels.Back().ToString(), 20, "the way back to the book");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// What a child sees of each garment on its shelf, measured in the drawn pixels: its longer side is at least 11%
    /// of the screen's height at every shape, it keeps inside the screen and off its neighbours, and the box it is
    /// taken by covers it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Every_garment_on_the_shelves_is_drawn_big_enough_for_a_finger_and_apart_from_the_next(int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, rasterize: true);
        game.Enter(nameof(Scenes.Scene1));
        var level = DressUpLevel.Instance!;
        game.Run(0.5f);
        var all = DrawnFrame.Of(game.Engine);
        var boxes = new List<(string Name, int X0, int Y0, int X1, int Y1)>();
        foreach (var garment in level.Garments)
        {
            var picture = garment.Transform.Find(EntityController.Picture)!.GameObject;
            picture.SetActive(false);
            var without = DrawnFrame.Of(game.Engine);
            picture.SetActive(true);
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
            for (var y = 0; y < all.Height; y++)
                for (var x = 0; x < all.Width; x++)
                    if (Vector3.Distance(all.At(x, y), without.At(x, y)) > 0.1f)
                        (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            Assert.True(x1 >= 0, $"{garment.GameObject.Name} is not drawn");
            var longer = Math.Max(x1 - x0 + 1, y1 - y0 + 1);
            Assert.True(longer >= 0.11f * height, $"{garment.GameObject.Name} is drawn {longer} pixels at its longest, under 11% of {height}");
            Assert.True(x0 > 0 && x1 < width - 1 && y0 > 0 && y1 < height - 1, $"{garment.GameObject.Name} is cut by the screen's edge");
            var touch = garment.GetComponent<BoxCollider2D>()!;
            var centre = game.ToScreen(garment.Transform.Position2);
            var half = touch.Size * (height / 10f) / 2;
            Assert.True(centre.X - half.X <= x0 + 1 && centre.X + half.X >= x1 - 1, $"{garment.GameObject.Name}'s touch box is narrower than its picture");
            boxes.Add((garment.GameObject.Name, x0, y0, x1, y1));
        }
        foreach (var a in boxes)
            foreach (var b in boxes.Where(b => b != a))
                Assert.False(a.X0 <= b.X1 && b.X0 <= a.X1 && a.Y0 <= b.Y1 && b.Y0 <= a.Y1, $"{a.Name} overlaps {b.Name}");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The wish draw in the order of the characters: each takes the first garment of the random order that fits and
    /// nobody has, so three of one type share three garments out, and a fourth finds none and goes without.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 3)]
    [InlineData(2, 3, 2)]
    public void Wishes_are_never_shared_and_a_character_with_no_garment_left_goes_without(int characters, int tops, int granted)
    {
        using var game = new Headless();
        var garments = Enumerable.Range(0, tops).Select(i => Garment(new Cloth($"top-{i}", EntityPart.Body, PlayerType.bIni)))
            .Append(Garment(new Cloth("top-big", EntityPart.Body, PlayerType.pApa)))
            .ToList();
        var players = Enumerable.Range(0, characters).Select(i => new GameObject($"girl {i}").AddComponent(new EntityPlayer { playerType = PlayerType.bIni })).ToList();
        new GameObject("stage").AddComponent(new EntityController { list_allEntities = garments, list_players = players, goCloud = new GameObject("cloud") });
        game.Step();

        var wished = players.SelectMany(p => p.list_MyWantedEntities).ToList();
        Assert.Equal(granted, wished.Count);
        Assert.Equal(granted, wished.Distinct().Count());
        Assert.DoesNotContain(wished, e => e.entityName == "top-big");
        Assert.All(players.Skip(granted), p => Assert.Empty(p.list_MyWantedEntities));
        Assert.Empty(game.Errors);
    }

    /// <summary>Only the name of one of the game's garments, for the part it is saved under, is ever put on.</summary>
    [Theory]
    [InlineData("hat-sun", "hat-sun")]
    [InlineData("top-star", null)]
    [InlineData("../Head/hat-sun", null)]
    [InlineData("Scene7/Head/hat-sun", null)]
    [InlineData("", null)]
    public void A_saved_outfit_puts_on_only_garments_the_game_knows(string saved, string? worn)
    {
        using var game = new Headless();
        Prefs.SetString(EntityPlayer.Key(PlayerType.ottel, EntityPart.Head), saved);
        var player = Wardrobe.Fit(Family.Vedo(Vector2.Zero), PlayerType.ottel);
        player.LoadPlayerEntity(false, true, false, false);
        Assert.Equal(worn, Wardrobe.Worn(player, EntityPart.Head));
        Assert.Empty(game.Errors);
    }

    /// <summary>Waiting brings the finger, which carries the next wished garment from its shelf towards its wisher.</summary>
    [Fact]
    public void Waiting_brings_a_finger_carrying_the_wished_garment_and_a_wrong_drop_flies_back()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.Scene1));
        var level = DressUpLevel.Instance!;
        game.RunUntil(() => level.WaitsForDrop, 40, "the first cloud");
        var wish = level.Turn!.Player.WhatIsNextEntity()!;

        game.Run(DressUpLevel.HintDelay - 1);
        Assert.Equal(0, level.Hint!.HintsGiven);
        game.RunUntil(() => level.Hint.HintsGiven == 1, 2, "the hint");
        game.Steps(3);
        Assert.NotNull(level.Hint.Finger);
        // It sets off at the garment on its shelf, on the way to its wisher.
        var to = level.Turn.Figure.GameObject.GetComponent<BoxCollider2D>()!.Bounds.Center;
        Assert.True(DistanceToSegment(level.Hint.Finger!.Transform.Position2, wish.Transform.Position2, to) < 1.2f, "the finger is not on the way from the wished garment");

        // The crown does not fit Father: dropped on him it flies back to its shelf and he wears no crown.
        var father = level.Family.First(d => d.Player.playerType == PlayerType.pApa);
        var crown = level.Garments.First(g => g.entityName == "hat-crown");
        var shelf = crown.Transform.Position2;
        game.DragWorld(shelf, father.Figure.GameObject.GetComponent<BoxCollider2D>()!.Bounds.Center);
        game.Run(2);
        Assert.True(Vector2.Distance(crown.Transform.Position2, shelf) < 0.05f);
        Assert.NotEqual("hat-crown", Wardrobe.Worn(father.Player, EntityPart.Head));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A garment's own seat on a type of figure: its size, shift and turn there, which the fit to the bone takes on;
    /// a type with no seat set, or one that does not dress up, takes it as fitted.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.bIni, 1.5f, 0.2f, 30f)]
    [InlineData(PlayerType.ottel, 1f, 0f, 0f)]
    [InlineData(PlayerType.other, 1f, 0f, 0f)]
    public void A_garment_sits_on_each_type_of_figure_as_its_seat_there_says(PlayerType who, float scale, float shift, float turn)
    {
        using var game = new Headless();
        var seats = new Dictionary<PlayerType, Seat>
        {
            [PlayerType.bIni] = new(1.5f, new Vector2(0.2f, 0), 30),
            [PlayerType.other] = new(3, new Vector2(1, 1), 90),
        };
        var garment = Garment(new Cloth("hat-test", EntityPart.Head, PlayerType.bIni, PlayerType.ottel, PlayerType.other) { Seats = seats });
        var player = new GameObject("wearer").AddComponent(new EntityPlayer { playerType = who });

        Assert.Equal(scale, garment.GetTargetScaleKoef(player));
        Assert.Equal(new Vector2(shift, 0), garment.GetTargetDeltaPos(player));
        Assert.Equal(new Vector3(0, 0, turn), garment.GetTargetDeltaRotation(player));

        // On the bone, the garment's origin moves by the shift and a point beside it is sized and turned about it.
        var place = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(5, 7);
        var seated = Wardrobe.Seated(new Seat(garment.GetTargetScaleKoef(player), garment.GetTargetDeltaPos(player), garment.GetTargetDeltaRotation(player).Z), place);
        var origin = Vector2.Transform(Vector2.Zero, seated);
        Assert.Equal(Vector2.Transform(new Vector2(shift, 0), place), origin);
        var side = Vector2.Transform(Vector2.UnitX, seated) - origin;
        Assert.Equal(2 * scale, side.Length(), 3);
        Assert.Equal(turn, MathF.Atan2(side.Y, side.X) * 180 / MathF.PI, 2);
    }

    /// <summary>
    /// A loaded garment goes on at once and unsaved, records itself and its seat on the part, and takes off what the
    /// part wore; taking it off brings back the part's own drawing, for both legs of trousers.
    /// </summary>
    [Fact]
    public void A_loaded_garment_replaces_what_its_part_wore_and_taking_it_off_brings_back_the_default()
    {
        using var game = new Headless();
        var player = Wardrobe.Fit(Family.Vedo(Vector2.Zero), PlayerType.ottel);
        var rig = player.GetComponent<RigAnimation>()!.Rig;
        game.Step();
        Assert.Null(player.paramHead.DefaultDress);
        Assert.Null(player.paramLeg.DefaultDress2);

        player.GameObject.SetActive(false);
        Assert.True(player.DropLoadedEntity(Clothes.Named("hat-sun")));
        Assert.True(player.GameObject.ActiveSelf);
        Assert.True(player.DropLoadedEntityCloud(Clothes.Named("hat-cap")));
        Assert.Equal("hat-cap", rig.GetAttachment(Family.HatSlot));
        Assert.Equal("hat-cap", player.paramHead.currentEntityPartName);
        Assert.True(player.DropLoadedEntity(Clothes.Named("legs-shorts")));
        Assert.Equal("legs-shorts", rig.GetAttachment(Family.TrouserFarSlot));

        // Nothing loaded, or a garment the boy may not wear: the part keeps what it wears.
        Assert.False(player.DropLoadedEntity(null));
        Assert.False(player.PlaceCorrectEntityCLOUD(new Cloth("hat-none", EntityPart.Head, PlayerType.pApa)));
        Assert.Equal("hat-cap", Wardrobe.Worn(player, EntityPart.Head));
        Assert.Equal("", Prefs.GetString(EntityPlayer.Key(PlayerType.ottel, EntityPart.Head)));

        Assert.Equal("legs-shorts", player.DisableOldEntity(EntityPart.Leg));
        Assert.Null(rig.GetAttachment(Family.TrouserNearSlot));
        Assert.Null(rig.GetAttachment(Family.TrouserFarSlot));
        Assert.Null(player.paramLeg.currentEntityPartName);
        Assert.False(player.Worn.ContainsKey(EntityPart.Leg));
        Assert.Null(player.DisableOldEntity(EntityPart.Leg));
        Assert.Equal("hat-cap", Wardrobe.Worn(player, EntityPart.Head));
        Assert.Empty(game.Errors);
    }

    /// <summary>A garment dropped from the shelf records the shelf garment and the seat it takes on its wearer.</summary>
    [Fact]
    public void A_garment_put_on_from_the_shelf_is_recorded_on_its_part_with_its_seat()
    {
        using var game = new Headless();
        var player = Wardrobe.Fit(Family.Dava(Vector2.Zero), PlayerType.bIni);
        var cloth = Clothes.Named("top-star")! with { Seats = new Dictionary<PlayerType, Seat> { [PlayerType.bIni] = new(0.9f, new Vector2(0, 0.1f), 5) } };
        var garment = Garment(cloth);
        Assert.True(player.PlaceCorrectEntity(garment));
        Assert.Same(garment, player.paramBody.currentEntityPart);
        Assert.Equal(0.9f, player.paramBody.targetScale);
        Assert.Equal(new Vector2(0, 0.1f), player.paramBody.targetDelta);
        Assert.Equal(new Vector3(0, 0, 5), player.paramBody.targetRotation);
        Assert.Equal("top-star", Prefs.GetString(EntityPlayer.Key(PlayerType.bIni, EntityPart.Body)));
    }

    /// <summary>A garment moved to a point gets there, a little each frame, and stays.</summary>
    [Fact]
    public void Placing_a_garment_moves_it_step_by_step_onto_its_point()
    {
        using var game = new Headless();
        var garment = Garment(Clothes.Named("hat-sun")!);
        var to = new Vector2(3, -2);
        garment.StartRoutine(EntityPlayer.PlaceEntity(garment.Transform, to));
        game.Step();
        var first = garment.Transform.Position2;
        Assert.True(first != Vector2.Zero && Vector2.Distance(first, to) < to.Length());
        game.Run(3);
        Assert.Equal(to, garment.Transform.Position2);
    }

    /// <summary>The steps that have nothing to change leave the wishes and the outfit as they are.</summary>
    [Fact]
    public void Reordering_trouser_legs_loading_the_rest_and_looking_up_the_cloud_change_nothing()
    {
        using var game = new Headless();
        var player = Wardrobe.Fit(Family.Vedo(Vector2.Zero), PlayerType.ottel);
        var hat = Garment(Clothes.Named("hat-sun")!);
        var top = Garment(Clothes.Named("top-star")!);
        player.AddWantedEntedEntity(hat);
        player.AddWantedEntedEntity(top);
        var jeans = Garment(Clothes.Named("legs-jeans")!);
        player.PlaceCorrectEntityWithoutSave(jeans);

        jeans.LegOrderWorker();
        player.LoadExistanceEntity();
        player.SetCloud();

        Assert.Same(hat, player.currentWantedEntity);
        Assert.Equal(new[] { hat, top }, player.list_MyWantedEntities);
        Assert.False(hat.isWantedEntityGotten);
        Assert.Equal("legs-jeans", Wardrobe.Worn(player, EntityPart.Leg));
        Assert.Equal("legs-jeans", player.GetComponent<RigAnimation>()!.Rig.GetAttachment(Family.TrouserFarSlot));
    }

    /// <summary>A character with a single wish sees it in the middle of the cloud; two wishes keep their parts' places.</summary>
    [Theory]
    [InlineData(1, "CloudEntityPos")]
    [InlineData(2, "cloudBody")]
    public void A_lone_wish_sits_in_the_middle_of_the_cloud(int wishes, string spot)
    {
        using var game = new Headless(DrombleGame.Catalog());
        var clothes = game.Engine.Art.Picture(Clothes.Art);
        var cloud = new GameObject("cloud");
        foreach (var name in new[] { "cloudHead", "cloudBody", "CloudEntityPos" }) new GameObject(name, cloud.Transform);
        var garments = new[] { "top-star", "hat-sun" }.Take(wishes).Select(n =>
        {
            var g = Garment(Clothes.Named(n)!);
            clothes.Spawn(n, g.Transform, EntityController.Picture);
            return g;
        }).ToList();
        var girl = new GameObject("girl").AddComponent(new EntityPlayer { playerType = PlayerType.bIni });
        var controller = new GameObject("stage").AddComponent(new EntityController
        {
            list_allEntities = garments,
            list_players = new[] { girl },
            goCloud = cloud,
            CloudEntityPos = cloud.Transform.Find("CloudEntityPos"),
        });
        game.Step();
        Assert.Equal(wishes, girl.list_MyWantedEntities.Count);
        controller.CloudSetWantedEntity(girl, Vector2.Zero);
        var top = controller.list_currentCloudEntities.Single(c => c.Name == "top-star");
        Assert.Equal(spot, top.Transform.Parent!.GameObject.Name);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (b - a) * t);
    }

    private static Entity Garment(Cloth cloth) => new GameObject(cloth.Name).AddComponent(new Entity { Cloth = cloth });

    /// <summary>The middle of the garment a figure shows in a slot, in the world.</summary>
    internal static Vector2 GarmentCentre(Figure figure, string slot)
    {
        var rig = figure.Animation.Rig;
        var part = rig.Slot(slot).Attachment?.Parts[0] ?? throw new InvalidOperationException($"{figure.Name} wears nothing in {slot}.");
        var centre = (part.Sprite.LocalMin + part.Sprite.LocalMax) / 2;
        return figure.Transform.TransformPoint(Vector2.Transform(centre, part.Place * rig.Bone(part.Bone).World));
    }
}
