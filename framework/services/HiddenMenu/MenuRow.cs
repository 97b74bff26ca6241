using Dromble.Engine.UI;
using Vorn.Audio.Seams;
using Vorn.Services.Kit;

namespace Vorn;

/// <summary>One row of the service menu, to which extensions add their switches and buttons side by side.</summary>
public sealed class MenuRow : IMenuRow
{
    public MenuRow(RectTransform rect) => Rect = rect;

    public RectTransform Rect { get; }

    public void AddToggle(string label, bool isOn, Action<bool> changed) => ServiceControls.Switch(Rect, label, isOn, changed);

    public Button AddButton(string label, Action clicked) => ServiceControls.Button(Rect, label, ServicePalette.Sun, clicked);
}
