using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>A level's speed buttons for testers; the speed it found is put back when it goes away.</summary>
public sealed class LevelTimeScale : Component
{
    public const float Step = 0.2f;

    public float _currentTime;
    public Button? _timeDown;
    public Button? _timeUp;

    private bool begun;

    protected override void Start()
    {
        begun = true;
        _currentTime = Time.Scale;
        _timeUp?.OnClick.AddListener(() => ChangeLevelSpeed(1));
        _timeDown?.OnClick.AddListener(() => ChangeLevelSpeed(-1));
    }

    public void ChangeLevelSpeed(int index) => GameSpeed.Add(index * Step);

    protected override void OnDestroy()
    {
        if (begun) Time.Scale = _currentTime;
    }
}
