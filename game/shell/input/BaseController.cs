using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A controller that its owner steps: set up, stepped each frame while in use, and let go.</summary>
public abstract class BaseController : Component
{
    public virtual void Init() { }

    public virtual void Process() { }

    public virtual void Release() { }
}
