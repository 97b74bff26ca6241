using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// A testers' panel with a button for each stage from the living room to the suitcases, which jumps straight
/// there. The scene places it hidden; each <see cref="ShowPanel"/> shows or hides it by turns.
/// </summary>
public sealed class DebugLoadScenes : Component
{
    /// <summary>The scenes the template's copies lead to; the template itself leads to the living room.</summary>
    public static readonly Scenes[] Copies =
        Enumerable.Range((int)Scenes.s3StopFrames, Scenes.s17AirportIndorPart4Cases - Scenes.s3StopFrames + 1).Select(i => (Scenes)i).ToArray();

    public Transform holder = null!;
    public Button btn = null!;
    public Button[] btns = Array.Empty<Button>();
    public bool isShow;

    protected override void Start()
    {
        // The copies are made before the template has a click of its own, so none of them carries it.
        foreach (var scene in Copies)
            Lead(GameObject.Instantiate(btn, holder), scene);
        Lead(btn, Scenes.s2LivingRoom);
    }

    private static void Lead(Button button, Scenes scene)
    {
        button.OnClick.AddListener(() => SceneLoader.SwitchToScene(scene));
        if (button.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = scene.ToString();
    }

    public void ShowPanel()
    {
        isShow = !isShow;
        holder.GameObject.SetActive(isShow);
    }
}
