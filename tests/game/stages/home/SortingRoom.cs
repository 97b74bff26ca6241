using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>The sorting room, live in a headless game, with a finger that aims at its pieces by name.</summary>
public sealed class SortingRoom : IDisposable
{
    public const string SceneName = "s6ThingsSorting";

    public SortingRoom(string language = "English", int width = 1280, int height = 720)
    {
        Game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        Game.Enter(SceneName);
    }

    public Headless Game { get; }
    public ThingsSorting Stage => ThingsSorting.Instance ?? throw new InvalidOperationException("No sorting stage.");

    public MovingBase Piece(string name) => GameObject.FindObjectsOfType<MovingBase>(includeInactive: true).Single(m => m.Name == name);

    public ThingToSort Thing(string name) => (ThingToSort)Piece(name);

    public IEnumerable<ThingToSort> Things => GameObject.FindObjectsOfType<ThingToSort>(includeInactive: true);

    public static Vector2 Centre(Component piece) => piece.GetComponent<Collider2D>()!.Bounds.Center;

    public Vector2 CaseCentre(string caseName) => Centre(GameObject.Find(caseName)!.RequireComponent<Collider2D>());

    public bool Saying(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE);

    public bool Sounding(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.FX);

    /// <summary>Runs until Revu has said her first line and the things may be picked up.</summary>
    public SortingRoom Ready()
    {
        Game.RunUntil(() => Stage.isTouchAllow, 20, "pick-ups to open");
        return this;
    }

    public void Drag(Component piece, Vector2 toWorld) => Game.DragWorld(Centre(piece), toWorld);

    /// <summary>Drags a thing into its case and lets the stage settle (the joke included).</summary>
    public void Pack(ThingToSort thing)
    {
        Game.RunUntil(() => Stage.isTouchAllow, 30, "a free hand");
        Drag(thing, CaseCentre(thing.caseName));
        Game.Run(0.1f);
    }

    public void Dispose() => Game.Dispose();
}
