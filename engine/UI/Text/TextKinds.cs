namespace Dromble.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break to stay inside the rectangle.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit below are left out.</summary>
    Truncate,

    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

public enum FontStyle
{
    Normal,
    Bold,
}
