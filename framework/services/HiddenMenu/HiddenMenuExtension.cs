namespace Vorn;

/// <summary>The kinds of the service menu's extensions, in the order of the page.</summary>
public enum HiddenMenuExtension
{
    /// <summary>Appends to the information text; takes the text builder.</summary>
    BuildInfo = 0,
    /// <summary>Adds controls to a service row; takes the row.</summary>
    Utility = 1,
    /// <summary>Adds one line under the rows; takes the rows' container.</summary>
    GUILine = 2,
    /// <summary>Adds a block to the page; takes the content and its height, returns the new height.</summary>
    GUIBlock = 3,
    /// <summary>Runs when the menu closes.</summary>
    OnClosed = 4,
}

/// <summary>Marks a public static function that the service menu calls when it builds its page.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class HiddenMenuExtensionAttribute : Attribute
{
    public HiddenMenuExtensionAttribute(HiddenMenuExtension type) => this.type = type;

    public HiddenMenuExtension type { get; }
    public int priority { get; set; }
}
