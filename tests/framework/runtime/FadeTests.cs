using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class FadeTests
{
    private sealed class Receiver : IFadeCallbackReceiver
    {
        public readonly List<string> Heard = new();
        public void OnScreenBeganToGetDark() => Heard.Add("dark");
        public void OnScreenBecameFullyVisible() => Heard.Add("visible");
        public override bool Equals(object? obj) => obj is Receiver;
        public override int GetHashCode() => 1;
    }

    [Fact]
    public void A_new_fade_finishes_the_old_one_and_darkens_from_where_it_was_in_its_full_time()
    {
        using var host = new VornHost(boot: false);
        ServiceFade.FadeScreen(1, 0, null);
        var firstDone = false;
        ServiceFade.FadeScreen(0, 1, () => firstDone = true);
        host.Game.Run(0.5f);
        var half = ServiceFade.CurrentAlpha;
        Assert.InRange(half, 0.4f, 0.6f);
        ServiceFade.FadeScreen(1, 1, null);
        Assert.True(firstDone);
        Assert.Contains(host.Warnings, w => w == "Vorn SceneLoader ► ServieFade ► The current dimming operation is interrupted to start a new one.");
        host.Game.Run(0.5f);
        Assert.InRange(ServiceFade.CurrentAlpha, 0.7f, 0.8f);
        host.Game.Run(0.6f);
        Assert.Equal(1, ServiceFade.CurrentAlpha);
    }

    [Fact]
    public void Receivers_hear_darkening_and_full_reveal_once_each_and_are_listed_once()
    {
        using var host = new VornHost(boot: false);
        var receiver = new Receiver();
        ServiceFade.AddReceiver(receiver);
        ServiceFade.AddReceiver(new Receiver());
        ServiceFade.FadeScreen(0.95f, 0, null);
        ServiceFade.FadeScreen(0, 0, null);
        Assert.Equal(new[] { "dark", "visible" }, receiver.Heard);
        Assert.False(ServiceFade.IsOverlayActive);
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.SetAlpha(0);
        Assert.True(ServiceFade.IsOverlayActive);
    }

    [Fact]
    public void Without_the_template_fades_only_tell_the_receivers_and_call_back_at_once()
    {
        using var host = new VornHost(boot: false);
        host.Engine.Resources.Register(ServiceFade.template_path, "missing");
        var receiver = new Receiver();
        ServiceFade.AddReceiver(receiver);
        var called = 0;
        ServiceFade.FadeScreen(0.95f, 1, () => called++);
        ServiceFade.FadeScreen(1, 1, () => called++);
        Assert.Equal(new[] { "dark" }, receiver.Heard);
        Assert.Equal(2, called);
        Assert.Equal(2, host.Warnings.Count(w => w == "ServiceFade: Prefab not found to path FadeScreen"));
    }

    [Fact]
    public void The_percentage_is_empty_until_the_first_report()
    {
        using var host = new VornHost(boot: false);
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.ShowLoadingUI();
        var percent = ServiceFade.agent!.children.Select(c => c.GetComponent<Vorn.SceneManagement.LoadingPercent>()).First(p => p is not null)!;
        Assert.Equal("", percent.percent_field!.Value);
        Vorn.SceneManagement.SceneLoaderBase.ChangeLoadProgress(0.456f);
        Assert.Equal("45.6%", percent.percent_field.Value);
    }
}
