namespace Dromble.Engine;

/// <summary>
/// Steps the tweens of one engine in its frame hook, before the components update. Tweens made while the list
/// is walked (in a callback) join it after the walk; killed ones are only marked and dropped after it.
/// </summary>
internal sealed class TweenRunner
{
    private readonly GameEngine engine;
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> born = new();
    private bool walking;

    private TweenRunner(GameEngine engine)
    {
        this.engine = engine;
        engine.AddFrameHook(_ => Step());
    }

    public static TweenRunner Of(GameEngine engine) => engine.Local(() => new TweenRunner(engine));

    /// <summary>The tweens that play on their own (not inside a sequence) and have not ended.</summary>
    public IEnumerable<Tween> Live => tweens.Concat(born).Where(t => t.IsActive && t.Parent is null);

    public void Add(Tween tween)
    {
        if (walking) born.Add(tween);
        else tweens.Add(tween);
    }

    private void Step()
    {
        var clock = engine.Clock;
        walking = true;
        try
        {
            foreach (var tween in tweens)
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
        finally
        {
            walking = false;
            tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
            tweens.AddRange(born);
            born.Clear();
        }
    }
}
