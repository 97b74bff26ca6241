using BeachFeeding;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

/// <summary>The beach bar entered by name, as the ticket map's button enters it, at a saved age.</summary>
internal sealed class BarGame : IDisposable
{
    public BarGame(int width = 1280, int height = 720, string language = "English", Age age = Age.AGE_TWO_PLUS, bool rasterize = false)
    {
        Game = new Headless(StandIns.Catalog(), width, height, rasterize: rasterize, platform: new PlatformProfile { SystemLanguage = language });
        Prefs.SetInt(AgeController.AgeKey, (int)age);
        Game.Enter("FeedingGame");
    }

    /// <summary>The bar a game has already entered, by its own way in.</summary>
    public BarGame(Headless game) => Game = game;

    public Headless Game { get; }

    public BeachController Controller => GameObject.FindObjectOfType<BeachController>() ?? throw new InvalidOperationException("No beach bar.");

    /// <summary>Every guest's contentment as it is recorded, and whether the time was over by then.</summary>
    public List<(float Quality, bool AfterTime)> WatchServing()
    {
        var served = new List<(float, bool)>();
        var seen = 0;
        Game.Engine.AddFrameHook(_ =>
        {
            if (GameObject.FindObjectOfType<BeachController>() is not { } bar) return;
            var now = bar.ServeQuality.Count;
            if (now > seen) served.Add((bar.ServeQuality.Peek(), bar.TimeIsOver));
            seen = now;
        });
        return served;
    }

    /// <summary>The first guest once it sits and wishes, after the host has said how to play.</summary>
    public Customer<BeachFood> FirstWaitingGuest()
    {
        Game.RunUntil(() => Controller.Introduced && Controller.NextToServe is not null, 20, "a guest to wish for a food");
        return Controller.NextToServe!;
    }

    /// <summary>Gives the first guest what it wished for, by the pointer.</summary>
    public Customer<BeachFood> ServeFirstGuest()
    {
        var guest = FirstWaitingGuest();
        Game.TapWorld(Controller.FoodSources[guest.orderedFood.Keys.First()].Position2);
        Game.RunUntil(() => !Controller.currentTray.IsEmpty(), 2, "the food on the tray");
        Game.Run(0.3f);
        Game.TapWorld(Controller.currentTray.trayTransform.Transform.Position2);
        Game.RunUntil(() => guest.state != CustomerState.STATE_WAITING_ORDER, 2, "the guest to take the tray");
        Assert.Equal(CustomerState.NONE, guest.state);
        return guest;
    }

    public void Dispose() => Game.Dispose();
}
