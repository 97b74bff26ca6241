namespace Dromble.Players.Toddler;

/// <summary>
/// A child let loose on one scene for one burst: it plays until the burst's time is over or
/// <paramref name="stillThere"/> says the scene is being left, then closes any pause it opened, unless told not to
/// <paramref name="tidy"/>.
/// </summary>
public sealed class ToddlerPlayer(string scene, ToddlerBurst burst, Func<bool> stillThere, bool tidy = true) : IScriptedPlayer
{
    public ToddlerBurst Burst => burst;

    public string Scene => scene;

    public IEnumerable<Gesture> Play(Hand hand) => burst.Play(hand, stillThere, tidy);
}
