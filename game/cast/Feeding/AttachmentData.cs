namespace Dromble.Game.Cast.Feeding;

/// <summary>
/// What a guest holds for one item: the picture <paramref name="AttachmentName"/> in the hand named
/// <paramref name="SlotName"/> (the bone it follows).
/// </summary>
public sealed record AttachmentData(string SlotName, string AttachmentName, ItemType ItemType);
