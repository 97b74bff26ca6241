using Dromble.Engine;

namespace Qv;

/// <summary>
/// One level of the picture book: its photo on the page, the path that leads to it and what the saved keys say
/// of it. Its name is the photo's name without the underscores, the name of the level's scene.
/// </summary>
public sealed class MenuLevelParams
{
    public string levelName = "";
    public required GameObject goSceneElement;
    public SpriteRenderer? spriteDefaultPhoto;
    public MenuWay? currentWayToMe;
    public bool isThisLevelPassed;
    public bool isThisNextLevel;
    public bool isAlwaysOpen;
    public bool isLevelUnlocked;

    /// <summary>The padlock on the photo of a level not open yet.</summary>
    public GameObject? lockMark;

    public BoxCollider2D? Collider => goSceneElement.GetComponent<BoxCollider2D>();
}
