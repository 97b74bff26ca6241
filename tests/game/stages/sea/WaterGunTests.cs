/*
 * Checks the water-gun battle in a headless game at three levels: whole playthroughs by a scripted
 * player, one playthrough at a slow pace, and single rules of the battle. The rule tests enter the
 * scene directly through a shared helper, and most tap the start button and then set the battle's
 * fields by hand so that only the thing under test moves. Time advances only when a test steps or
 * runs the game, so waits are exact sums of game seconds. Each test disposes its game and ends by
 * requiring that no errors were gathered. The saved map progress is static state, so it is set
 * again wherever a test looks at what the battle saves.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea.WaterGun;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

/// <summary>
/// Plays the stage as a child reaches it, by the map. The six rows win and lose once on each of the
/// three screen shapes; only 1024 by 768 is played in both languages.
/// </summary>
public class WaterGunTests
{
    /// <summary>From the map's battle stop to a win or a loss on the podium and on to the map, in each language and screen shape.</summary>
    [Theory]
    [InlineData("English", 1680, 720, BattleEnd.Win)]
    [InlineData("Russian", 1024, 768, BattleEnd.Lose)]
    [InlineData("Russian", 1280, 720, BattleEnd.Win)]
    [InlineData("English", 1024, 768, BattleEnd.Win)]
    [InlineData("English", 1680, 720, BattleEnd.Lose)]
    [InlineData("Russian", 1280, 720, BattleEnd.Lose)]
    public void The_battle_is_played_from_its_stop_on_the_map_to_the_podium_and_on(string language, int width, int height, BattleEnd end)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        // Progress is put at the battle's own layer before the map is played, because the map
        // player has to choose this stop.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.WaterGunScene).LayerId;
        var stop = Scenes.WaterGunScene.ToString();
        var map = game.Play(new LevelMapPlayer(stop));
        Assert.True(map.Finished, map.Failure);

        game.RunUntilScene(stop, 15, "the battle from its stop");
        // The map opens every stop as it starts; the stage's own save is what is looked at here.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.WaterGunScene).LayerId;
        var run = game.Play(new WaterGunPlayer(end));
        Assert.True(run.Finished, run.Failure);
        // One comparison serves both ends: a win needs true, and a loss needs false.
        Assert.Equal(end == BattleEnd.Win, GameController.Instance!.Outcome);
        // The save was lowered just before the battle, so reaching this layer is the stage's own
        // doing. It is required after a loss as well as a win.
        Assert.Equal(Journey.SavedLayer(Scenes.WaterGunScene), PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene(Journey.After(Scenes.WaterGunScene).ToString(), 15, "the scene after the battle");
        Assert.Empty(game.Errors);
    }
}

/// <summary>
/// Guards the length of the battle rather than its rules: changes to health, water or the timing of
/// targets can fail this test while the others still pass.
/// </summary>
public class WaterGunPaceTests
{
    /// <summary>At a small child's pace, a second to see each target and short sprays, a won battle lasts about a minute.</summary>
    [Fact]
    [Trait("Speed", "Long")]
    public void A_child_who_takes_a_moment_over_each_target_wins_in_about_a_minute()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(Scenes.WaterGunScene.ToString());
        game.Step();
        double? started = null;
        // The hook runs each frame, but the assignment takes effect only while the value is null.
        // It stays null through the choice of character, takes the clock at the first playing
        // frame and then keeps it. Starting at 5 and ending at 70 therefore measures 65 seconds,
        // without the time spent in the menu.
        game.Engine.AddFrameHook(_ => started ??= GameModeController.Instance?.State == BattleState.Playing ? game.Engine.Clock.Time : null);
        var run = game.Play(new WaterGunPlayer(BattleEnd.Win) { Notice = 1.2f });
        Assert.True(run.Finished, run.Failure);
        Assert.True(GameController.Instance!.Outcome);
        // The clock is read once the player has finished, so whatever it does after the last
        // knock-out counts too. A battle that never reached the playing state fails here, for
        // there is no start time to read.
        Assert.InRange(game.Engine.Clock.Time - started!.Value, 40, 120);
        Assert.Empty(game.Errors);
    }
}

public class WaterGunBattleTests
{
    /// <summary>
    /// Opens the battle without the map and hands back the game with its two controllers. The
    /// caller owns the game and must dispose it. Rasterizing is asked for only by the tests that
    /// read the drawn picture.
    /// </summary>
    private static (Headless Game, GameController Battle, GameModeController Menu) Battle(bool rasterize = false)
    {
        var game = new Headless(DrombleGame.Catalog(), rasterize: rasterize);
        game.Enter(Scenes.WaterGunScene.ToString());
        game.Step();
        // This comes after the first step because a stop is opened as its scene starts. Set
        // earlier, the value could be raised again, and a test could not tell that from the
        // battle's own save.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.WaterGunScene).LayerId;
        return (game, GameController.Instance!, GameModeController.Instance!);
    }

    /// <summary>
    /// The centre of the collider in world units, ready for a world tap. The component's object
    /// must carry a collider.
    /// </summary>
    private static Vector2 Middle(Component c) => c.GameObject.RequireComponent<Collider2D>().Bounds.Center;

    /// <summary>
    /// Both orders are tried, a win followed by a loss and a loss followed by a win, so neither
    /// outcome may override the other.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_first_outcome_ends_the_battle_and_the_podium_shows_it_once(bool first, bool second)
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        // The index is kept, not just the chooser, because the podium's characters are looked up
        // by the same index below. The two lists must stay in the same order.
        var chosen = menu._weaponChoosers.Select((c, i) => (c, i)).First(p => p.c.weaponType == WeaponType.PISTOL_2).i;
        game.TapWorld(Middle(menu._weaponChoosers[chosen].character));
        game.TapWorld(Middle(menu._startGameButton));
        game.Run(1);
        var ended = new List<bool>();
        battle.OnGameEnded += ended.Add;

        battle.FinishGame(first);
        // Spray still in flight reports a knock-out; the water runs out; neither changes the outcome.
        for (var i = 0; i < WaterGunScene.KnockOutsToWin; i++) battle.AddHit();
        battle.FinishGame(second);
        // Comparing the whole list checks the value and the count together: a second raising of
        // the event would add an entry and fail.
        Assert.Equal(new[] { first }, ended);
        Assert.Equal(first, battle.Outcome);

        game.RunUntil(() => menu.State == BattleState.Podium, 10, "the podium");
        Assert.Equal(first, menu._winContainerUi.ActiveSelf);
        Assert.Equal(!first, menu._loseContainer.ActiveSelf);
        Assert.Equal(Journey.SavedLayer(Scenes.WaterGunScene), PlayerLevelMapData.MaxOpenedScenesLayer);
        var standing = menu._pedistalBase._characters.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(3, standing.Count);
        var top = menu._pedistalBase._pedistalPosition[0].Position2;
        var onTop = standing.Single(c => Vector2.Distance(c.Transform.Position2, top) < 0.01f);
        // After a win the one on top must be the chosen character, and after a loss it must be
        // somebody else. The next check goes further: after a loss the chosen one is not among the
        // three at all.
        Assert.Equal(first, onTop == menu._pedistalBase._characters[chosen]);
        Assert.Equal(first, standing.Contains(menu._pedistalBase._characters[chosen]));

        game.TapWorld(Middle(menu._mainMenuButton));
        game.RunUntilScene(Journey.After(Scenes.WaterGunScene).ToString(), 10);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Calls the battle's bookkeeping directly and never starts play, so no target takes a place
    /// from the list in between.
    /// </summary>
    [Fact]
    public void A_name_a_swimmer_wears_takes_that_ones_hiding_places_away_and_giving_it_back_brings_them_back()
    {
        var (game, battle, _) = Battle();
        using var _g = game;
        var all = battle._characterPoints;
        Assert.Equal(all.Count, battle._hiddenCharacters.Count);

        // The swimmers draw at random; take names until one is a character with hiding places.
        var name = battle.GetCharacterName()!.Value;
        var records = all.Where(p => p.CharacterID == name).ToList();
        // At least one record is needed, or the checks on the hiding places would pass with
        // nothing to look at.
        Assert.NotEmpty(records);
        Assert.DoesNotContain(battle._hiddenCharacters, p => p.CharacterID == name);
        Assert.DoesNotContain(name, battle._availableCharactersAll);

        battle.ReturnCharacterName(name);
        Assert.Contains(name, battle._availableCharactersAll);
        Assert.All(records, r => Assert.Contains(r, battle._hiddenCharacters));

        // A target that walks back puts back itself twice and every record of its place and its character once.
        var point = all[0];
        battle._hiddenCharacters.Clear();
        battle.ReturnEnemy(point);
        var siblings = all.Where(p => p.PointID == point.PointID || p.CharacterID == point.CharacterID).ToList();
        // The siblings already include the point itself, so its second entry is the one added
        // here. If four records share its place or its character, the list must hold five. A
        // record that shares both is still counted once.
        Assert.Equal(siblings.Count + 1, battle._hiddenCharacters.Count);
        Assert.Equal(2, battle._hiddenCharacters.Count(p => p == point));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Puts one target out by hand and follows it from damage to hiding, with the coin's flight
    /// timed on the way.
    /// </summary>
    [Fact]
    public void A_knocked_out_target_counts_one_hit_and_its_coin_is_counted_when_it_reaches_the_counter()
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        var point = battle._characterPoints[0];
        // Emptying the list keeps the others from stepping out, and it also means that finding the
        // point there at the end proves the target put it back.
        battle._hiddenCharacters.Clear();
        point.Character.SetActive(true);
        var target = point.Character.RequireComponent<Enemy>();
        target.characterPoint = point;
        game.Run(1.1f);
        var coins = GameController.Coins;

        // Half the health leaves the target standing, the next blow is more than enough to knock
        // it out, and a third is refused because it is already out. Three calls thus make a single
        // hit.
        Assert.True(target.TakeDamage(target.MaxHealth / 2));
        Assert.True(target.TakeDamage(target.MaxHealth));
        Assert.False(target.TakeDamage(1));
        Assert.Equal(1, battle._countHit);
        // The counter must be unchanged 1.1 seconds after the knock-out and one higher at 1.3,
        // which pins the coin's arrival between the two.
        game.Run(1.1f);
        Assert.Equal(coins, GameController.Coins);
        game.Run(0.2f);
        Assert.Equal(coins + 1, GameController.Coins);
        // The target counts as hidden while its object is still active; the object is switched off
        // and its place given back only later.
        Assert.True(target.Hidden);
        game.Run(1.5f);
        Assert.False(point.Character.ActiveSelf);
        Assert.Contains(point, battle._hiddenCharacters);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hose_sprays_water_from_the_bottom_of_the_screen_to_the_finger_and_stops_when_it_lifts()
    {
        var (game, battle, menu) = Battle(rasterize: true);
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        // The camera holds still and nobody steps out, so only the water changes the picture.
        battle.speed = 0;
        battle._hiddenCharacters.Clear();
        game.Run(0.5f);
        var before = DrawnFrame.Of(game.Engine);
        // Up and to the right of the middle, so that the gun has to turn and the water has a long
        // way to cross.
        var finger = new Vector2(game.Engine.Screen.Width * 0.62f, game.Engine.Screen.Height * 0.85f);
        game.Press(finger);
        game.Run(1.2f);
        var weapon = menu._waterWeapon;
        var jet = weapon._waterStream!.Transform.Children[0].GameObject.RequireComponent<ParticleSystem>();
        Assert.True(jet.ParticleCount > 20);
        // The water is drawn along the way from the gun to the finger.
        var spraying = DrawnFrame.Of(game.Engine);
        var gun = game.ToScreen(weapon._nosePosition!.Position2);
        var way = Vector2.Lerp(gun, finger, 0.75f);
        // Screen heights count up from the bottom and picture rows down from the top, so the
        // height is turned over. Taking off 20 centres the box of 40 on the point: in a picture
        // 720 high, a point at height 500 lies on row 220 and the box starts at row 200.
        var top = spraying.Height - (int)way.Y - 20;
        Assert.True(spraying.Changed(before, (int)way.X - 20, top, 40, 40) > 80, "water is drawn on the way to the finger");
        // With the finger to the right the gun leans by a negative angle; zero would mean that it
        // never turned.
        Assert.InRange(weapon._gun!.Transform.LocalRotation, -60, -5);

        game.Release();
        game.Run(0.1f);
        // Letting go stops new drops at once, but the stream's object stays until those in the air
        // are done. The later check accepts it either switched off or gone altogether.
        Assert.False(jet.IsEmitting);
        game.Run(0.7f);
        Assert.False(weapon._waterStream?.ActiveSelf ?? false);
        Assert.True(weapon.WaterLeft < 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_target_left_alone_throws_its_balloon_at_the_child_where_it_bursts_and_then_walks_back_into_hiding()
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        battle.speed = 0;
        // Nobody else steps out, nor this one again once back.
        battle._maxTime = float.MaxValue;
        // The dog is left out because he never throws his balloon.
        var point = battle._characterPoints.First(p => p.CharacterID != CharacterName.Zazor);
        battle._hiddenCharacters.Clear();
        point.Character.SetActive(true);
        var target = point.Character.RequireComponent<Enemy>();
        target.characterPoint = point;
        var ball = target._ball!;
        Assert.Same(target.m_BalParent, ball.Transform.Parent);

        // A second to step out, the wait before the throw, and the balloon leaves the hand 0.85 s into the throw.
        game.Run(1 + target._shootingDelay + 0.9f);
        Assert.True(ball.isFly);
        Assert.Equal(WaterGunScene.FlyingLayer, ball.Renderer.SortingLayer);
        var camera = battle._camera.Transform.Position2;
        // Here the ball's speed is used as the seconds its flight lasts. The same seconds are
        // taken off the later wait, because they have already been run.
        game.Run(ball._speed);
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(camera, battle._waterSplashPS.Transform.Position2) < 0.1f);
        Assert.True(battle._waterSplashPS.ParticleCount > 10);

        // The throw's wait, the second before leaving and the walk back.
        game.Run(target._shootingDuration + 1 + 1.2f - ball._speed + 0.1f);
        Assert.False(point.Character.ActiveSelf);
        // A target that goes back unhit must not count towards the knock-outs.
        Assert.Equal(0, battle._countHit);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Takes a balloon straight from the pool and hangs it above the camera, so no target or
    /// throwing time is involved.
    /// </summary>
    [Fact]
    public void Water_that_meets_a_balloon_in_flight_bursts_it_with_a_splash()
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        battle.speed = 0;
        battle._hiddenCharacters.Clear();
        var ball = BallPool.Instance!.GetObject();
        ball.Init(battle._camera.Transform, Vector3.One, 0, flip: true, "test");
        ball.Transform.Position = new Vector3(battle._camera.Transform.Position2 + new Vector2(0, 2.5f), 0);
        ball.Throw(new Vector3(1), 20);
        var at = ball.Transform.Position2;

        // The finger goes a little above the balloon, so that water coming from the bottom of the
        // screen has to pass it on the way.
        game.Press(game.ToScreen(at + new Vector2(0, 0.5f)));
        game.RunUntil(() => !ball.GameObject.ActiveSelf, 1.5f, "the balloon to burst");
        game.Release();
        Assert.False(ball.isFly);
        Assert.True(battle._waterSplashPS.ParticleCount > 10);
        // The balloon was set 2.5 units from the camera, so a limit of 1.5 also rules out a splash
        // placed at the camera, where a balloon that reaches the child bursts.
        Assert.True(Vector2.Distance(battle._waterSplashPS.Transform.Position2, at) < 1.5f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_arrows_step_along_the_family_each_with_a_weapon_of_their_own_and_a_press_on_one_steps_on_from_there()
    {
        var (game, battle, menu) = Battle(rasterize: true);
        using var _ = game;
        var characters = GameObject.FindObjectOfType<CharacterSelection>()!;
        var weapons = GameObject.FindObjectOfType<WeaponSelection>()!;
        var count = menu._weaponChoosers.Count;
        // Single throws when no glow or more than one is lit, so asking for the index also checks
        // that exactly one is.
        int Glowing() => characters._charactersButtonsList.Select((g, i) => (g, i)).Single(p => p.g.ActiveSelf).i;
        // One choice shows in four places that must agree: the glow, the podium's index, the
        // battle's weapon and the weapon on display. Each step below is checked against all four.
        void Chosen(int i)
        {
            Assert.Equal(i, Glowing());
            Assert.Equal(i, menu._pedistalBase._index);
            Assert.Equal(menu._weaponChoosers[i].weaponType, battle.SelectedWeaponData!.WeaponType);
            Assert.Same(weapons._weaponsButtonsList[i].WeaponGO, weapons._weaponsButtonsList.Single(p => p.WeaponGO.ActiveSelf).WeaponGO);
        }
        var first = Glowing();
        Assert.Equal(GameModeController.FirstWeapon, menu._weaponChoosers[first].weaponType);
        Chosen(first);

        // Right past the last comes round to the first, and left from the first to the last.
        for (var i = 1; i <= count; i++)
        {
            game.TapWorld(Middle(characters._rightButton));
            // The remainder brings the index round. With five characters starting at 2, the third
            // press gives 0 and the fifth is back at 2, so a full round visits each one.
            Chosen((first + i) % count);
        }
        game.TapWorld(Middle(menu._weaponChoosers[0].character));
        Chosen(0);
        game.TapWorld(Middle(characters._leftButton));
        Chosen(count - 1);

        // The glow is drawn under the chosen one, and no longer under the one before.
        game.Run(0.3f);
        var frame = DrawnFrame.Of(game.Engine);
        // Reads one point beside the character's middle, where the glow shows, and takes strong
        // red and green with little blue as lit. Moving or recolouring the glow means changing the
        // offset or these limits.
        bool Glows(int i)
        {
            var at = game.ToScreen(characters._charactersButtonsList[i].Transform.Position2 + new Vector2(0.85f, 0));
            var c = frame.At((int)at.X, frame.Height - (int)at.Y);
            return c.X > 0.85f && c.Y > 0.7f && c.Z < 0.55f;
        }
        Assert.True(Glows(count - 1));
        Assert.False(Glows(0));

        game.TapWorld(Middle(menu._startGameButton));
        // Once the battle has begun the arrow must do nothing. If it still worked, the choice
        // would go round from the last to the first.
        game.TapWorld(Middle(characters._rightButton));
        Assert.Equal(count - 1, menu._pedistalBase._index);
        battle.FinishGame(true);
        game.RunUntil(() => menu.State == BattleState.Podium, 10, "the podium");
        var top = menu._pedistalBase._pedistalPosition[0].Position2;
        Assert.True(Vector2.Distance(menu._pedistalBase._characters[count - 1].Transform.Position2, top) < 0.01f);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The dog follows his own rules, so he is driven through the base enemy type, and his place is
    /// found by name; Single requires that he has exactly one.
    /// </summary>
    [Fact]
    public void The_dog_trots_out_with_a_balloon_he_never_throws_and_a_knock_out_counts_without_a_coin()
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        battle.speed = 0;
        battle._maxTime = float.MaxValue;
        var point = battle._characterPoints.Single(p => p.CharacterID == CharacterName.Zazor);
        battle._hiddenCharacters.Clear();
        point.Character.SetActive(true);
        var dog = point.Character.RequireComponent<EnemyBase>();
        dog.characterPoint = point;
        var coins = GameController.Coins;

        // A long wait, after which he must still be out at his end position with the balloon in
        // hand.
        game.Run(12);
        var ball = dog.Held!;
        Assert.True(ball.GameObject.ActiveSelf);
        Assert.False(ball.isFly);
        Assert.Same(dog.m_BalParent, ball.Transform.Parent);
        Assert.Equal(dog._endPosition, point.Character.Transform.LocalPosition.X, 3);
        Assert.False(dog.Hidden);

        Assert.True(dog.TakeDamage(dog.MaxHealth));
        Assert.False(dog.TakeDamage(1));
        Assert.Equal(1, battle._countHit);
        game.Run(2);
        Assert.False(point.Character.ActiveSelf);
        Assert.Contains(point, battle._hiddenCharacters);
        // The hit was counted above, yet the coins are as before: his knock-out helps to win but
        // pays nothing.
        Assert.Equal(coins, GameController.Coins);

        // Out again, he carries the same balloon.
        point.Character.SetActive(true);
        game.Run(1.2f);
        // The very same object must come back, not merely another balloon like it.
        Assert.Same(ball, dog.Held);
        Assert.True(ball.GameObject.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The finger is lifted only after the last count, so the stop can come from the end of the
    /// battle alone.
    /// </summary>
    [Fact]
    public void At_the_end_of_the_battle_a_held_stream_stops_pouring_though_the_finger_stays_down()
    {
        var (game, battle, menu) = Battle();
        using var _ = game;
        game.TapWorld(Middle(menu._startGameButton));
        battle.speed = 0;
        battle._hiddenCharacters.Clear();
        game.Run(0.5f);
        game.Press(new Vector2(game.Engine.Screen.Width * 0.6f, game.Engine.Screen.Height * 0.8f));
        game.Run(0.5f);
        var jet = menu._waterWeapon._waterStream!.Transform.Children[0].GameObject.RequireComponent<ParticleSystem>();
        Assert.True(jet.IsEmitting);

        battle.FinishGame(true);
        game.Run(0.1f);
        Assert.False(jet.IsEmitting);
        // Drops must still be in the air here, or the falling counts below would prove nothing.
        Assert.True(jet.ParticleCount > 0);
        // No drop is added; those out fly their lives to the finger and are gone.
        var counts = new List<int> { jet.ParticleCount };
        // Ends when the stream is switched off, or at 40 counts, which is 39 steps or just under
        // two seconds, so a stream that never ends cannot hang the test.
        while (jet.GameObject.ActiveInHierarchy && counts.Count < 40)
        {
            game.Run(0.05f);
            counts.Add(jet.ParticleCount);
        }
        // Equal neighbours are allowed but no rise: 30, 30, 18 passes, while 30, 31 would mean
        // that a drop was added. The next check wants the last count below half the first and
        // prints the whole series if it fails.
        Assert.Equal(counts.OrderByDescending(c => c), counts);
        Assert.True(counts[^1] < counts[0] / 2, string.Join(" ", counts));
        game.Release();
        Assert.Empty(game.Errors);
    }
}
