/*
 * Checks which link texts LinkLauncher accepts on each platform and what reaches the platform's
 * opener. Each test builds a ServicesHost, then puts a Recorder into ServicePlatform.Opener, so no
 * browser starts and the opened addresses can be counted. Refusals are read from the return value
 * and from the host's warnings.
 */
using Dromble.Engine;
using Vorn;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class LinkLauncherTests
{
    private sealed class Recorder : IUrlOpener
    {
        public readonly List<string> Opened = new();

        /// <summary>
        /// AbsoluteUri is the escaped form, so a space in the link is recorded as %20.
        /// </summary>
        public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "https://dromble.example/help", true)]
    [InlineData(PlatformKind.Desktop, "http://dromble.example/a b", true)]
    [InlineData(PlatformKind.Desktop, "", false)]
    [InlineData(PlatformKind.Desktop, "dromble.example/help", false)]
    [InlineData(PlatformKind.Desktop, "/relative/page", false)]
    [InlineData(PlatformKind.Desktop, "javascript:alert(1)", false)]
    [InlineData(PlatformKind.Desktop, "file:///etc/passwd", false)]
    [InlineData(PlatformKind.Desktop, "ftp://dromble.example/file", false)]
    [InlineData(PlatformKind.Desktop, "https://", false)]
    [InlineData(PlatformKind.Desktop, "market://details?id=com.dromble.journey", false)]
    [InlineData(PlatformKind.Android, "market://details?id=com.dromble.journey", true)]
    [InlineData(PlatformKind.Ios, "itms-apps://apps.example/app/id1", true)]
    [InlineData(PlatformKind.Android, "intent://anything#Intent;end", false)]
    public void Only_absolute_web_addresses_and_on_a_device_store_addresses_pass(PlatformKind platform, string link, bool passes)
    {
        using var host = new ServicesHost(platform, boot: false);
        var recorder = new Recorder();
        ServicePlatform.Opener = recorder;
        Assert.Equal(passes, LinkLauncher.Open(link));
        // An accepted store address returns true but does not arrive at this recorder: market: on
        // Android passes with a count of 0, while https: gives 1.
        var store = link.StartsWith("market:", StringComparison.Ordinal) || link.StartsWith("itms-apps:", StringComparison.Ordinal);
        Assert.Equal(passes && !store ? 1 : 0, recorder.Opened.Count);
        // An empty link is refused without a warning; other refused links are quoted whole in
        // theirs.
        Assert.Equal(!passes && link.Length > 0, host.Warnings.Any(w => w == "Link refused: " + link));
    }

    [Fact]
    public void A_link_is_handed_on_as_one_address_and_the_shipped_policy_buttons_hide_themselves()
    {
        using var host = new ServicesHost(PlatformKind.Desktop);
        var recorder = new Recorder();
        ServicePlatform.Opener = recorder;
        LinkLauncher.Open("https://dromble.example/a;rm -rf ~&b=$(x)");
        Assert.Equal("https://dromble.example/a;rm%20-rf%20~&b=$(x)", recorder.Opened.Single());

        var button = new GameObject("Policy").AddComponent(new OpenPolicyURL());
        host.Game.Step();
        Assert.False(button.GameObject.ActiveSelf);
        // The same refusal must hold through ServiceSeams: the recorder still has just the https
        // address from above.
        ServiceSeams.OpenURL("javascript:alert(1)");
        Assert.Single(recorder.Opened);
    }
}
