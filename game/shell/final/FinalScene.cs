using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Cast;

namespace Dromble.Game.Shell;

/// <summary>The final scene: the whole family on the beach at night under fireworks, and the photo of them.</summary>
public static class FinalScene
{
    public const string Art = "final";
    public const float FlashSeconds = 0.6f;

    private static readonly (string Point, Func<Vector2, Transform?, Figure> Make)[] Figures =
    {
        ("father", Family.Father), ("mother", Family.Mother), ("revu", Family.Revu), ("vedo", Family.Vedo),
        ("veraraz", Family.Veraraz), ("dava", Family.Dava), ("vededu", Family.Vededu),
    };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
        art.Spawn("backdrop");
        foreach (var (point, make) in Figures)
        {
            if (!art.File.HasPoint(point)) continue;
            make(art.Point(point), null).Play("joy");
        }
        if (art.File.HasPoint("zazor")) Family.Zazor(art.Point("zazor"));

        var bursts = new List<ParticleSystem>();
        for (var i = 1; art.File.HasPoint("burst" + i); i++) bursts.Add(FireworksBurst.Make("burst" + i, art.Point("burst" + i), seed: i));
        Flash(art);
        new GameObject("Final").AddComponent(new FinalSceneController { _camera = camera, _explosions = bursts });
    }

    /// <summary>The camera's flash: a white light over everything that flares and fades.</summary>
    private static void Flash(Picture art)
    {
        var foto = new GameObject(SceneEndings.FotoName);
        foto.AddComponent(new SpriteRenderer(Sprite.Solid(art.File.ViewSize / 100)) { SortingOrder = 1000, Color = Color.White.WithAlpha(0) });
        var flare = new KeyedMotion(SceneEndings.FotoState, FlashSeconds).Key(KeyedProperty.Alpha, (0, 0), (0.08f, 0.95f), (FlashSeconds, 0));
        var controller = new AnimatorController("foto");
        controller.AddState("Idle", new KeyedMotion("Idle", 1, loop: true));
        controller.AddState(SceneEndings.FotoState, flare);
        foto.AddComponent(new Animator { Controller = controller });
        foto.SetActive(false);
    }
}
