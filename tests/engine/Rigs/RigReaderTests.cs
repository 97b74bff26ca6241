/*
 * Reads the "father" figure from the game's art and checks the bones, slots and attachments that
 * come out, including their order and parents.
 */
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Rigs;

public class RigReaderTests
{
    [Fact]
    public void A_figure_reads_into_bones_and_slots_in_document_order()
    {
        using var game = new Headless();
        var data = game.Engine.Art.Rig("father");
        Assert.Equal("root", data.Bones[0].Name);
        // Parent is an index into Bones and is negative for a bone without one, hence the test
        // before it is used.
        Assert.Equal("head", data.Bone("earFar").Parent >= 0 ? data.Bones[data.Bone("earFar").Parent].Name : null);
        // Slots are listed in drawing order, so a lower index lies behind a higher one.
        var order = data.Slots.Select(s => s.Name).ToList();
        // The upper far arm is drawn over its forearm; the body's own shapes are split around its child bones.
        Assert.True(order.IndexOf("forearmFar") < order.IndexOf("armFar"));
        Assert.True(order.IndexOf("armFar") < order.IndexOf("body") && order.IndexOf("body") < order.IndexOf("head"));
        Assert.Equal("open", data.Slots.Single(s => s.Name == "eyes").Attachment);
        Assert.Equal("smile", data.Slots.Single(s => s.Name == "mouth").Attachment);
        Assert.NotNull(data.DefaultSkin.Get("mouth", "wide"));
        Assert.Equal(2, data.DefaultSkin.Get("eyes", "open")!.Parts.Count);
        Assert.Equal("head", data.Bones[data.Bone(RigReader.PupilBone).Parent].Name);
    }
}
