using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The chosen transport and crew, as the scene it is in sees them: the choice itself is kept by the game from the
/// selection through the run, its break and the finish, so every surfing scene has one of these over the same
/// choice. It knows the riders and transports of its scene, found again by <see cref="ClearData"/>.
/// </summary>
public sealed class CharacterEnabler : Component
{
    /// <summary>The choice, kept for the whole game.</summary>
    private sealed class Choice
    {
        public readonly List<CharacterName> Crew = new();
        public TransportName Transport = TransportName.BANANA;
        public bool BreakTaken;
    }

    private List<Scene16Actor>? _actors;
    private List<Transport>? _transports;

    public static CharacterEnabler? Instance
    {
        get => Published<CharacterEnabler>.Current;
        private set => Published<CharacterEnabler>.Current = value;
    }

    private Choice Kept => Engine.Local(() => new Choice());

    /// <summary>The chosen crew, in the order chosen.</summary>
    public List<CharacterName> activeCharacters => Kept.Crew;

    public TransportName CurrentTransport
    {
        get => Kept.Transport;
        private set => Kept.Transport = value;
    }

    /// <summary>Whether this run has had its break: a run has one break at most, however often it comes back.</summary>
    public bool BreakTaken
    {
        get => Kept.BreakTaken;
        set => Kept.BreakTaken = value;
    }

    public IReadOnlyList<Scene16Actor> Scene16Actors => _actors ??= Find<Scene16Actor>();

    public IReadOnlyList<Transport> Transports => _transports ??= Find<Transport>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The scene's face of the choice, made with the scene.</summary>
    public static CharacterEnabler Ensure()
    {
        if (Instance is { } made) return made;
        return new GameObject("Character Enabler").AddComponent(new CharacterEnabler());
    }

    /// <summary>Finds this scene's riders and transports again, shows or hides every transport, and empties the crew.</summary>
    public void ClearData(bool disableTransport)
    {
        _actors = Find<Scene16Actor>();
        _transports = Find<Transport>();
        foreach (var t in _transports)
        {
            t.GameObject.SetActive(true);
            t.Visible = !disableTransport;
        }
        activeCharacters.Clear();
    }

    public void SetTransport(TransportName name)
    {
        CurrentTransport = name;
        Transports.FirstOrDefault(t => t.TransportName == name)?.Initialize();
        foreach (var actor in Scene16Actors) actor.PlayAnimation();
    }

    public void SetCharacter(CharacterName name)
    {
        if (Scene16Actors.FirstOrDefault(a => a.CharacterName == name) is not { } actor) return;
        actor.Initialize();
        if (actor.Active)
        {
            if (!activeCharacters.Contains(name)) activeCharacters.Add(name);
        }
        else activeCharacters.Remove(name);
    }

    /// <summary>True when no shown rider takes that place on that transport.</summary>
    public bool CheckForFreePlaces(TransportName transport, int placeIndex) =>
        !Scene16Actors.Any(a => a.Active && a.GetPlaceIndex(transport) == placeIndex);

    public void DeactivateCharacters()
    {
        foreach (var actor in Scene16Actors.Where(a => a.Active)) actor.Active = false;
    }

    private static List<T> Find<T>() where T : Component =>
        GameObject.FindObjectsOfType<T>().Where(c => c.GameObject.ActiveInHierarchy).ToList();
}
