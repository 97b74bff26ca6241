using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Cast.Feeding;

namespace BeahFeedingNew;

/// <summary>The picture of one thing, in a thought cloud or on the tray.</summary>
public sealed record Item(GameObject parent, ItemType itemType);

/// <summary>Where the finger points when that thing is wanted: the thing at the bar.</summary>
public sealed record TutorialItem(ItemType itemType, Transform positionTr);

/// <summary>One guest's visit: who, what it wishes for, and the side it sits on.</summary>
public sealed record CustomerData(Customer Customer, ItemType ItemType, bool LeftSide);

/// <summary>
/// A guest's thought cloud: the cloud, one picture per thing it may wish for, and its animator, whose flag
/// "isActive" pops the cloud up and whose state "Idle" is the cloud put away.
/// </summary>
public sealed record HelperCloud(GameObject parent, IReadOnlyList<Item> items, Animator animator);
