namespace Vorn;

/// <summary>What an offer answers when a scene change asks it.</summary>
public enum OfferReply : byte
{
    /// <summary>Let the change pass.</summary>
    Skipped = 0,
    /// <summary>Redirected to the offer's own scene.</summary>
    ShownNoAds = 1,
    /// <summary>An ad is showing; hold the change until it is closed.</summary>
    ShowWithAds = 2,
}

/// <summary>Something that gets a say in every scene change once the screen is dark.</summary>
public interface ISceneOffer
{
    /// <summary>The offer has nothing to do in this run; it is never listed.</summary>
    bool IsEmpty();

    /// <summary>Asked at each walk; an invalid offer is removed.</summary>
    bool IsValid();

    /// <summary>Higher is asked first.</summary>
    int priority { get; }

    OfferReply TryShow(string current_scene, string target_scene);

    IReadOnlyCollection<string>? ScenesList();

    string? OfferScene();
}
