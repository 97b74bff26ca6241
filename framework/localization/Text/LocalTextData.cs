using System.Xml.Serialization;

namespace Vorn.Localization;

/// <summary>One entry of a text table.</summary>
public sealed class LocalTextData
{
    [XmlAttribute("key")]
    public string key = "";

    [XmlAttribute("text")]
    public string text = "";
}
