namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One of the family at a hiding place, as the battle and the spray see it.</summary>
public interface IPopUpTarget
{
    /// <summary>The hiding place's record it stepped out from; the battle sets it as it calls the target out.</summary>
    CharacterPoint? characterPoint { get; set; }

    bool Hidden { get; }

    float CurrHealth { get; }

    /// <summary>Takes a hit of the spray; false when refused.</summary>
    bool TakeDamage(float damage);
}
