using Dromble.Engine;
using Member = Dromble.Game.Cast.Players;
using Dromble.Players.Shell;
using s14update;
using Stage = s14update.s14FindTheTicket;

namespace Dromble.Players.Stages.Airport;

/// <summary>
/// Listens to Diradu, then for each ticket carries it over the scanner and, once Diradu has said whose it is,
/// onto its owner's passport, found by the face on the monitor; the first ticket goes to a wrong passport once,
/// while Diradu is still talking. Presses the finish card's button.
/// </summary>
public sealed class FindTheTicketPlayer : IScriptedPlayer
{
    private const float Listen = 0.6f;

    public string Scene => "s14FindTheTicket";

    public float TimeLimit => 300;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        static Stage Check() => Stage.Instance ?? throw new InvalidOperationException("The ticket check has no controller.");
        static bool Still(Ticket t) => !t.ticketDrag && !Tweens.IsTweening(t.Transform);
        bool Done() => Check().Finished || Check().Served.Count == Stage.Members;

        yield return hand.Until(() => Check().gameStage != Stage.GameStage.None || Done(), "Diradu to ask for the first ticket", timeout: 60);
        var triedWrong = Check().Served.Count > 0;
        while (!Done())
        {
            yield return hand.Until(() => Done() || Check().ticket is { accepted: false } t && Still(t) && Check().gameStage != Stage.GameStage.None,
                "a ticket to take", timeout: 30);
            if (Done()) break;
            var stage = Check();
            var ticket = stage.ticket!;
            if (stage.gameStage == Stage.GameStage.Scanner)
            {
                yield return hand.DragWorld(ticket.Centre, stage.scanner.Transform.Position2);
                yield return hand.Until(() => stage.gameStage != Stage.GameStage.Scanner || Still(ticket), "the scanner to read the ticket", timeout: 10);
                continue;
            }
            var member = stage.playerTicketOrder;
            if (!triedWrong && Others(stage, member).FirstOrDefault() is { } wrong)
            {
                triedWrong = true;
                yield return hand.DragWorld(ticket.Centre, wrong.Position2);
                yield return hand.Wait(Listen);
                continue;
            }
            // Diradu names the member and asks for the passport; the child listens before looking for it.
            yield return hand.Until(() => stage.tipsRepeat || stage.gameStage != Stage.GameStage.Ticket, "Diradu to name the member", timeout: 15);
            if (stage.gameStage != Stage.GameStage.Ticket) continue;
            var own = stage.passport.GetCurrentPassport(member.ToString()) ?? throw new InvalidOperationException($"{member}'s passport is gone.");
            yield return hand.DragWorld(ticket.Centre, own.Position2);
            yield return hand.Until(() => ticket.accepted || Still(ticket), $"{member}'s ticket to be taken", timeout: 10);
        }
        foreach (var g in FinishCard.Press(hand, () => Check()._finishPanel, timeout: 30)) yield return g;
    }

    /// <summary>The passports still open on the counter that are not the member's.</summary>
    private static IEnumerable<Transform> Others(Stage stage, Member member) =>
        Enum.GetValues<Member>().Where(p => p != member && p != Member.none)
            .Select(p => stage.passport.GetCurrentPassport(p.ToString()))
            .OfType<Transform>().Where(p => p.GameObject.ActiveSelf);
}
