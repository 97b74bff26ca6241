namespace VornObsolete;

/// <summary>Older timeline assets name their clips and tracks with these; they behave as the current ones.</summary>
public sealed class AudioPlayClip : Vorn.Timeline.AudioPlayClip { }

public sealed class AudioPlayName : Vorn.Timeline.AudioPlayName { }

public sealed class AudioPlayTrack : Vorn.Timeline.AudioPlayTrack { }
