using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// A sideways picker over a scroll view (the selector the scenes call "swipe"): the item nearest the middle is the chosen one, grows and takes the
/// chosen colour, and the view snaps onto it when let go. A tapped item glides to the middle.
/// </summary>
public sealed class SwipeSelector : Component
{
    public const float GlideSeconds = 1;
    public const float Snap = 0.1f;
    public const float ChosenScale = 1;
    public const float ChosenImageScale = 1.2f;
    public const float OtherScale = 0.8f;

    public Color[] colors = { Color.White, Color.White };
    public required ScrollRect scrollbar;
    public required GameObject imageContent;
    public float scroll_pos;
    public float[] pos = Array.Empty<float>();
    public bool runIt;
    public float time;
    public Button? takeTheBtn;
    public int btnNumber;
    public int index;

    public event Action<int>? OnSelectButton;

    private float Value
    {
        get => scrollbar.HorizontalNormalizedPosition;
        set => scrollbar.HorizontalNormalizedPosition = value;
    }

    protected override void Update()
    {
        var n = Transform.ChildCount;
        // One item stands alone in the middle and is the chosen one; spacing needs at least two.
        var d = n > 1 ? 1f / (n - 1) : 1f;
        pos = Enumerable.Range(0, n).Select(i => i * d).ToArray();
        if (runIt) GecisiDuzenle(d, pos);
        if (Input.GetMouseButton(0)) scroll_pos = Value;
        else
            for (var i = 0; i < n; i++)
                if (Near(i, d)) Value = float.Lerp(Value, pos[i], Snap);
        for (var i = 0; i < n; i++)
        {
            if (!Near(i, d)) continue;
            Engine.Log.Warning("Current Selected Level" + i);
            OnSelectButton?.Invoke(i);
            Grow(Transform.GetChild(i), ChosenScale);
            Grow(imageContent.Transform.GetChild(i), ChosenImageScale);
            Tint(i, colors[1]);
            for (var j = 0; j < n; j++)
            {
                if (j == i) continue;
                Tint(j, colors[0]);
                Grow(imageContent.Transform.GetChild(j), OtherScale);
                Grow(Transform.GetChild(j), OtherScale);
            }
        }
    }

    public void WhichBtnClicked(Button button)
    {
        var siblings = button.Transform.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
            if (siblings[i].GameObject.Name == button.GameObject.Name) btnNumber = i;
        takeTheBtn = button;
        time = 0;
        runIt = true;
        scroll_pos = pos.Length > btnNumber ? pos[btnNumber] : 0;
    }

    /// <summary>One step of a tapped item's glide to the middle.</summary>
    public void GecisiDuzenle(float distance, float[] positions)
    {
        for (var i = 0; i < positions.Length; i++)
            if (MathF.Abs(scroll_pos - positions[i]) < distance / 2) Value = float.Lerp(Value, positions[btnNumber], Time.DeltaTime);
        time += Time.DeltaTime;
        if (time <= GlideSeconds) return;
        time = 0;
        runIt = false;
    }

    private bool Near(int i, float d) => scroll_pos < pos[i] + d / 2 && scroll_pos > pos[i] - d / 2;

    private static void Grow(Transform t, float to)
    {
        var s = t.LocalScale;
        t.LocalScale = new Vector3(float.Lerp(s.X, to, Snap), float.Lerp(s.Y, to, Snap), s.Z);
    }

    private void Tint(int i, Color colour)
    {
        if (imageContent.Transform.GetChild(i).GameObject.GetComponent<Image>() is { } image) image.Color = colour;
    }
}
