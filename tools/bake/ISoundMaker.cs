namespace Dromble.Tools.Bake;

/// <summary>Makes the Ogg file of one job. The real one runs the synthesisers; tests use a stand-in.</summary>
public interface ISoundMaker
{
    void Make(BakeJob job, string oggFile);
}
