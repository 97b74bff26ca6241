namespace Dromble.Game.Shell;

/// <summary>Told when a shown countdown has run out.</summary>
public interface ITimerListener
{
    void OnTimerFinished();
}
