namespace Dromble.Tools.Bake;

/// <summary>The bake's text files take comments on lines of their own or after " # " (a lone # is a sharp).</summary>
public static class Comments
{
    public static string Strip(string line)
    {
        var text = line.Trim();
        if (text.StartsWith('#')) return "";
        var cut = text.IndexOf(" # ", StringComparison.Ordinal);
        return cut < 0 ? text : text[..cut].TrimEnd();
    }
}
