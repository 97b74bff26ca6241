/*
 * Follows textures from the scene that makes them to the moment they are freed, and checks how
 * finely they are drawn. Scene builders put their textures in a dictionary called made, which the
 * tests read once the scenes have been built. Loading takes several steps, so each test runs the
 * game until a condition holds before it looks at the art library's counts and lists.
 */
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class ArtMemoryTests
{
    /// <summary>
    /// The builders run when a scene is loaded, not when the catalog is made, so an entry appears
    /// in the dictionary only after its scene has been built.
    /// </summary>
    private static SceneCatalog Catalog(Dictionary<string, Texture> made) => new SceneCatalog()
        .Add("Room", _ => made["Room"] = Texture(GameEngine.Current.Art.Picture("living-room").Spawn("clock")))
        .Add("Elsewhere", _ => made["Elsewhere"] = Texture(GameEngine.Current.Art.Picture("main-menu").Spawn("cloud1")));

    private static Texture Texture(GameObject o) => o.GetComponent<SpriteRenderer>()!.Sprite!.Texture;

    [Fact]
    public void Rasterised_pictures_wait_for_upload_once_and_are_freed_when_their_scene_is_left()
    {
        var made = new Dictionary<string, Texture>();
        using var game = new Headless(Catalog(made), rasterize: true);
        var art = game.Engine.Art;
        game.Engine.Scenes.LoadAsync("Room");
        game.RunUntilInWallTime(() => game.Engine.Scenes.ActiveScene.Name == "Room", "the room to open");
        var clock = made["Room"];
        Assert.True(clock.HasPixels);
        Assert.Contains(clock, art.AwaitingUpload());
        // Four bytes a pixel; the cast keeps the product from being computed in int.
        Assert.True(art.TextureBytes >= (long)clock.Width * clock.Height * 4);

        // The host has its own copy now: the pixels go, and the texture is not offered again.
        clock.ReleaseUploadedPixels();
        Assert.False(clock.HasPixels);
        Assert.DoesNotContain(clock, art.AwaitingUpload());

        game.Engine.Scenes.LoadAsync("Elsewhere");
        game.RunUntilInWallTime(() => game.Engine.Scenes.ActiveScene.Name == "Elsewhere", "the next scene to open");
        // The old texture may outlive the opening of the next scene for a while, so the test waits
        // for it to be disposed.
        game.RunUntilInWallTime(() => clock.IsDisposed, "the room's texture to be freed");
        Assert.False(made["Elsewhere"].IsDisposed);
        // One texture is left, the cloud of the scene now open.
        Assert.Equal(1, art.TextureCount);
    }

    [Fact]
    public void A_scene_gets_art_as_fine_as_its_closest_camera_needs_and_no_finer()
    {
        var made = new Dictionary<string, Texture>();
        Action<Scene> Clock(string key) => _ => made[key] = Texture(GameEngine.Current.Art.Picture("living-room").Spawn("clock"));
        // The half height says how much of the world the closest camera shows. Twice as much needs
        // half the pixels and half as much needs twice: a clock 200 wide in Usual would be about
        // 100 in Far and 400 in Close.
        var catalog = new SceneCatalog()
            .Add("Usual", Clock("Usual"))
            .Add("Far", Clock("Far"), closestHalfHeight: ArtLibrary.DefaultClosestHalfHeight * 2)
            .Add("Close", Clock("Close"), closestHalfHeight: ArtLibrary.DefaultClosestHalfHeight / 2)
            .Add("Close, clock seen from afar", _ => made["Afar"] = Texture(GameEngine.Current.Art.Picture("living-room")
                .Spawn("clock", closestHalfHeight: ArtLibrary.DefaultClosestHalfHeight * 2)), closestHalfHeight: ArtLibrary.DefaultClosestHalfHeight / 2);
        using var game = new Headless(catalog);
        // Additive loading keeps the four scenes open together, so their textures can be compared
        // and counted side by side.
        foreach (var name in new[] { "Usual", "Far", "Close", "Close, clock seen from afar" })
            game.Engine.Scenes.LoadAsync(name, LoadMode.Additive);
        game.RunUntilInWallTime(() => made.Count == 4, "the scenes to be built");

        var usual = made["Usual"];
        // One pixel either way allows for rounding to whole pixels.
        Assert.InRange(made["Far"].Width, usual.Width / 2 - 1, usual.Width / 2 + 1);
        Assert.InRange(made["Close"].Width, usual.Width * 2 - 1, usual.Width * 2 + 1);
        // A piece that states the closest it is seen from is made for that, whatever its scene's camera does.
        Assert.Same(made["Far"], made["Afar"]);
        // One piece at three densities is three textures, each freed with its own scene.
        Assert.Equal(3, game.Engine.Art.TextureCount);
        // A half height of zero is refused when the scene is added, before anything is loaded.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneCatalog().Add("Flat", _ => { }, closestHalfHeight: 0));
    }

    [Fact]
    public void Art_made_while_no_scene_is_being_built_is_listed_as_made_during_play()
    {
        var made = new Dictionary<string, Texture>();
        var catalog = new SceneCatalog().Add("Close room", _ => made["Room"] = Texture(GameEngine.Current.Art.Picture("living-room").Spawn("clock")),
            closestHalfHeight: ArtLibrary.DefaultClosestHalfHeight / 2);
        using var game = new Headless(catalog, rasterize: true);
        var art = game.Engine.Art;
        game.Engine.Scenes.LoadAsync("Close room");
        game.RunUntilInWallTime(() => game.Engine.Scenes.ActiveScene.Name == "Close room", "the room to open");
        Assert.Empty(art.MadeDuringPlay);

        // Asked for again in play, a piece the scene made is found at the scene's own density; a new one is
        // rasterised on the spot.
        Assert.Same(made["Room"], Texture(art.Picture("living-room").Spawn("clock")));
        // Still empty, because the lookup used the scene's doubled density; at the default density
        // it would have needed a new texture and been listed.
        Assert.Empty(art.MadeDuringPlay);
        art.Picture("living-room").Spawn("sofa");
        // Entries are written as picture/piece, and the clock made while the scene was being built
        // is not among them.
        Assert.Equal(new[] { "living-room/sofa" }, art.MadeDuringPlay);
    }
}
