namespace Dromble.Engine.Rigs;

/// <summary>
/// A named set of attachments by slot. A figure's own drawing is its default skin; another skin (clothes, a
/// prop set) is looked in first and falls back to the default for what it lacks.
/// </summary>
public sealed class RigSkin
{
    private readonly Dictionary<(string Slot, string Name), RigAttachment> attachments = new();

    public RigSkin(string name) => Name = name;

    public string Name { get; }

    public IEnumerable<(string Slot, RigAttachment Attachment)> Attachments =>
        attachments.Select(a => (a.Key.Slot, a.Value));

    public void Set(string slot, RigAttachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    public RigAttachment? Get(string slot, string name) => attachments.GetValueOrDefault((slot, name));

    public override string ToString() => Name;
}
