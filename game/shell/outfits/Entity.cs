using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell;

/// <summary>Who a garment is meant for; kept with the garment and not used to choose.</summary>
public enum EntityGenderType
{
    unisex,
    male,
    female,
}

/// <summary>
/// A garment lying where the child can take it: which garment it is, who of the family may wear it, whether it is
/// somebody's wish and whether that wish came true, and the glow that shows it is wanted.
/// </summary>
public sealed class Entity : Component
{
    public required Cloth Cloth { get; init; }

    public bool forBini => Cloth.Fits(PlayerType.bIni);
    public bool forOttel => Cloth.Fits(PlayerType.ottel);
    public bool forMama => Cloth.Fits(PlayerType.mama);
    public bool forPApa => Cloth.Fits(PlayerType.pApa);
    public EntityPart currentPart => Cloth.Part;

    /// <summary>The garment is somebody's wish already.</summary>
    public bool reserved;

    /// <summary>The wish came true: its wisher wears it.</summary>
    public bool isWantedEntityGotten;

    /// <summary>How the garment sits in the wish cloud: its size there and its turn.</summary>
    public float scaleForCloud = 1;
    public float angleRotationCloud;

    /// <summary>The soft light under the garment while it is wanted; a garment may have none.</summary>
    public GameObject? EntityBloom { get; init; }

    public string entityName => Cloth.Name;

    private Tween? pulse;

    /// <summary>The garment's size on the figure, beyond its fit: 1 for any figure that does not dress up.</summary>
    public float GetTargetScaleKoef(EntityPlayer player) => Dresses(player) ? Cloth.SeatOn(player.playerType).Scale : 1;

    /// <summary>The garment's shift from where it is fitted on the figure's part; none for a figure that does not dress up.</summary>
    public Vector2 GetTargetDeltaPos(EntityPlayer player) => Dresses(player) ? Cloth.SeatOn(player.playerType).Delta : Vector2.Zero;

    /// <summary>The garment's turn on the figure, about the depth axis; none for a figure that does not dress up.</summary>
    public Vector3 GetTargetDeltaRotation(EntityPlayer player) =>
        Dresses(player) ? new Vector3(0, 0, Cloth.SeatOn(player.playerType).Rotation) : Vector3.Zero;

    private static bool Dresses(EntityPlayer player) => Clothes.Wearers.Contains(player.playerType);

    /// <summary>
    /// Trousers keep the order their two legs are drawn in by the figure's own slots, so there is nothing to
    /// reorder; kept so a trouser garment answers like the others.
    /// </summary>
    public void LegOrderWorker()
    {
    }

    public void TurnONBloom()
    {
        if (EntityBloom is null || EntityBloom.IsDestroyed) return;
        EntityBloom.SetActive(true);
        if (pulse is { IsActive: true }) return;
        EntityBloom.Transform.LocalScale = Vector3.One;
        pulse = EntityBloom.Transform.ScaleTo(1.15f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    public void TurnOFFBloom()
    {
        pulse?.Kill();
        pulse = null;
        if (EntityBloom is { IsDestroyed: false }) EntityBloom.SetActive(false);
    }
}
