using Dromble.Engine;
using Dromble.Game.Cast;

namespace s14update;

/// <summary>The monitor facing the family: it shows the portrait of whoever's ticket was read last.</summary>
public sealed class MonitorPhotos : Component
{
    public sealed record Photo(Players character, GameObject photo);

    public required IReadOnlyList<Photo> photo { get; init; }

    /// <summary>The portrait shown last.</summary>
    public Photo? currentPhoto { get; private set; }

    public void ShowPhoto(Players member)
    {
        foreach (var entry in photo.Where(p => p.character == member))
        {
            entry.photo.SetActive(true);
            currentPhoto = entry;
        }
    }

    public void HidePhoto() => currentPhoto?.photo.SetActive(false);

    public void HideAllPhoto()
    {
        foreach (var entry in photo) entry.photo.SetActive(false);
    }
}
