/*
 * Builds the figures of CastSheet.All in a headless game and reads back their animations, bones,
 * speeds and attachments. Two tables hold the animation names that two stages ask for, and one
 * theory looks each name up in the figure's own data. The other tests spawn a figure, play a
 * motion by name, step the game and then read the rig, because the rig shows the new pose only
 * once a frame has run. Each test makes its own Headless before it touches a figure.
 */
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Cast;

public class CastTests
{
    /// <summary>Every animation the living room asks of each figure.</summary>
    public static TheoryData<string, string[]> LivingRoom => new()
    {
        { "dava", new[] { "1_sit_journal_2", "2_sit_journal_1", "3_sit_up", "5_idle_talk_what's_in_your_hands", "8_p_1", "7_lz_2", "8_p_2", "8_vedo", "9_lz_3", "10_lz_4", "11_p_3", "6_idle_3", "12_idle_Yes_Kid_the_ticket_has_two_sides" } },
        { "father", new[] { "kat_scena/1_welk", "kat_scena/2_welk_stop", "kat_scena/3_talk_what's_in_your_hands", "kat_scena/5_p_1", "kat_scena/6_Papa_lz_2", "kat_scena/7_p_2", "kat_scena/8_vedo", "kat_scena/9_lz_3", "kat_scena/10_lz_4", "kat_scena/11_p_3", "kat_scena/idle_1" } },
        { "vedo", new[] { "0_welk_book", "0_idle_talk_book" } },
        { "vededu", new[] { "Baby_walk_2", "Baby_idle_talk_2", "Baby_Dava" } },
    };

    /// <summary>Every animation the corridor race asks of the two runners.</summary>
    public static TheoryData<string, string[]> Corridor => new()
    {
        { "dava", new[] { "idle_2", "Talk", "Run", "Run_stumbled_3", "Stumbled", "StumbledShort", "joy" } },
        { "vededu", new[] { "Baby_idle", "Talk", "Run", "Baby_Jamp_3", "Stumbled", "StumbledShort", "joy" } },
    };

    /// <summary>
    /// Both tables feed this theory, so a figure listed in both, such as "dava", gets two cases,
    /// one for each stage.
    /// </summary>
    [Theory]
    [MemberData(nameof(LivingRoom))]
    [MemberData(nameof(Corridor))]
    public void Every_name_a_stage_uses_exists_for_its_figure(string figure, string[] names)
    {
        using var game = new Headless();
        // Single throws unless exactly one sheet has this picture name, so a misspelt figure fails
        // here.
        var data = Dromble.Game.Cast.Family.Data(game.Engine, CastSheet.All.Single(s => s.Picture == figure));
        foreach (var name in names) Assert.True(data.HasAnimation(name), $"{figure} lacks \"{name}\".");
        // A name can be found and still play nothing, so each animation must also last longer than
        // zero.
        Assert.All(names, name => Assert.True(data.Duration(name) > 0));
    }

    [Fact]
    public void Every_figure_builds_with_the_shared_motions_and_walks_at_a_speed_its_legs_can_keep()
    {
        using var game = new Headless();
        foreach (var sheet in CastSheet.All)
        {
            var figure = Dromble.Game.Cast.Family.Spawn(sheet, System.Numerics.Vector2.Zero);
            // No frame runs between these calls: they show that each sheet accepts each shared
            // name.
            foreach (var motion in new[] { "idle", "walk", "run", "talk", "sit", "jump", "stumble", "joy", "carry", "give" })
                figure.Play(motion);
            Assert.InRange(figure.WalkSpeed, 0.3f, 3);
            Assert.True(figure.RunSpeed > figure.WalkSpeed);
        }
        game.Run(1);
        Assert.Empty(game.Errors);
        // This name belongs to the father's list, not to Dava's. The error must give both the
        // figure and the name, so that a wrong call can be traced from its message.
        var e = Assert.Throws<KeyNotFoundException>(() => Dromble.Game.Cast.Family.Dava(default).Play("kat_scena/1_welk"));
        Assert.Contains("\"dava\"", e.Message);
        Assert.Contains("kat_scena/1_welk", e.Message);
    }

    [Fact]
    public void A_prop_is_in_hand_only_for_the_names_that_carry_it()
    {
        using var game = new Headless();
        var vedo = Dromble.Game.Cast.Family.Vedo(default);
        vedo.Play("0_welk_book");
        game.Step();
        Assert.Equal("book", vedo.Animation.Rig.GetAttachment(Dromble.Game.Cast.Family.PropSlot));
        vedo.Play("idle");
        // The book may take a moment to go, so half a second passes before the slot must be empty.
        game.Run(0.5f);
        Assert.Null(vedo.Animation.Rig.GetAttachment(Dromble.Game.Cast.Family.PropSlot));
    }

    [Fact]
    public void The_mouth_moves_only_while_the_figure_s_own_voice_sounds_and_the_eyes_blink()
    {
        using var game = new Headless();
        var dava = Dromble.Game.Cast.Family.Dava(default);
        dava.Play("5_idle_talk_what's_in_your_hands");
        var speaking = false;
        // The figure is given a question, not a value: flipping the local later changes its answer
        // with no further call.
        dava.Speaking = () => speaking;
        var mouths = new HashSet<string?>();
        var eyes = new HashSet<string?>();
        for (var i = 0; i < 360; i++)
        {
            game.Step();
            mouths.Add(dava.Animation.Rig.GetAttachment("mouth"));
            eyes.Add(dava.Animation.Rig.GetAttachment("eyes"));
        }
        // A single entry means the mouth kept its smile at all 360 samples, although a talking
        // animation was playing.
        Assert.Equal(new string?[] { "smile" }, mouths);
        Assert.Contains("shut", eyes);
        speaking = true;
        // Cleared so that the "open" found below can only come from the time the voice sounds.
        mouths.Clear();
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            mouths.Add(dava.Animation.Rig.GetAttachment("mouth"));
        }
        Assert.Contains("open", mouths);
        speaking = false;
        game.Step();
        Assert.Equal("smile", dava.Animation.Rig.GetAttachment("mouth"));
    }

    [Fact]
    public void The_finger_has_every_gesture_and_a_swipe_carries_the_tip_the_way_it_names()
    {
        using var game = new Headless();
        var finger = FingerGestures.Spawn(default);
        foreach (var name in FingerGestures.Names) Assert.True(finger.Data.HasAnimation(name), name);
        finger.State.SetAnimation(0, "Swipe_Right", true);
        game.Run(0.2f);
        // The tip is read at 0.2 s and again at 0.9 s of a looping swipe. Both moments must fall
        // in the same pass, or the jump back to the start would spoil the difference.
        var start = finger.Rig.Bone("finger").Origin;
        game.Run(0.7f);
        Assert.True(finger.Rig.Bone("finger").Origin.X - start.X > 1);
        Assert.True(finger.Rig.Bone("press").Scale.X > 0.5f, "The ring shows while the finger presses.");
    }
}
