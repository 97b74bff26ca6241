using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class ArtMemoryTests
{
    private static SceneCatalog Catalog(Dictionary<string, Texture> made) => new SceneCatalog()
        .Add("Room", _ => made["Room"] = Texture(GameEngine.Current.Art.Picture("living-room").Spawn("clock")))
        .Add("Elsewhere", _ => made["Elsewhere"] = Texture(GameEngine.Current.Art.Picture("main-menu").Spawn("cloud1")));

    private static Texture Texture(GameObject o) => o.GetComponent<SpriteRenderer>()!.Sprite!.Texture;

    /// <summary>Pictures are rasterised on the thread pool in real time, so the wait is in wall time, not game time.</summary>
    private static void StepUntil(Headless game, Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Gave up waiting for {what}.");
            game.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Rasterised_pictures_wait_for_upload_once_and_are_freed_when_their_scene_is_left()
    {
        var made = new Dictionary<string, Texture>();
        using var game = new Headless(Catalog(made), rasterize: true);
        var art = game.Engine.Art;
        game.Engine.Scenes.LoadAsync("Room");
        StepUntil(game, () => game.Engine.Scenes.ActiveScene.Name == "Room", "the room to open");
        var clock = made["Room"];
        Assert.NotNull(clock.Pixels);
        Assert.Contains(clock, art.AwaitingUpload());
        Assert.True(art.TextureBytes >= (long)clock.Width * clock.Height * 4);

        // The host has its own copy now: the pixels go, and the texture is not offered again.
        clock.ReleaseUploadedPixels();
        Assert.Null(clock.Pixels);
        Assert.DoesNotContain(clock, art.AwaitingUpload());

        game.Engine.Scenes.LoadAsync("Elsewhere");
        StepUntil(game, () => game.Engine.Scenes.ActiveScene.Name == "Elsewhere", "the next scene to open");
        StepUntil(game, () => clock.IsDisposed, "the room's texture to be freed");
        Assert.False(made["Elsewhere"].IsDisposed);
        Assert.Equal(1, art.TextureCount);
    }
}
