/*
 * Holds one headless game at the baggage check and gives the tests short ways to touch it. The
 * constructor enters the scene, and Ready must run before Tap or DragTo can have an effect on the
 * bags. Stage and the bags are looked up at each use, so they follow the game from turn to turn.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Stages.Airport;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Stages.Airport;

/// <summary>The baggage check live in a headless game, with a finger that aims at the bags, the belt and the shelf.</summary>
public sealed class BaggageCheck : IDisposable
{
    public const string SceneName = "s12BaggageInspection";

    public BaggageCheck(string language = "English", int width = 1280, int height = 720, bool enter = true)
    {
        Game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        if (!enter) return;
        Game.Enter(SceneName);
    }

    public Headless Game { get; }

    public BaggageInspection Stage => BaggageInspection.Instance ?? throw new InvalidOperationException("No baggage check.");

    public BaggageInspectionDialogs Dialogs => BaggageInspectionDialogs.Instance!;

    public Bag Wanted => Stage.currentBag;

    /// <summary>
    /// The spawned list holds indexes into bags, hence the lookup. First throws when only the
    /// wanted bag is out.
    /// </summary>
    public Bag Other => Stage.bags.First(b => b != Stage.currentBag && Stage.spawned.Contains(Stage.bags.ToList().IndexOf(b)));

    public bool Saying(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE);

    /// <summary>Runs until the opening talk is over and the bags take input.</summary>
    public BaggageCheck Ready()
    {
        Game.RunUntil(() => Stage.bags.Any(b => b.isInteractible), 60, "the bags to open");
        return this;
    }

    public void Tap(Bag bag) => Game.TapWorld(bag.Centre);

    public void DragTo(Bag bag, Vector2 world) => Game.DragWorld(bag.Centre, world);

    public Vector2 OverBelt(float x) => new(x, Stage.tapeController.bagPosition.Position.Y + 0.6f);

    public void RunUntilScanning() => Game.RunUntil(() => Stage.scaner.scanning, 30, "the scan");

    public ScannerImage Picture => GameObject.FindObjectOfType<ScannerImage>()!;

    /// <summary>
    /// Things slid out of the shelf's window are inactive, so they are searched too; Single demands
    /// exactly one of each type.
    /// </summary>
    public BaggageThingMovable ShelfThing(Things type) =>
        GameObject.FindObjectsOfType<BaggageThingMovable>(includeInactive: true).Single(t => t.type == type);

    public void Dispose() => Game.Dispose();
}
