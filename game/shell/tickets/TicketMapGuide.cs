using System.Collections;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using Vorn.SceneManagement;

namespace Maping;

/// <summary>
/// Dava by the path says what the map is for, names each game as the child pays for it, and asks for a tap on
/// the play mark; a child who waits is shown the game to tap.
/// </summary>
public sealed class TicketMapGuide : Component
{
    public const string Welcome = "tk-1";
    public const string TapToPlay = "tk-2";
    public const string GoldenTicket = "tk-3";

    public required MapController map;
    public required PlayerController speaker;

    private Routine? talk;

    /// <summary>True while the map waits for the child: nothing flies and no game is starting.</summary>
    public bool Waiting => !SceneLoaderBase.IsLoadingLevel() && !map.isSwipe;

    protected override void OnEnable()
    {
        foreach (var game in map.m_MiniGames) game.Paid += OnPaid;
        MapController.OnTicketAdd += OnTicketAdd;
    }

    protected override void OnDisable()
    {
        foreach (var game in map.m_MiniGames) game.Paid -= OnPaid;
        MapController.OnTicketAdd -= OnTicketAdd;
    }

    protected override void Start() => Say(Welcome);

    /// <summary>The game to tap: one already paid for (its play mark), else the first one a ticket can pay for.</summary>
    public Hint? Hint()
    {
        var open = map.m_MiniGames.FirstOrDefault(g => g.isActive || g.isPreActive);
        if (open?.m_Play is { } play) return Dromble.Game.Shell.Hints.Hint.Show(HintGesture.Tap(play.Transform.Position2)).AndSay(TapToPlay);
        var next = map.m_MiniGames.FirstOrDefault(g => map.LastTicket(g.isGoldGame) >= 0);
        return next is null ? null : Dromble.Game.Shell.Hints.Hint.Show(HintGesture.Tap(next.Transform.Position2)).AndSay(Welcome);
    }

    private void OnPaid(ButtonScript game)
    {
        var line = TicketButtons.All[game.Index].Line;
        Say(line, TapToPlay);
    }

    private void OnTicketAdd() => Say(GoldenTicket);

    private void Say(params string[] lines)
    {
        StopRoutine(talk);
        talk = StartRoutine(Speak(lines));
    }

    private IEnumerator Speak(string[] lines)
    {
        foreach (var line in lines) yield return StaticParams.Say(speaker, line);
    }
}
