/*
 * Drives the ticket check both through an automatic player and by single presses and drags. The
 * stage moves between two waiting states: in Scanner the ticket shown has to be carried over the
 * scanner, and in Ticket it has to be laid on the passport of playerTicketOrder. Started brings a
 * test to the first state and Scan to the second, and both use Waits so that the next gesture
 * meets a ticket at rest. Voice lines and other passing events are gathered by frame hooks, which
 * have to be added before the moment they should catch.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Players;
using Dromble.Players.Stages.Airport;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using s14update;
using Vorn;
using Xunit;
using Member = Dromble.Game.Cast.Players;
using Stage = s14update.s14FindTheTicket;

namespace Dromble.Tests.Game.Stages.Airport;

public class FindTheTicketTests
{
    /// <summary>
    /// Looks the instance up afresh on each use, so it is valid only while the scene runs, and it
    /// throws a readable message instead of passing a null on.
    /// </summary>
    private static Stage Check => Stage.Instance ?? throw new InvalidOperationException("The ticket check is not running.");

    /// <summary>The check waiting for the ticket shown, which lies still at the check point.</summary>
    private static bool Waits(Stage.GameStage stage) =>
        Stage.Instance is { } s && s.gameStage == stage && s.ticket is { } t && !Tweens.IsTweening(t.Transform);

    /// <summary>
    /// Enters the scene directly and returns only when the first ticket lies still, so a caller can
    /// drag at once. The caller owns the game and disposes it. A test that samples drawn pixels
    /// passes rasterize as true.
    /// </summary>
    private static Headless Started(int width = 1280, int height = 720, bool rasterize = false, string language = "English")
    {
        var game = new Headless(DrombleGame.Catalog(), width, height, rasterize: rasterize, platform: new PlatformProfile { SystemLanguage = language });
        game.Enter(Scenes.s14FindTheTicket.ToString());
        game.RunUntil(() => Waits(Stage.GameStage.Scanner), 30, "the first ticket to be asked for");
        return game;
    }

    /// <summary>Carries the ticket shown over the scanner and waits until it is read and back at the check point.</summary>
    private static void Scan(Headless game)
    {
        game.DragWorld(Check.ticket!.Centre, Check.scanner.Transform.Position2);
        // The state alone is not enough: Waits also wants the ticket's tween to be over, so a drag
        // that follows starts from its resting place.
        game.RunUntil(() => Waits(Stage.GameStage.Ticket), 5, "the ticket to be read");
    }

    /// <summary>
    /// The passport is looked up by the enum value's name, so the names of Member have to match
    /// those the passports are known by.
    /// </summary>
    private static Vector2 PassportOf(Member member) => Check.passport.GetCurrentPassport(member.ToString())!.Position2;

    /// <summary>The voice lines heard, each once as it starts.</summary>
    private static List<string> Heard(Headless game)
    {
        var heard = new List<string>();
        var playing = new HashSet<string>();
        // Each frame's set of clips is compared with the set of the frame before. A clip that
        // sounds for 60 frames is therefore added once, and one that falls silent for a frame and
        // plays again is added a second time.
        game.Engine.AddFrameHook(_ =>
        {
            var now = AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(s => s.Clip()?.Name).OfType<string>().ToHashSet();
            heard.AddRange(now.Where(n => !playing.Contains(n)));
            playing = now;
        });
        // The list is live: it keeps growing while the game runs, so callers can read it between
        // gestures.
        return heard;
    }

    [Theory]
    [InlineData("English", 1024, 768)]
    [InlineData("Russian", 1680, 720)]
    public void Each_member_comes_once_and_is_named_the_monitor_shows_them_and_the_seventh_finishes_two_seconds_later(string language, int width, int height)
    {
        // Started is not used here, because the hooks must be in place before the scene is entered
        // or the first lines and states would be missed.
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var heard = Heard(game);
        var lines = new SpokenLinesWatch(game.Engine);
        var shown = new List<(Member Member, Member? OnMonitor, bool FaceOnStub)>();
        float? lastAccepted = null, finishedAt = null;
        var wasTicket = false;
        game.Engine.AddFrameHook(_ =>
        {
            if (Stage.Instance is not { } s) return;
            var isTicket = s.gameStage == Stage.GameStage.Ticket;
            // Only the frame on which the state turns to Ticket adds an entry, giving one per
            // ticket read. The monitor and stub are noted at that instant, since both change with
            // the next member.
            if (isTicket && !wasTicket)
                shown.Add((s.playerTicketOrder, s.monitor.currentPhoto?.character, s.ticket!.faces[s.playerTicketOrder].GameObject.ActiveSelf));
            wasTicket = isTicket;
            // The null checks keep the first moment of each event, as both conditions can stay
            // true for many frames.
            if (s.Served.Count == Stage.Members && lastAccepted is null) lastAccepted = Time.Now;
            if (s.Finished && finishedAt is null) finishedAt = Time.Now;
        });

        var run = game.Play(new FindTheTicketPlayer());

        Assert.True(run.Finished, run.Failure);
        var stage = Check;
        // Sorting both sides checks that each member except none is served exactly once, in
        // whatever order. The order itself is then held against what was shown.
        Assert.Equal(Enum.GetValues<Member>().Where(p => p != Member.none).Order(), stage.Served.Order());
        Assert.Equal(stage.Served, shown.Select(s => s.Member));
        Assert.All(shown, s => Assert.Equal(s.Member, s.OnMonitor));
        Assert.All(shown, s => Assert.True(s.FaceOnStub, $"{s.Member}'s face is on the ticket"));
        Assert.Equal(Stage.Members, stage.ticketOrder);
        // Both times are taken on whole frames, so the gap can be slightly long. Comparing to one
        // decimal lets 2.02 pass for 2.
        Assert.Equal(Stage.FinishDelay, finishedAt!.Value - lastAccepted!.Value, 1);

        // Each member is named, and then the passport is asked for, unless a passport came first.
        var named = heard.Select((clip, i) => (clip, i)).Where(p => Stage.playerTickerPhrase.Values.Contains(p.clip) && (p.i == 0 || heard[p.i - 1] != p.clip)).ToList();
        // A naming line that directly repeats the one before it is already dropped from named, and
        // Distinct folds in one that comes back later, so what remains is the order of first
        // namings.
        Assert.Equal(stage.Served.Select(m => Stage.playerTickerPhrase[m]), named.Select(p => p.clip).Distinct());
        // The line after a naming may be a wrong-passport line, the request for the passport, the
        // praise, or the same naming again. If a naming is the last line heard, ElementAtOrDefault
        // gives null, which is not in the list, and the assert fails.
        foreach (var (clip, i) in named)
            Assert.True(Stage.WrongLines.Append(Stage.FindThePassport).Append(Stage.WellDone).Append(clip).Contains(heard.ElementAtOrDefault(i + 1)), string.Join(" ", heard));
        Assert.Contains(Stage.FindThePassport, heard);
        Assert.Contains(heard, Stage.WrongLines.Contains);
        Assert.Equal(Journey.SavedLayer(Scenes.s14FindTheTicket), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(lines.InEffects);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void Everything_played_with_is_in_view_and_takes_a_childs_finger_at_every_screen_shape(int width, int height)
    {
        using var game = Started(width, height);
        var camera = Camera.Main!;
        // Twice the orthographic size is the view's height, so a target must span 11 percent of
        // it. At a size of 5 that is 1.1 world units each way.
        var least = 0.11f * 2 * camera.OrthographicSize;
        var passports = Enum.GetValues<Member>().Where(p => p != Member.none).Select(p => Check.passport.GetCurrentPassport(p.ToString())!.GameObject).ToArray();
        Framing.AssertInView(camera, $"{width}x{height}", 0.1f,
            passports.Concat(new[] { Check.ticket!.GameObject, Check.scanner.GameObject, GameObject.Find("monitor")!, Check._vedo.GameObject, Check.tickets[^1].GameObject }).ToArray());
        // Only the things the child picks up or aims a ticket at among the passports are held to
        // this size; the scanner, monitor and the rest need only be in view.
        foreach (var target in passports.Append(Check.ticket!.GameObject))
        {
            var box = target.GetComponent<BoxCollider2D>()!.Bounds;
            Assert.True(box.Size.X >= least && box.Size.Y >= least, $"{target.Name} takes a finger over {box.Size}, less than {least} each way");
        }
    }

    [Fact]
    public void A_ticket_laid_on_its_passport_takes_no_more_presses_and_the_next_ticket_is_the_one_read()
    {
        using var game = Started();
        Scan(game);
        // Kept in a local, because Check.ticket points to the next ticket once this one is gone.
        var first = Check.ticket!;
        var member = Check.playerTicketOrder;
        game.DragWorld(first.Centre, PassportOf(member));
        Assert.True(first.accepted);

        // Grabbed again as it lies down, and carried over the scanner.
        var lying = first.Transform.Position2;
        game.DragWorld(lying, Check.scanner.Transform.Position2, frames: 10);
        game.Run(Ticket.LayDownSeconds + 0.2f);

        Assert.False(first.GameObject.ActiveSelf, "the ticket is gone into its passport");
        Assert.Equal(new[] { member }, Check.Served);
        Assert.False(Check.passport.GetCurrentPassport(member.ToString())!.GameObject.ActiveSelf);
        // Had the second grab counted, the scanner would have read a ticket. The stage still
        // waiting for a scan, with tickets[1] up and no photo lit, shows that it did not.
        Assert.Equal(Stage.GameStage.Scanner, Check.gameStage);
        Assert.Same(Check.tickets[1], Check.ticket);
        Assert.Null(Check.monitor.photo.FirstOrDefault(p => p.photo.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void A_held_ticket_keeps_the_point_the_finger_took_under_the_finger_at_every_screen_size(int width, int height)
    {
        using var game = Started(width, height);
        var ticket = Check.ticket!;
        // The finger lands 0.6 right of the centre and 0.3 below it. With the finger at (4, 2.5)
        // the centre must be at (3.4, 2.8); a ticket that jumped to centre itself under the finger
        // would be about 0.67 off.
        var took = new Vector2(0.6f, -0.3f);
        game.Press(game.ToScreen(ticket.Centre + took));
        foreach (var to in new[] { new Vector2(-2, 2), new Vector2(4, 2.5f), new Vector2(-6, -3) })
        {
            game.MoveTo(game.ToScreen(to));
            // The ticket gets a few frames to follow before it is measured.
            game.Steps(3);
            Assert.True(Vector2.Distance(to - took, ticket.Centre) < 0.02f, $"at {to} the ticket lies at {ticket.Centre}");
        }
        game.Release();
        game.Run(Ticket.BackSeconds + 0.1f);
        Assert.True(Vector2.Distance(Check.startTicketCheckPositon, ticket.Centre) < 0.01f, "let go on the counter, it slides back");
        Assert.Equal(Stage.GameStage.Scanner, Check.gameStage);
    }

    [Fact]
    public void A_wrong_passport_gets_a_kind_word_and_the_ticket_back_the_scanner_gets_none_and_the_line_cut_short_is_not_followed()
    {
        using var game = Started();
        var heard = Heard(game);
        // Scan would wait for the ticket to settle, and the naming line has to be still sounding
        // when the ticket is dropped on the wrong passport.
        game.DragWorld(Check.ticket!.Centre, Check.scanner.Transform.Position2);
        var member = Check.playerTicketOrder;
        var other = Enum.GetValues<Member>().First(p => p != member && p != Member.none);
        var ticket = Check.ticket!;

        // Dropped on someone else's passport while Diradu still names the member.
        Assert.True(AudioController.IsSoundPlaying(Stage.playerTickerPhrase[member], StreamGroup.VOICE));
        game.DragWorld(ticket.Centre, PassportOf(other));
        game.Run(0.2f);
        Assert.Contains(heard.Last(), Stage.WrongLines);
        game.Run(Ticket.BackSeconds);
        Assert.True(Vector2.Distance(Check.startTicketCheckPositon, ticket.Centre) < 0.01f, "the ticket slides back");
        Assert.True(ticket.GameObject.ActiveSelf && !ticket.accepted);

        // Dropped on the scanner while a passport is wanted: back it goes, without a word.
        game.RunUntil(() => !AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Any(), 5, "Diradu to finish");
        // Counting starts from silence, so any word the scanner drop provoked would show as a
        // longer list.
        var before = heard.Count;
        game.DragWorld(ticket.Centre, Check.scanner.Transform.Position2);
        game.Run(Ticket.BackSeconds + 0.1f);
        Assert.Equal(before, heard.Count);
        Assert.Equal(Stage.GameStage.Ticket, Check.gameStage);
        // Checked at the end to cover the whole run: the naming line was interrupted, so the
        // request that normally follows it must not have been spoken since.
        Assert.DoesNotContain(Stage.FindThePassport, heard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Waiting_brings_the_finger_to_the_scanner_again_and_again_then_to_the_named_members_passport_but_never_while_the_ticket_is_held()
    {
        using var game = Started();
        var tips = Check.tips!;
        var asked = Time.Now;
        game.RunUntil(() => tips.HintsGiven == 1, 10, "the first hint");
        Assert.Equal(Stage.TipsFirstWait, Time.Now - asked, 1);
        Assert.Equal(new[] { Stage.PutOnScanner }, tips.Last!.Lines);
        Assert.True(Closest(game, tips, Check.scanner.Transform.Position2) < 0.6f, "the finger carries the ticket to the scanner");
        // Then again once Diradu has said it, after a longer quiet spell.
        game.RunUntil(() => !AudioController.IsSoundPlaying(Stage.PutOnScanner, StreamGroup.VOICE), 10, "the hint's line to end");
        // The repeat wait is measured from the end of the spoken hint, not from the moment the
        // hint appeared.
        var said = Time.Now;
        game.RunUntil(() => tips.HintsGiven == 2, 15, "the second hint");
        Assert.Equal(Stage.TipsRepeatWait, Time.Now - said, 1);

        // Held, the ticket is the child's: no finger comes, however long the wait.
        var ticket = Check.ticket!;
        game.Press(game.ToScreen(ticket.Centre));
        var given = tips.HintsGiven;
        // Longer than both waits together, so a timer that kept running under the held ticket
        // would have given a hint by now.
        game.Run(Stage.TipsFirstWait + Stage.TipsRepeatWait + 4);
        Assert.Equal(given, tips.HintsGiven);
        // Continues the press already held; Scan would begin a press of its own.
        game.MoveTo(game.ToScreen(Check.scanner.Transform.Position2));
        game.Steps(3);
        game.Release();

        game.RunUntil(() => Waits(Stage.GameStage.Ticket) && Check.tipsRepeat, 10, "Diradu to name the member");
        var named = Time.Now;
        game.RunUntil(() => tips.HintsGiven > given, 10, "the passport hint");
        Assert.Equal(Stage.TipsFirstWait, Time.Now - named, 1);
        Assert.Equal(new[] { Check.currentPhraseName }, tips.Last!.Lines);
        Assert.True(Closest(game, tips, PassportOf(Check.playerTicketOrder)) < 0.6f, "the finger carries the ticket to the member's passport");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_monitor_and_the_tickets_stub_show_the_members_face_once_the_ticket_is_read()
    {
        using var game = Started(rasterize: true);
        // The place comes from photo[0] whichever member turns up, so the test relies on the
        // portraits sharing one spot. The same point is sampled before and after the scan.
        var corner = Check.monitor.photo[0].photo.Transform.Position2 + new Vector2(1.35f, 0.9f);
        var blank = Sample(game, corner);
        Scan(game);
        game.Steps(2);
        var member = Check.playerTicketOrder;
        var portrait = Sample(game, corner);
        // Distances are between colours with channels from 0 to 1, so 0.05 is about 13 steps of
        // 255 in a single channel.
        Assert.True(Vector3.Distance(blank, portrait) > 0.05f, $"the screen turns from {blank} to {member}'s colour, {portrait}");
        Assert.True(Vector3.Distance(Light(member), portrait) < 0.06f, $"{member}'s portrait is drawn in their colour: {portrait}");
        var stub = Check.ticket!.faces[member].Transform.Position2 + new Vector2(0, 0.325f);
        Assert.True(Vector3.Distance(Colour(member), Sample(game, stub)) < 0.08f, "the stub shows the member's face");
    }

    /// <summary>The nearest the hint's finger comes to a point over its pass, in world units.</summary>
    private static float Closest(Headless game, Dromble.Game.Shell.Hints.IdleHint tips, Vector2 to)
    {
        // Steps the game itself, for at most 90 frames or until the finger goes. With no finger at
        // the start it returns float.MaxValue, which fails any nearness check.
        var closest = float.MaxValue;
        for (var i = 0; i < 90 && tips.Finger is { } finger; i++)
        {
            closest = Math.Min(closest, Vector2.Distance(finger.Transform.Position2, to));
            game.Step();
        }
        return closest;
    }

    private static Vector3 Sample(Headless game, Vector2 world)
    {
        var frame = DrawnFrame.Of(game.Engine);
        var p = game.ToScreen(world);
        // Screen height is turned into a row counted from the other end: in a frame 720 high, y 0
        // reads row 719 and y 700 reads row 19. The point must lie inside the frame.
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }

    /// <summary>
    /// Expected colours for the monitor sample. The last arm takes every value not listed, so a new
    /// member would get that colour rather than an error.
    /// </summary>
    private static Vector3 Light(Member member) => Rgb(member switch
    {
        Member.Dava => "fff1c4",
        Member.Vededu => "dcf5e2",
        Member.Revu => "ece3fb",
        Member.Veraraz => "fde4cc",
        Member.Vedo => "dcecfb",
        Member.Father => "d6f0ed",
        _ => "fde0d8",
    });

    /// <summary>
    /// The stronger colours expected on the ticket's stub, with the same catch-all arm as Light.
    /// </summary>
    private static Vector3 Colour(Member member) => Rgb(member switch
    {
        Member.Dava => "fbc94d",
        Member.Vededu => "93dba4",
        Member.Revu => "b79be6",
        Member.Veraraz => "f4a259",
        Member.Vedo => "79b7ef",
        Member.Father => "4db6ac",
        _ => "f6957e",
    });

    /// <summary>
    /// Takes six hex digits without a leading sign, two per channel: fbc94d gives 251, 201 and 77,
    /// or about (0.98, 0.79, 0.30).
    /// </summary>
    private static Vector3 Rgb(string hex) =>
        new(Convert.ToInt32(hex[..2], 16) / 255f, Convert.ToInt32(hex[2..4], 16) / 255f, Convert.ToInt32(hex[4..], 16) / 255f);
}
