using System.Numerics;
using Dromble.Engine;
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
