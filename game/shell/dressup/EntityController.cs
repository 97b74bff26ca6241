using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Shell.DressUp;

/// <summary>
/// The dress-up's wishes: every character is given two, a top and a hat, drawn at random from the garments it may
/// wear and never the same garment for two characters; and the thought cloud that shows a character's wishes.
/// </summary>
public sealed class EntityController : Component
{
    public const string CloudFinish = "cloud_finish";

    public static EntityController? instance
    {
        get => Published<EntityController>.Current;
        private set => Published<EntityController>.Current = value;
    }

    public required IReadOnlyList<Entity> list_allEntities { get; init; }
    public required IReadOnlyList<EntityPlayer> list_players { get; init; }

    /// <summary>The cloud, hidden until a character thinks of its wishes; its children named after the parts are where they show.</summary>
    public required GameObject goCloud { get; init; }

    /// <summary>Where a lone wish sits in the cloud, in its middle; without it a lone wish keeps its part's place.</summary>
    public Transform? CloudEntityPos { get; init; }

    private string CloudLayer => goCloud.GetComponent<SpriteRenderer>()?.SortingLayer ?? "";

    public List<Entity> mas_head { get; } = new();
    public List<Entity> mas_body { get; } = new();
    public List<Entity> mas_leg { get; } = new();
    public List<Entity> mas_hand { get; } = new();
    public int[] mas_rand_mas_head = Array.Empty<int>();
    public int[] mas_rand_mas_body = Array.Empty<int>();
    public int[] mas_rand_mas_leg = Array.Empty<int>();
    public int[] mas_rand_mas_hand = Array.Empty<int>();

    /// <summary>The copies of the garments the cloud shows now.</summary>
    public List<GameObject> list_currentCloudEntities { get; } = new();

    /// <summary>The character whose wishes the cloud shows.</summary>
    public EntityPlayer? CloudOwner { get; private set; }

