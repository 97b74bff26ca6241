using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// Something the touch dispatcher hands touches to: found under the finger as it goes down, or told of every
/// touch while it holds the focus. Each handler says whether it took the touch; by default none does.
/// </summary>
public class InputBase : Component
{
    public bool focus;

    public bool IsFocused() => focus;

    public virtual bool OnTouchDown(Vector2 point) => false;

    public virtual bool OnTouchUp(Vector2 point) => false;

    public virtual bool OnTouchMove(Vector2 point) => false;

    public virtual bool OnTouchExit(Vector2 point) => false;
}
