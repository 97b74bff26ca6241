/*
 * Checks that a scene which cannot be built does not leave the game stuck. A host with three
 * faulty extra scenes is brought to a working scene first, then sent to a faulty one; after
 * settling, the game must be back where it was with a single error logged. If there is no earlier
 * scene to return to, the game must quit with that same error as its reason.
 */
using Dromble.Engine;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

/// <summary>Scenes that cannot be built: a picture file missing or damaged, a builder that throws.</summary>
public class BrokenSceneTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test, since the runner creates a new instance every time; Dispose
    /// removes it with the damaged picture.
    /// </summary>
    private readonly string art = Directory.CreateTempSubdirectory("dromble-art-").FullName;

    public void Dispose() => Directory.Delete(art, recursive: true);

    /// <summary>The framework's host with three more scenes, each broken its own way.</summary>
    private VornHost Host(VornSettingsData? settings = null)
    {
        // The SVG breaks off inside the circle, so its elements are never closed and it cannot be
        // parsed. The first scene below also creates an object before it fails, which lets a test
        // see whether a half-built scene is cleared away.
        File.WriteAllText(Path.Combine(art, "damaged.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"sun\"><circle r=\"1\"");
        return new VornHost(settings, more: c => c
            .Add("MissingPicture", s => { new GameObject("left behind"); s.Engine.Art.Picture("no-such-picture"); })
            .Add("DamagedPicture", s => s.Engine.Art.Picture(Path.Combine(art, "damaged")).Spawn("sun"))
            .Add("Throws", _ => throw new InvalidOperationException("the builder\nbroke")));
    }

    /// <summary>
    /// Pairs each scene with words its error must contain. The builder's own message has a line
    /// break, and it is expected here as a space, because the report must fit on one line.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "MissingPicture", "no-such-picture.svg" },
        { "DamagedPicture", "damaged.svg" },
        { "Throws", "the builder broke" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_scene_that_cannot_be_built_says_so_in_one_line_and_the_game_goes_back_to_the_last_that_worked(string scene, string cause)
    {
        using var host = Host();
        host.WaitForFirstScene();
        // Moves on from the first scene, so that going back to the last working scene can be told
        // apart from going back to the start.
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();

        SceneLoaderBase.SwitchToScene(scene);
        host.Settle();

        Assert.Equal("LevelMap", host.Scene);
        Assert.False(ServiceFade.IsOverlayActive);
        // The marker shows that the objects of LevelMap are there again, not just its name, and
        // the next check that nothing of the failed scene remains.
        Assert.NotNull(GameObject.Find("LevelMap marker"));
        Assert.Null(GameObject.Find("left behind"));
        var error = Assert.Single(host.Errors);
        Assert.StartsWith($"The scene \"{scene}\" cannot be built (", error);
        Assert.Contains(cause, error);
        Assert.EndsWith("going back to \"LevelMap\".", error);
        Assert.DoesNotContain('\n', error);
        Assert.False(host.Engine.QuitRequested);

        // The game plays on: the next change is as any other.
        SceneLoader.SwitchToScene(Scenes.Final);
        host.Settle();
        Assert.Equal("Final", host.Scene);
    }

    [Fact]
    public void Via_the_empty_scene_too_the_game_goes_back()
    {
        using var host = Host();
        host.WaitForFirstScene();
        // Here the empty scene comes between the two, yet the game must return to MainMenu and not
        // stop in the empty one.
        SceneLoaderBase.SwitchViaEmpty("Throws");
        host.Settle();
        Assert.Equal("MainMenu", host.Scene);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_ends_the_game_with_the_reason()
    {
        // The faulty scene is the very first, so the boot has no working scene behind it.
        using var host = Host(new VornSettingsData { first_scene_name = "MissingPicture" });
        host.Game.RunUntil(() => host.Engine.QuitRequested, 5, "the game to give up");

        var error = Assert.Single(host.Errors);
        // The reason given for quitting is the same text as the logged error.
        Assert.Equal(error, host.Engine.QuitFailure);
        Assert.Contains("no-such-picture.svg", error);
        Assert.EndsWith("there is no scene to go back to, so the game ends.", error);
        Assert.NotEqual("MissingPicture", host.Scene);
    }
}