    protected override void Awake()
    {
        instance = this;
        goCloud.SetActive(false);
        Sort();
        SetWantedEntities();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The garments by part, in the order given, and a random order of each part's list.</summary>
    public void Sort()
    {
        foreach (var item in list_allEntities) Part(item.currentPart).Add(item);
        mas_rand_mas_head = RandomRawEntity(mas_head.Count);
        mas_rand_mas_body = RandomRawEntity(mas_body.Count);
        mas_rand_mas_leg = RandomRawEntity(mas_leg.Count);
        mas_rand_mas_hand = RandomRawEntity(mas_hand.Count);
    }

    /// <summary>For each character in turn a top and then a hat; a wish no garment is left for is skipped.</summary>
    public void SetWantedEntities()
    {
        foreach (var player in list_players)
        {
            if (RandomOne(mas_body, player, mas_rand_mas_body) is { } top) player.AddWantedEntedEntity(top);
            if (RandomOne(mas_head, player, mas_rand_mas_head) is { } hat) player.AddWantedEntedEntity(hat);
        }
    }

    /// <summary>The first garment in the random order that nobody wishes for yet and the character may wear, now reserved.</summary>
    public Entity? RandomOne(IReadOnlyList<Entity> list, EntityPlayer player, int[] order)
    {
        foreach (var i in order)
        {
            var item = list[i];
            if (item.reserved || !CompareGender(item, player)) continue;
            item.reserved = true;
            return item;
        }
        Engine.Log.Debug($"No garment of this part is left for {player.playerType}.");
        return null;
    }

    /// <summary>Whether the character may wear the garment: only the four who dress up may wear anything.</summary>
    public static bool CompareGender(Entity item, EntityPlayer player) => player.playerType switch
    {
        PlayerType.bIni => item.forBini,
        PlayerType.ottel => item.forOttel,
        PlayerType.mama => item.forMama,
        PlayerType.pApa => item.forPApa,
        _ => false,
    };

    private int[] RandomRawEntity(int count) => Enumerable.Range(0, count).OrderBy(_ => Engine.Random.Next()).ToArray();

    private List<Entity> Part(EntityPart part) => part switch
    {
        EntityPart.Head => mas_head,
        EntityPart.Body => mas_body,
        EntityPart.Leg => mas_leg,
        _ => mas_hand,
    };

    /// <summary>
    /// Shows a character's wishes in the cloud, each at the cloud's place named after its part (a wish without such a
    /// place is left out); the cloud floats up beside the character's head, turned so its little puffs lead to it.
    /// </summary>
    public void CloudSetWantedEntity(EntityPlayer player, Vector2 at)
    {
        ClearCloud();
        CloudOwner = player;
        goCloud.Transform.Position = new Vector3(at, 0);
        var mirrored = at.X < player.Transform.Position.X;
        goCloud.Transform.LocalEulerAngles = new Vector3(0, mirrored ? 180 : 0, 0);
        var lone = player.list_MyWantedEntities.Count == 1;
        foreach (var item in player.list_MyWantedEntities.Take(4))
        {
            if (((lone ? CloudEntityPos : null) ?? FindSpot(item.currentPart)) is not { } spot) continue;
            var picture = item.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault(r => r.GameObject.Name == Picture);
            if (picture?.Sprite is not { } sprite) continue;
            var copy = new GameObject(item.entityName, spot);
            copy.Transform.LocalEulerAngles = new Vector3(0, mirrored ? 180 : 0, item.angleRotationCloud);
            copy.Transform.LocalScale = new Vector3(item.scaleForCloud, item.scaleForCloud, 1);
            // Centred on its place, whichever way the cloud is turned.
            var centre = (sprite.LocalMin + sprite.LocalMax) / 2 * item.scaleForCloud;
            copy.Transform.LocalPosition = new Vector3(mirrored ? centre.X : -centre.X, -centre.Y, 0);
            copy.AddComponent(new SpriteRenderer(sprite) { SortingLayer = CloudLayer, SortingOrder = CloudOrder + 1 });
            list_currentCloudEntities.Add(copy);
        }
        goCloud.SetActive(true);
        goCloud.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        Tweens.Kill(goCloud.Transform);
        goCloud.Transform.ScaleTo(CloudScale, 0.45f).SetEase(Ease.OutBack).OnComplete(CloudTimeToShowEntity);
        foreach (var copy in list_currentCloudEntities) copy.SetActive(false);
    }

    /// <summary>The cloud has opened: its garments appear.</summary>
    public void CloudTimeToShowEntity()
    {
        foreach (var copy in list_currentCloudEntities.Where(c => !c.IsDestroyed)) copy.SetActive(true);
    }

    /// <summary>Marks a wish that came true in the cloud with a tick.</summary>
    public void TickWish(Entity item)
    {
        if (CloudOwner is null || !CloudOwner.CheckAmIWanThisEntity(item)) return;
        var copy = list_currentCloudEntities.FirstOrDefault(c => !c.IsDestroyed && c.Name == item.entityName);
        if (copy?.Transform.Parent is { } spot && spot.Find(Tick) is { } tick)
        {
            tick.GameObject.SetActive(true);
            tick.LocalScale = new Vector3(0.3f, 0.3f, 1);
            tick.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The cloud shrinks away.</summary>
    public void CloudHide()
    {
        if (!goCloud.ActiveSelf) return;
        Engine.Log.Debug(CloudFinish);
        Tweens.Kill(goCloud.Transform);
        goCloud.Transform.ScaleTo(0.1f, 0.3f).SetEase(Ease.InBack).OnComplete(() =>
        {
            ClearCloud();
            goCloud.SetActive(false);
        });
    }

    /// <summary>The name of a garment's own picture under its object, which the cloud copies.</summary>
    public const string Picture = "picture";

    /// <summary>The name of the tick beside each of the cloud's places.</summary>
    public const string Tick = "tick";

    public const int CloudOrder = 40;
    public const float CloudScale = 0.8f;

    private Transform? FindSpot(EntityPart part) =>
        goCloud.GetComponentsInChildren<Transform>(includeInactive: true).LastOrDefault(t => t.GameObject.Name.Contains(part.ToString(), StringComparison.Ordinal));

    private void ClearCloud()
    {
        foreach (var copy in list_currentCloudEntities.Where(c => !c.IsDestroyed)) Destroy(copy);
        list_currentCloudEntities.Clear();
        foreach (var t in goCloud.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.GameObject.Name == Tick))
            t.GameObject.SetActive(false);
        CloudOwner = null;
    }
}
