namespace Dromble.Game.Cast;

/// <summary>One member of the cast: the picture it is drawn in, the names it answers to and its props.</summary>
public sealed record CastSheet(string Picture, Repertoire Repertoire, float EyeRadius, bool IsDog = false)
{
    public static readonly CastSheet Father = new("father", Repertoire.Dromble()
        .As(Move.Walk, "ticket", "kat_scena/1_welk")
        .As(Move.Stop, "ticket", "kat_scena/2_welk_stop")
        .As(Move.Listen, "ticket", "kat_scena/3_talk_what's_in_your_hands", "kat_scena/6_Papa_lz_2", "kat_scena/8_vedo", "kat_scena/9_lz_3", "kat_scena/10_lz_4")
        .As(Move.Talk, "ticket", "kat_scena/5_p_1", "kat_scena/7_p_2")
        .As(Move.Give, "ticket", "kat_scena/11_p_3")
        .As(Move.Idle, null, "kat_scena/idle_1")
        .As(Move.Walk, null, "Papa_welk_2")
        .As(Move.Idle, "suitcase", "Papa_idle_4emodan", "IdleWithTrolley2")
        .As(Move.Walk, "suitcase", "MoveWithTrolley", "MoveWithTrolley_2")
        .As(Move.Walk, "torch", "Fakel_welk")
        .As(Move.Stop, "torch", "Fakel_welk_stop")
        .As(Move.Give, "torch", "Fakel_idle")
        .As(Move.Idle, "torch", "Fakel_idle_2"), 0.05f);

    public static readonly CastSheet Mother = new("mother", Repertoire.Dromble()
        .As(Move.Idle, null, "mama_idle_G")
        .As(Move.Walk, null, "mama_welk")
        .As(Move.Walk, "bag", "walk_Torba")
        .As(Move.Idle, "bag", "idle_Torba")
        .As(Move.Talk, "bag", "talk_Torba"), 0.05f);

    public static readonly CastSheet Revu = new("revu", Repertoire.Dromble()
        .As(Move.Idle, null, "Revu_idle", "Revu_idle_1", "Revu_idle_2")
        .As(Move.Talk, null, "Revu_talk", "Revu_idle_talk")
        .As(Move.Give, null, "Revu_talk_2")
        .As(Move.Walk, null, "Revu_welk", "Revu_walk")
        .As(Move.Idle, "portfolio", "Revu_idle_portf")
        .As(Move.Walk, "portfolio", "Revu_walk_portf")
        .As(Move.Talk, "portfolio", "Revu_talk_portf"), 0.05f);

    public static readonly CastSheet Vedo = new("vedo", Repertoire.Dromble()
        .As(Move.Walk, "book", "0_welk_book")
        .As(Move.Talk, "book", "0_idle_talk_book")
        .As(Move.Idle, "suitcase", "0_idle_4umodan")
        .As(Move.Walk, "suitcase", "0_walk_4umodan")
        .As(Move.Dig, "spade", "spade_work")
        .As(Move.Idle, "spade", "spade_idle")
        .As(Move.Walk, "spade", "spade_walk")
        .As(Move.Joy, "spade", "spade_joy"), 0.05f);

    public static readonly CastSheet Veraraz = new("veraraz", Repertoire.Dromble()
        .As(Move.Idle, "bag", "Idle_sumka_")
        .As(Move.Walk, "bag", "Walk_sumka_"), 0.05f);

