using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// One stage on the map: a picture of the stage that starts it when tapped. A stage not yet reached wears a
/// tint; the one the child is up to pulses, with its road and its glow.
/// </summary>
public sealed class LevelButton : Component
{
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 0.6f;

    public SceneType _sceneTypeToLoad;
    public Scenes _sceneTypeToLoad1;
    public int _layerID;
    public required Button _button;
    public Image? _tintImage;
    public CanvasGroup? _canvasGroup;
    public RoadImageAnimatedSequence? _roadImageAnimatedSequence;
    public GameObject? _effectsGO;

    private Tween? pulse;

    /// <summary>Raised after every tap, once the scene switch was asked for.</summary>
    public event Action? OnClick;

    public int LayerID => _layerID;

    public bool IsPulsing => pulse is { IsActive: true };

    protected override void Start() => _button.OnClick.AddListener(LoadScene);

    protected override void OnDestroy() => _button.OnClick.RemoveListener(LoadScene);

    public void Initialize(bool opened)
    {
        if (_tintImage is not null) _tintImage.Enabled = !opened;
        _effectsGO?.SetActive(false);
        Engine.Log.Debug((_tintImage?.Enabled ?? false) ? "True" : "False");
    }

    public void LoadScene()
    {
        if (SceneExit.To(_sceneTypeToLoad1)) OnClick?.Invoke();
    }

    public void SetInteractable(bool interactable) => _button.Interactable = interactable;

    public void PlayAnimation()
    {
        pulse = Transform.ScaleTo(Transform.LocalScale * new Vector3(PulseScale, PulseScale, 1), PulseSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _roadImageAnimatedSequence?.PlayAnimation();
        _effectsGO?.SetActive(true);
    }
}
