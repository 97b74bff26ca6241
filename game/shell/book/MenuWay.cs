using System.Collections;
using System.Globalization;
using Dromble.Engine;

namespace Qv;

/// <summary>
/// The dotted path that leads to a level in the picture book: its pieces, named by their number, appear one after
/// another as if drawn by hand.
/// </summary>
public sealed class MenuWay : Component
{
    public List<GameObject> list_Way = new();
    public bool isUnlockingNow;
    public Routine? curIeOpen;

    protected override void Awake()
    {
        foreach (var child in Transform.Children) list_Way.Add(child.GameObject);
    }

    /// <summary>Draws the path piece by piece, <paramref name="delay"/> seconds apart.</summary>
    public void ShowPath(float delay)
    {
        StopRoutine(curIeOpen);
        curIeOpen = StartRoutine(Draw(delay));
    }

    /// <summary>Stops a drawing under way and takes every piece away.</summary>
    public void HidePath()
    {
        if (curIeOpen is not null) StopRoutine(curIeOpen);
        curIeOpen = null;
        foreach (var piece in list_Way) piece.SetActive(false);
    }

    private IEnumerator Draw(float delay)
    {
        isUnlockingNow = true;
        for (var i = 0; i <= list_Way.Count; i++)
        {
            var number = i.ToString(CultureInfo.InvariantCulture);
            list_Way.FirstOrDefault(p => p.Name.Contains(number, StringComparison.Ordinal))?.SetActive(true);
            yield return Wait.Seconds(delay);
        }
        isUnlockingNow = false;
    }
}
