using Vorn;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// "This engine has started", told to every listener with the engine itself. A listener that throws is logged and
/// dropped, and the others still hear, so one faulty listener cannot stall the check that counts the engines.
/// </summary>
public sealed class PreflightInspectionEngineEvent
{
    private SafeEvent<Action<PreflightInspectionEngine>>? listeners;

    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action<PreflightInspectionEngine> listener) => listeners += listener;

    public void RemoveListener(Action<PreflightInspectionEngine> listener) => listeners -= listener;

    public void Invoke(PreflightInspectionEngine engine) => listeners?.Invoke(engine);
}
