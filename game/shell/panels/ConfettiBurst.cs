using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// Confetti thrown up from the corners of a card each time it is shown: pieces fly out, spin, fall and fade.
/// They move in real time, so they fly the same whatever the game's speed.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public const int PiecesPerOrigin = 16;
    public const float LifeSeconds = 2.8f;
    public const float FadeSeconds = 0.7f;
    public const float Gravity = 1100;
    public const float MinSpeed = 650;
    public const float MaxSpeed = 1150;
    public const float SpreadDegrees = 38;
    public const float MaxSpin = 540;

    /// <summary>The pieces' pictures; each flying piece takes one of them in turn.</summary>
    public required IReadOnlyList<Sprite> Pictures;

    /// <summary>Where bursts start, in the layer's units, each with the direction (degrees) it throws towards.</summary>
    public required IReadOnlyList<(Vector2 At, float Towards)> Origins;

    /// <summary>The layer the pieces fly in.</summary>
    public required RectTransform Layer;

    private readonly List<Piece> pieces = new();

    private sealed class Piece
    {
        public required Image Image;
        public Vector2 Velocity;
        public float Spin;
        public float Age;
    }

    public int Flying => pieces.Count(p => p.Image.GameObject.ActiveSelf);

    protected override void Awake()
    {
        var count = PiecesPerOrigin * Origins.Count;
        for (var i = 0; i < count && Pictures.Count > 0; i++)
        {
            var sprite = Pictures[i % Pictures.Count];
            var o = RectTransform.NewObject("confetti", Layer);
            var image = o.AddComponent(new Image(sprite) { RaycastTarget = false });
            image.SetNativeSize();
            o.SetActive(false);
            pieces.Add(new Piece { Image = image });
        }
    }

    protected override void OnEnable() => Throw();

    /// <summary>Throws every piece again from its corner.</summary>
    public void Throw()
    {
        var random = Engine.Random;
        for (var i = 0; i < pieces.Count; i++)
        {
            var (at, towards) = Origins[i / PiecesPerOrigin % Origins.Count];
            var p = pieces[i];
            var angle = (towards + (float)(random.NextDouble() * 2 - 1) * SpreadDegrees) * MathF.PI / 180;
            var speed = MinSpeed + (float)random.NextDouble() * (MaxSpeed - MinSpeed);
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Spin = (float)(random.NextDouble() * 2 - 1) * MaxSpin;
            p.Age = 0;
            var rt = p.Image.RectTransform;
            rt.AnchoredPosition = at;
            rt.LocalRotation = (float)random.NextDouble() * 360;
            p.Image.Color = Color.White;
            p.Image.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        var dt = Engine.Clock.UnscaledDeltaTime;
        foreach (var p in pieces)
        {
            if (!p.Image.GameObject.ActiveSelf) continue;
            p.Age += dt;
            if (p.Age >= LifeSeconds)
            {
                p.Image.GameObject.SetActive(false);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            // Air slows the flutter sideways, so pieces drift down rather than fly off the screen.
            p.Velocity.X *= MathF.Max(0, 1 - 1.6f * dt);
            var rt = p.Image.RectTransform;
            rt.AnchoredPosition += p.Velocity * dt;
            rt.LocalRotation += p.Spin * dt;
            var left = LifeSeconds - p.Age;
            p.Image.Color = Color.White.WithAlpha(Math.Clamp(left / FadeSeconds, 0, 1));
        }
    }
}
