using System.Runtime.CompilerServices;
using Dromble.Tools.Bake;
using Xunit;

namespace Dromble.Tests.Tools.Bake;

/// <summary>
/// The committed sounds are what the committed sources make now: a fresh checkout's bake has nothing to make. A table
/// changed without a bake would leave the game speaking the old words.
/// </summary>
public class CommittedBakeTests
{
    private sealed class NoMaker : ISoundMaker
    {
        public void Make(BakeJob job, string oggFile) => throw new InvalidOperationException("nothing is made here");
    }

    [Fact]
    public void A_fresh_checkout_has_nothing_to_bake()
    {
        var root = RepositoryRoot();
        var sources = Path.Combine(root, "audio-src");
        var baker = new Baker(new NoMaker(), Path.Combine(root, "resources", "Sounds"), Path.Combine(sources, BakeCommand.HashFileName));
        var due = baker.Due(BakePlan.Read(sources)).Select(j => $"{j.Output} (from {j.Source})").ToList();
        Assert.True(due.Count == 0, $"Not baked as the sources are now; run the bake:\n{string.Join('\n', due)}");
    }

    private static string RepositoryRoot([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder is not null && !File.Exists(Path.Combine(folder, "Dromble.slnx"))) folder = Path.GetDirectoryName(folder);
        return folder ?? throw new DirectoryNotFoundException("The repository root is not above " + here);
    }
}
