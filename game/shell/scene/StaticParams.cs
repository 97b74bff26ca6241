using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Physics;
using Dromble.Game.Shell.Characters;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>
/// The small chores of a scene that stages of every kind share: the sound switches, picking what a tap hit,
/// sorting, frame-by-frame moves and fades, and the endings (photo flash, fireworks). An operation that returns
/// a routine is started by the caller on a component of its own, and stops with it.
/// </summary>
public static class StaticParams
{
    /// <summary>Effects play while this is on; switching it is not saved.</summary>
    public static bool isSound
    {
        get => !AudioController.GetGroup(StreamGroup.FX).IsMuted();
        set => AudioController.GetGroup(StreamGroup.FX).Mute(!value, false);
    }

    public static bool isMusic
    {
        get => !AudioController.GetGroup(StreamGroup.MUSIC).IsMuted();
        set => AudioController.GetGroup(StreamGroup.MUSIC).Mute(!value, false);
    }

    /// <summary>Whether the press of this frame landed on a collider of that exact name.</summary>
    public static bool InputMethod(string name) => InputMethod() is { } hit && hit.GameObject.Name == name;

    /// <summary>The collider's transform under the press of this frame; null in a frame without a new press.</summary>
    public static Transform? InputMethod()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera) return null;
        return Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition))?.Transform;
    }

    public static bool CkeckIsThisAnimPlaying(Animator animator, string stateName) => animator.GetCurrentStateInfo(0).IsName(stateName);

    /// <summary>
    /// The character says the line: the routine plays it in the voice group, moves the speaker's mouth while it
    /// sounds, and ends the moment the sound ends, however it ends (its end, a stop, a release of the group, a
    /// new line). Any line still sounding is cut first. A clip that is not found ends the routine at once.
    /// </summary>
    public static IEnumerator Say(PlayerController speaker, string clip) => Spoken(speaker, () => speaker.TalkDelayed(clip));

    /// <summary>The character says one of the lines, picked at random.</summary>
    public static IEnumerator Say(PlayerController speaker, string[] clips, bool strongName) =>
        Spoken(speaker, () => speaker.TalkDelayed_RandomPhrase(clips, strongName));

    public static IEnumerator Say(PlayerController speaker, string clip, bool strongName) =>
        Spoken(speaker, () => speaker.TalkDelayed(clip, strongName));

    private static IEnumerator Spoken(PlayerController speaker, Func<bool> poll)
    {
        // Every line of the older player stops, this speaker's own too, so the new one always starts.
        speaker.StopTalking();
        // While a scene change refuses sound, a line is held, not skipped: a script does not rush on unheard.
        while (!AudioControllerBase.IsValidPlay()) yield return Wait.EndOfFrame;
        if (!poll()) yield break;
        var line = speaker.LinesStarted;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // A poll after a stop would start the line again: a line stopped or replaced is over.
            if (speaker.LinesStarted != line || speaker.soundHash == 0 || !poll()) yield break;
        }
    }

    public static void SetLayer(Transform? transform, string layerName)
    {
        foreach (var r in Sprites(transform)) r.SortingLayer = layerName;
    }

    public static void SetLayer(string objectName, string layerName) => SetLayer(Named(objectName), layerName);

    /// <summary>Shifts the order of every sprite under the object by <paramref name="shift"/>; it does not set it.</summary>
    public static void SetOrderInLayer(Transform? transform, int shift)
    {
        foreach (var r in Sprites(transform)) r.SortingOrder += shift;
    }

    public static void SetOrderInLayer(string objectName, int shift) => SetOrderInLayer(Named(objectName), shift);

    public static IEnumerator MoveToCorrectPlace(Transform from, Transform to) => MoveToCorrectPlace(from, to, SceneMotions.DefaultFollow);

    public static IEnumerator MoveToCorrectPlace(Transform from, Transform to, float speed) =>
        SceneMotions.Follow(from, () => new Vector2(to.Position.X, to.Position.Y), speed);

    public static IEnumerator MoveToCorrectPlace(Transform from, Vector3 to, float speed) =>
        SceneMotions.Follow(from, () => new Vector2(to.X, to.Y), speed);

    public static IEnumerator MoveToCorrectPlaceTowards(Transform from, Transform to, float speed) => SceneMotions.Towards(from, to, speed);

    /// <summary>Flies a drag item back to its <see cref="DragGame_Child.defaultPosition"/>; the object must carry one.</summary>
    public static IEnumerator MoveBack(Transform item) => SceneMotions.MoveBack(item.GameObject.RequireComponent<DragGame_Child>());

    public static IEnumerator Rotate(Transform from, Transform to) => SceneMotions.Rotate(from, to);

    public static IEnumerator Scale(Transform from, Transform to) => SceneMotions.ScaleTo(from, to);

    public static IEnumerator Scale(Transform from, Vector3 to) => SceneMotions.ScaleTo(from, to, SceneMotions.PointScaleSpeed);

    public static IEnumerator Scale(Transform from, Vector3 to, float speed) => SceneMotions.ScaleTo(from, to, speed);

    public static IEnumerator LerpColor(GameObject target, int alpha) => SceneMotions.Fade(target, alpha, 1);

    public static IEnumerator LerpColor(GameObject target, int alpha, float speed) => SceneMotions.Fade(target, alpha, speed);

    /// <summary>Leaves for the scene at the end of this frame; the ads flag is accepted and has no effect.</summary>
    public static IEnumerator AutoFade(Scenes scene, bool isNeedAds) => SceneEndings.SwitchAtEndOfFrame(scene);

    /// <summary>Clears the opaque overlay "AutoFade" at the start of a scene.</summary>
    public static IEnumerator AutoFade() => SceneEndings.AutoFade();

    public static GameObject CreateFadeCanvas() => SceneEndings.CreateFadeCanvas();

    /// <summary>The shutter and the "Foto" flash, then the level map; both names are accepted and not used.</summary>
    public static IEnumerator Photo(string currentSceneName, string nextScene) => SceneEndings.Photo();

    public static void PushEffectFireworks() => SceneEndings.PushEffectFireworks();

    /// <summary>The numbers 0 to max - 1, each once, in a random order.</summary>
    public static int[] GenerateRandomMas(int max)
    {
        var random = new Random(GameEngine.Current.Random.Next());
        return Enumerable.Range(0, Math.Max(0, max)).Select(i => (i, key: random.Next())).OrderBy(p => p.key).Select(p => p.i).ToArray();
    }

    private static IEnumerable<SpriteRenderer> Sprites(Transform? t) =>
        t is null || t.IsDestroyed ? Enumerable.Empty<SpriteRenderer>() : t.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    private static Transform? Named(string name) => (GameObject.Find(name) ?? Helpers.Find(name))?.Transform;
}
