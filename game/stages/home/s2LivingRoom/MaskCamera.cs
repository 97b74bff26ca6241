using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The scratch engine of the ticket: while the finger rubs the current side it stamps the 40 x 40 mask,
/// measures the scratched share and, at the side's threshold, counts the pass and fades the cover away.
/// </summary>
public sealed class MaskCamera : Component
{
    public const float DefaultPercentToShow = 0.9f;
    private const string EraseSound = "Erase_ticket";
    private const float RevealStartAlpha = 0.5f;

    public static MaskCamera? Instance
    {
        get => Published<MaskCamera>.Current;
        private set => Published<MaskCamera>.Current = value;
    }

    public float percent_to_show = DefaultPercentToShow;
    public RubMask? currentTicket;
    public bool clear_gl;
    public Bounds screen_rect;
    public Vector2? newHolePosition;
    public float scale = 9;
    public int width = 40;
    public int height = 40;
    public bool image_shown;
    public bool image_showing;
    public float showing_time = 1;
    public float cur_time;

    /// <summary>Scratch dust that follows the finger.</summary>
    public required ParticleSystem particle { get; init; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        var ticket = currentTicket ?? throw new InvalidOperationException("The scratch engine has no ticket side.");
        var bounds = ticket.WorldBounds ?? throw new InvalidOperationException($"Ticket side \"{ticket.Name}\" has no cover.");
        screen_rect = bounds;
        ticket.CoverAlpha = 1;
        image_shown = false;
        image_showing = false;
        clear_gl = true;
        newHolePosition = null;
        ticket.GameObject.SetActive(true);
    }

    public void SetCurrentTicketsSide(RubMask ticket, float threshold)
    {
        currentTicket = ticket;
        percent_to_show = threshold;
        Init();
        image_shown = false;
        image_showing = false;
    }

    public void SetPercentToShow(float value) => percent_to_show = value;

    public void ShowImage()
    {
        image_shown = false;
        image_showing = true;
        cur_time = 0;
    }

    public void Release()
    {
        image_shown = false;
        image_showing = false;
    }

    /// <summary>One step of input and the reveal fade; the holder calls it every frame while scratching is on.</summary>
    public void Process()
    {
        newHolePosition = null;
        if (image_showing)
        {
            cur_time += Time.DeltaTime;
            var t = Math.Clamp(cur_time / showing_time, 0, 1);
            if (currentTicket is not null) currentTicket.CoverAlpha = RevealStartAlpha * (1 - t);
            if (cur_time >= showing_time)
            {
                image_shown = true;
                image_showing = false;
            }
            return;
        }
        if (image_shown) return;

        if (Input.GetMouseButton(0) && Camera.Main is { } camera)
        {
            var point = camera.ScreenToWorldPoint(Input.MousePosition);
            if (screen_rect.Contains(point))
            {
                if (!AudioController.IsSoundPlaying(EraseSound, StreamGroup.FX)) AudioController.PlaySound(EraseSound, StreamGroup.FX, 1, false);
                if (!particle.IsPlaying) particle.Play();
                particle.Transform.Position = new Vector3(point, 0);
                newHolePosition = new Vector2(
                    (point.X - screen_rect.Min.X) * width / screen_rect.Size.X,
                    (point.Y - screen_rect.Min.Y) * height / screen_rect.Size.Y);
                return;
            }
        }
        if (particle.IsPlaying) particle.Stop();
    }

    /// <summary>Stamps this frame's hole and counts, once everything has moved for the frame.</summary>
    protected override void LateUpdate()
    {
        if (image_shown || image_showing || currentTicket is null) return;
        if (clear_gl)
        {
            clear_gl = false;
            currentTicket.Clear();
        }
        if (newHolePosition is not { } hole) return;

        using var readBack = CutHole(new Vector2(width, height), hole);
        var share = CleaningPercent(readBack);
        Engine.Log.Debug($"Scratched {share:0.000}");
        if (share < percent_to_show) return;

        particle.Stop();
        AudioController.StopSound(EraseSound, StreamGroup.FX);
        if (NewLivingRoomController.Instance is { } room) room.erasedNum++;
        else if (LivingRoom.instance is { } older) older.erasedNum++;
        ShowImage();
    }

    /// <summary>
    /// Stamps the brush into the mask at a point in mask pixels of an image of the given size, and returns the
    /// mask read back after the stamp. The stamp is the brush picture's size reduced by <see cref="scale"/>,
    /// centred on the point; the cover's picture fades a soft spot there.
    /// </summary>
    public Texture CutHole(Vector2 imageSize, Vector2 position)
    {
        var ticket = currentTicket ?? throw new InvalidOperationException("The scratch engine has no ticket side.");
        var toCells = new Vector2(ticket.Grid.Width / imageSize.X, ticket.Grid.Height / imageSize.Y);
        ticket.StampCells(position * toCells, ticket.Grid.BrushTexels / scale * toCells.X);
        return GetTexture();
    }

    /// <summary>A new <see cref="width"/> by <see cref="height"/> picture of the mask, white where it is scratched.</summary>
    public Texture GetTexture()
    {
        var ticket = currentTicket ?? throw new InvalidOperationException("The scratch engine has no ticket side.");
        return ticket.Grid.ReadBack();
    }

    /// <summary>The share of the texture's first <see cref="width"/> by <see cref="height"/> pixels whose alpha is not 0.</summary>
    public float CleaningPercent(Texture texture)
    {
        var w = Math.Min(width, texture.Width);
        var h = Math.Min(height, texture.Height);
        var scratched = 0;
        texture.UsePixels(pixels =>
        {
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (pixels[(y * texture.Width + x) * 4 + 3] != 0) scratched++;
        });
        return scratched / (float)(width * height);
    }
}
