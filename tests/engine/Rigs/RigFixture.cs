/*
 * Builds a small rig for the tests, new on each call, so that a test may add mixes or skins to its
 * own copy. Bones come before the clips that turn them, since AddAnimation refuses a clip for an
 * unknown bone.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Tests.Engine.Rigs;

/// <summary>A two-bone figure with a mouth, built in code, and clips whose keys are easy to reason about.</summary>
internal static class RigFixture
{
    public static RigData Data()
    {
        var data = new RigData("tester");
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("arm", "root", new Vector2(1, 0));
        data.AddSlot("mouth", "root", "smile");
        foreach (var name in new[] { "smile", "open" })
            data.DefaultSkin.Set("mouth", RigAttachment.Of(name, "root", Sprite.Solid(Vector2.One)));
        // With no default mix, a new clip takes over at once unless a test sets a mix.
        data.DefaultMix = 0;
        data.AddAnimation(new RigClip("raise", 1).Rotate("arm", KeyEase.Linear, (0, 0), (1, 90)).Event(0, "begin").Event(0.5f, "half"));
        data.AddAnimation(new RigClip("lower", 2).Rotate("arm", KeyEase.Linear, (0, 0), (2, -90)));
        data.AddAnimation(new RigClip("shout", 1).Show("mouth", (0, "open")));
        data.AddAnimation(new RigClip("hold", 1).Rotate("arm", (0, 30), (1, 30)));
        return data;
    }
}
