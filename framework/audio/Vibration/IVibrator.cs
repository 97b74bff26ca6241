using Dromble.Engine;

namespace Vorn;

/// <summary>The device's vibration: the three commands the platform's vibration class offers.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);

    void VibratePattern(long[] pattern);

    void Stop();
}

/// <summary>The platform layer's vibration: this build has no motor to drive, so it writes each command to the log.</summary>
public sealed class LoggingVibrator : IVibrator
{
    public void Vibrate(long milliseconds) => GameEngine.Current.Log.Info($"Vibrate {milliseconds} ms");

    public void VibratePattern(long[] pattern) => GameEngine.Current.Log.Info("Vibrate pattern " + string.Join(" ", pattern));

    public void Stop() => GameEngine.Current.Log.Info("Vibrate stop");
}
