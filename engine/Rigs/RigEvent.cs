namespace Dromble.Engine.Rigs;

/// <summary>A named moment inside a clip, with an optional word for whoever listens.</summary>
public sealed record RigEvent(string Name, float Time, string? Text = null);
