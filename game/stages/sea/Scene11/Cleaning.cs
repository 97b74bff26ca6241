using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Sea.SandCastle;

/// <summary>Runs one rubbing of the sand: a fresh layer for each figure, stepped each frame until it has faded.</summary>
public sealed class Cleaning : BaseController
{
    public required MaskCamera Mask { get; init; }
    public required InputManager Touches { get; init; }

    public bool animating;
    public bool b_end;

    public override void Init()
    {
        Mask.Release();
        Mask.Init();
        Mask.isCleared = false;
        animating = false;
        b_end = false;
    }

    public override void Release() => Mask.Release();

    /// <summary>Stops or starts driving the layer.</summary>
    public void Animating(bool on)
    {
        animating = on;
        b_end = on;
    }

    protected override void Start()
    {
        Touches.Init();
        Init();
    }

    protected override void Update()
    {
        Touches.Process();
        Process();
    }

    public override void Process()
    {
        // A press that lands on nothing the finger can rub starts nothing this frame.
        if (Input.GetMouseButtonDown(0) && Camera.Main is { } camera && Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition)) is null) return;
        if (Mask.IsImageShown() && !animating) Animating(true);
        if (!b_end) Mask.Process();
    }
}
