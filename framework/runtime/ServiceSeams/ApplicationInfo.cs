using Dromble.Engine;

namespace Vorn;

/// <summary>The store's description of this app, as far as the framework reads it.</summary>
public sealed class ApplicationInfo
{
    public string bundleId = "";
    public string trackId = "";

    /// <summary>Where the store information comes from; the services install theirs. Nothing by default.</summary>
    public interface ISource
    {
        ApplicationInfo? GetCurrent();
    }

    private sealed class Holder
    {
        public ISource? Source;
    }

    public static ISource? Source
    {
        get => GameEngine.Current.Local(() => new Holder()).Source;
        set => GameEngine.Current.Local(() => new Holder()).Source = value;
    }

    /// <summary>This app's store description, or none when no source knows it.</summary>
    public static ApplicationInfo? GetCurrent() => Source?.GetCurrent();
}
