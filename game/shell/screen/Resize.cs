using Dromble.Engine;

namespace Tisko
{
    /// <summary>An object that moves (and may change size) on square-ish tablet screens.</summary>
    public sealed class Resize : Component
    {
        public float yOffset;
        public float xOffset;

        /// <summary>0 keeps the object's scale.</summary>
        public float scale;
    }
}

namespace SurfingInPool
{
    /// <summary>The surfing stages' variant: each axis may change size on its own (0 keeps it).</summary>
    public sealed class Resize : Component
    {
        public float yOffset;
        public float xOffset;
        public float scaleX;
        public float scaleY;
    }
}