    public static readonly CastSheet Dava = new("dava", Repertoire.Dromble()
        .As(Move.Sit, "journal", "1_sit_journal_2", "2_sit_journal_1")
        .As(Move.Stop, null, "3_sit_up")
        .As(Move.Talk, null, "5_idle_talk_what's_in_your_hands", "7_lz_2", "9_lz_3", "10_lz_4", "12_idle_Yes_Kid_the_ticket_has_two_sides")
        .As(Move.Listen, null, "8_p_1", "8_p_2", "8_vedo", "11_p_3")
        .As(Move.Idle, null, "6_idle_3", "6_idle_2")
        .As(Move.Talk, null, "idle_talk")
        .As(Move.Walk, null, "walk_1")
        .As(Move.Sit, null, "Sit_kopaet", "Sit_kopaet_2")
        .As(Move.Run, null, "Run")
        .As(Move.Jump, null, "Run_stumbled_3")
        .As(Move.Stumble, null, "Stumbled", "StumbledShort"), 0.045f);

    public static readonly CastSheet Vededu = new("vededu", Repertoire.Dromble()
        .As(Move.Walk, null, "Baby_walk", "Baby_walk_2")
        .As(Move.Idle, null, "Baby_idle", "idle_baby")
        .As(Move.Talk, null, "Baby_idle_talk_2", "Baby_idle_talk")
        .As(Move.Listen, null, "Baby_Dava")
        .As(Move.Run, null, "Run", "Baby_run")
        .As(Move.Jump, null, "Baby_Jamp_3")
        .As(Move.Scoop, null, "Sit_kopaet")
        .As(Move.Joy, null, "Joy")
        .As(Move.Stumble, null, "Stumbled", "StumbledShort"), 0.04f);

    /// <summary>The airport worker in uniform: greets the family, jokes and talks with them at his desk.</summary>
    public static readonly CastSheet Diradu = new("diradu", Repertoire.Dromble()
        .As(Move.Give, null, "Hello")
        .As(Move.Joy, null, "Joke")
        .As(Move.Talk, null, "Idle_talk_Revu")
        .As(Move.Give, null, "Kak_dela")
        .As(Move.Idle, null, "Idle_0"), 0.05f);

    /// <summary>The first pilot, the captain: asks the child to check each thing in the cockpit and around the plane.</summary>
    public static readonly CastSheet Pilot1 = new("pilot1", Repertoire.Dromble(), 0.05f);

    /// <summary>The second pilot: answers the captain that each thing is ready.</summary>
    public static readonly CastSheet Pilot2 = new("pilot2", Repertoire.Dromble(), 0.05f);

    /// <summary>The dispatcher, who answers on the cockpit's radio from the tower.</summary>
    public static readonly CastSheet Dispatcher = new("dispatcher", Repertoire.Dromble(), 0.05f);

    /// <summary>The two case snatchers at the carousel, comic rather than fearsome: they grab a case and grin.</summary>
    public static readonly CastSheet Tipto = new("tipto", Repertoire.Dromble()
        .As(Move.Give, null, "StealBag"), 0.05f);

    public static readonly CastSheet Grabu = new("grabu", Repertoire.Dromble()
        .As(Move.Give, null, "StealBag"), 0.05f);

    /// <summary>Travellers off the family's flight, waiting for their own cases at the carousel.</summary>
    public static readonly CastSheet Pomi = new("pomi", Repertoire.Dromble(), 0.05f);

    public static readonly CastSheet Tarro = new("tarro", Repertoire.Dromble(), 0.05f);

    /// <summary>
    /// The dog. Where the fireworks name torch motions for him he has no torch: he waits, wags and jumps for joy.
    /// In the water battle he throws with a hop and shakes off a hit.
    /// </summary>
    public static readonly CastSheet Zazor = new("zazor", new Repertoire()
        .As(Move.Idle, null, "Fakel_idle_Fakel_welk", "Fakel_idle_2")
        .As(Move.Joy, null, "Fakel_idle", "Salut", "WaterGunThrow")
        .As(Move.Talk, null, "WaterGunHit"), 0.03f, IsDog: true);

    public static IReadOnlyList<CastSheet> All { get; } = new[] { Father, Mother, Revu, Vedo, Veraraz, Dava, Vededu, Diradu, Pilot1, Pilot2, Dispatcher, Tipto, Grabu, Pomi, Tarro, Zazor };
}
