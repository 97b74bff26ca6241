namespace Vorn.Audio.Seams;

/// <summary>Seam for a row of the hidden service menu, to which extensions add their controls.</summary>
public interface IMenuRow
{
    void AddToggle(string label, bool isOn, Action<bool> changed);
}
