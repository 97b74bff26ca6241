using Dromble.Game.Shell.Hints;
using Dromble.Players;

namespace Dromble.Tests.Game.Shell.Hints;

/// <summary>A headless game with the finger template registered and the pool initialised.</summary>
internal sealed class HintFixture : IDisposable
{
    public HintFixture()
    {
        Game = new Headless();
        FingerTemplate.Register(Game.Engine);
        FingerManager.Init();
    }

    public Headless Game { get; }

    public void Run(float seconds) => Game.Run(seconds);

    public void Dispose() => Game.Dispose();
}
