using System.Collections;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// The map of the journey. Every stage is open: the first frame saves the top layer id. The button the child
/// is up to pulses, and a child who waits on the map for <see cref="SelfStartSeconds"/> is taken into that
/// stage. While a <see cref="ScaleButton"/> is shown the map holds its self-start; one timer runs at most.
/// </summary>
public sealed class LevelMap : Component
{
    public const float SelfStartSeconds = 6;

    public CanvasGroup? _canvasGroup;
    public List<LevelButton> _levelButtons = new();
    public Routine? _starter;
    public bool _flag;

    // Shown scale buttons; the self-start is armed only while none is shown.
    private int holds;

    public bool IsSelfStartArmed => _starter is { IsDone: false };

    protected override void OnEnable() => StartMap();

    protected override void OnDisable()
    {
        foreach (var b in _levelButtons) b.OnClick -= LockMap;
    }

    protected override void Start()
    {
        PlayerLevelMapData.MaxOpenedScenesLayer = PlayerLevelMapData.TopLayer;
        if (holds > 0) return;
        _flag = true;
        Arm();
    }

    public void StartMap()
    {
        _levelButtons = _levelButtons.OrderBy(b => b.LayerID).ToList();
        var progress = PlayerLevelMapData.MaxOpenedScenesLayer;
        foreach (var b in _levelButtons)
        {
            b.OnClick -= LockMap;
            b.OnClick += LockMap;
            b.Initialize(progress >= b.LayerID || VornSettings.isUnlockedProgress);
        }
        LastOpen(progress)?.PlayAnimation();
    }

    public void SwitchHere() => SceneExit.To(Scenes.LevelMap);

    /// <summary>A scale button went away: once none is shown, the map may start the stage after a fresh wait.</summary>
    public void StartAutoStarter()
    {
        holds = Math.Max(0, holds - 1);
        if (holds > 0) return;
        _flag = true;
        Engine.Log.Debug("start starter");
        Arm();
    }

    /// <summary>A scale button is shown: the map waits and will not start a stage by itself.</summary>
    public void StopAutoStarter()
    {
        holds++;
        _flag = false;
        Engine.Log.Debug("stop starter");
        StopRoutine(_starter);
        _starter = null;
    }

    public void LockMap() { }

    /// <summary>The last button, in layer order, whose id the progress has reached.</summary>
    public LevelButton? LastOpen(int progress) => _levelButtons.LastOrDefault(b => b.LayerID <= progress);

    private void Arm()
    {
        StopRoutine(_starter);
        _starter = StartRoutine(SceneStarter());
    }

    private IEnumerator SceneStarter()
    {
        Engine.Log.Debug("11111");
        yield return Wait.Seconds(SelfStartSeconds);
        if (PlayerLevelMapData.LastScene > 0 && _flag) LastOpen(PlayerLevelMapData.MaxOpenedScenesLayer)?.LoadScene();
    }
}
