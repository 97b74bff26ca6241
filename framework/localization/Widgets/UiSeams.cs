using Dromble.Engine;

namespace Vorn.Localization;

/// <summary>Seam for a text label of the user-interface kit.</summary>
public interface ILabel
{
    string Text { get; set; }
}

/// <summary>Seam for an image of the user-interface kit.</summary>
public interface IImage
{
    Sprite? Sprite { get; set; }
}

/// <summary>Seam for a toggle of the user-interface kit.</summary>
public interface IToggle
{
    bool IsOn { get; }

    /// <summary>Sets the state without telling the change listeners.</summary>
    void SetIsOnWithoutNotify(bool on);

    event Action<bool> ValueChanged;

    /// <summary>The graphic that shows the toggle's state (a flag image, for language toggles).</summary>
    object? TargetGraphic { get; }
}

/// <summary>Seam for a group of toggles of which one is on.</summary>
public interface IToggleGroup
{
    void Register(IToggle toggle);
}

/// <summary>Seam for a scroll view: its content object and its normalised position.</summary>
public interface IScrollView
{
    GameObject Content { get; }
    bool Vertical { get; }
    float VerticalNormalizedPosition { get; set; }
    float HorizontalNormalizedPosition { get; set; }
}

/// <summary>Seam for a rectangle of the user-interface kit: its size, local position and rotation about z.</summary>
public interface IRectPanel
{
    float Width { get; }
    float Height { get; }
    System.Numerics.Vector3 LocalPosition { get; set; }
    float RotationZ { get; set; }
}
