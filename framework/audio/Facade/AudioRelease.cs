using Dromble.Engine;

namespace Vorn;

/// <summary>Kept for scenes that still carry it; sounds are released by the scene change itself.</summary>
public sealed class AudioRelease : Component
{
    public void RealeseSoudns() { }
}
