using Dromble.Engine;
using Dromble.Engine.Animation;

namespace FoodTake;

/// <summary>The dishes of the market stall, each told apart by its shape and colour.</summary>
public enum ItemType
{
    SHASHLIK = 0,
    BROWN_CAKE = 1,
    BURGER = 2,
    ROLLS = 3,
    GREEN_SWEET = 4,
    SWEETS = 5,
    FISH = 6,
    RED_SWEETS = 7,
    GREEN_ROLLS = 8,
    RED = 9,
    CAKE = 10,
}

/// <summary>Where a dish is; at the stall every dish is <see cref="none"/>, which is when its hint may blink.</summary>
public enum FoodState
{
    none = 0,
    onPodnos = 1,
    onTablica = 2,
    onHeader = 3,
    onFullBusy = 4,
}

/// <summary>The picture of one dish in a customer's cloud.</summary>
public sealed record Item(GameObject parent, ItemType itemType);

/// <summary>Where the finger points when that dish is wanted: a point on the dish itself, which moves with it.</summary>
public sealed record TutorialItem(ItemType itemType, Transform positionTr);

/// <summary>
/// A customer's thought cloud: the cloud, a picture of every dish, its animator (the flag "isActive" and the
/// state "Idle"), and where two pictures stand when two dishes are wanted.
/// </summary>
public sealed record HelperCloud(GameObject parent, IReadOnlyList<Item> items, Animator animator, Transform leftItemPosTr, Transform rightItemPosTr);
