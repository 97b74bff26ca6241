using System.Globalization;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>A tester's plus and minus for the game's speed, with the speed shown beside them.</summary>
public sealed class TimeController : Component
{
    public const float Step = 0.5f;

    public Button? btnAdd;
    public Button? btnSub;
    public Text? text;

    public void AddScale() => Show(GameSpeed.Add(Step));

    public void SubScale() => Show(GameSpeed.Add(-Step));

    private void Show(float scale)
    {
        if (text is not null) text.Value = scale.ToString(CultureInfo.InvariantCulture);
    }
}
