namespace Dromble.Engine;

/// <summary>
/// The stretch of a clip that one voice covered in the last frame: where it began, how many clip seconds it
/// moved (negative when pitched backwards) and how loud. The mixer turns these into samples.
/// </summary>
internal readonly record struct AudioSpan(AudioClip Clip, double From, double Seconds, bool Loop, float Gain, float Pan);
