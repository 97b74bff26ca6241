using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>What a tool item in a kit is: its kind, the clip that names it and its picture on the kit's panel.</summary>
public sealed class SuitcaseElement : Component
{
    public SuitableEarsElementType type;
    public string _sound = "";
    public Sprite? spriteElementPanel;
}
