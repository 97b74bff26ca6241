using Dromble.Engine;

namespace Vorn;

/// <summary>Keeps a tap on a panel's box from reaching the background behind it.</summary>
public sealed class ClickAbsorber : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => e.Used = true;
}
