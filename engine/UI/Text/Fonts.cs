using SkiaSharp;

namespace Dromble.Engine.UI;

/// <summary>
/// The fonts of one engine. The default is the rounded face shipped in the resources' Fonts folder, with the
/// system's DejaVu Sans behind it for any character it lacks (and in its place when the files are missing).
/// </summary>
public sealed class Fonts
{
    public const string DefaultRegularFile = "Fonts/Comfortaa-Regular.ttf";
    public const string DefaultBoldFile = "Fonts/Comfortaa-Bold.ttf";
    public const string FallbackFamily = "DejaVu Sans";

    private readonly GameEngine engine;
    private Font? fallback;
    private Font? standard;

    private Fonts(GameEngine engine) => this.engine = engine;

    public static Fonts Of(GameEngine engine) => engine.Local(() => new Fonts(engine));

    /// <summary>The system face behind every font.</summary>
    public Font Fallback => fallback ??= MakeFallback();

    /// <summary>The game's text face.</summary>
    public Font Default => standard ??= MakeDefault();

    /// <summary>A font from files under the resources folder, falling back to <see cref="Fallback"/>.</summary>
    public Font Load(string name, string regularFile, string? boldFile = null)
    {
        var regular = FromResource(regularFile);
        if (regular is null)
        {
            engine.Log.Warning($"Font file \"{regularFile}\" is missing; text uses {FallbackFamily}.");
            return Fallback;
        }
        var bold = boldFile is null ? null : FromResource(boldFile);
        return new Font(name, regular, bold, Fallback);
    }

    private Font MakeDefault() => Load("Comfortaa", DefaultRegularFile, DefaultBoldFile);

    private static Font MakeFallback()
    {
        var manager = SKFontManager.Default;
        var regular = manager.MatchFamily(FallbackFamily, SKFontStyle.Normal) ?? SKTypeface.Default;
        var bold = manager.MatchFamily(FallbackFamily, SKFontStyle.Bold) ?? regular;
        return new Font(FallbackFamily, regular, bold);
    }

    /// <summary>
    /// Makes the game's faces and lays out and draws a line of digits and letters once, so that the first text a
    /// player sees, the loading percentage, does not wait for the text machinery's first use. A host calls it
    /// while it starts, before the first frame.
    /// </summary>
    public void Prepare()
    {
        foreach (var bold in new[] { false, true })
            TextTexture.Prepare(TextLayout.Build(RichText.Parse("0123456789.% Aa", rich: false, bold, Color.White), Default, 32, 1000, 1), null);
    }

    private SKTypeface? FromResource(string file) =>
        engine.Resources.FindFile(file) is { } path ? SKTypeface.FromFile(path) : null;
}
