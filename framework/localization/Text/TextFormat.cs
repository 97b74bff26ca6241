namespace Vorn;

/// <summary>How the text tables are written; the two JSON kinds are read alike, and so are the two XML kinds.</summary>
public enum TextFormat : byte
{
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
