/*
 * Keys the table of programs ToolBox.Missing looks up; a kind without an entry throws there.
 */
namespace Dromble.Tools.Bake;

public enum SoundKind
{
    Voice,
    Music,
    Effect,
}
