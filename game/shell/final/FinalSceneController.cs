using System.Collections;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The end of the journey: bursts of fireworks over the family, one after another, a volley in the middle of
/// the sky, then the photo of them all and back to the level map.
/// </summary>
public sealed class FinalSceneController : Component
{
    public const float BurstInterval = 0.5f;
    public const float PhotoAfter = 4;

    public required Camera _camera;
    public List<ParticleSystem> _explosions = new();
    public float _aspect;

    protected override void Start()
    {
        _aspect = _camera.Aspect;
        ChangeCameraSize();
        StartRoutine(End());
    }

    public float ChangeCameraSize()
    {
        _camera.OrthographicSize = SizeFor(_aspect);
        return _camera.OrthographicSize;
    }

    public static float SizeFor(float aspect) => aspect switch
    {
        < 1.2f => 5,
        < 1.7f => 5.3f,
        < 2.0f => 5,
        < 2.05f => 4.7f,
        < 2.1f => 5,
        _ => 4.4f,
    };

    private IEnumerator End()
    {
        StartRoutine(Explosions());
        StaticParams.PushEffectFireworks();
        yield return Wait.Seconds(PhotoAfter);
        yield return StaticParams.Photo(nameof(Vorn.Scenes.Final), nameof(Vorn.Scenes.LevelMap));
    }

    private IEnumerator Explosions()
    {
        foreach (var burst in _explosions)
        {
            burst.Play();
            yield return Wait.Seconds(BurstInterval);
        }
    }

}
