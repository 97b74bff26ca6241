/*
 * Connects the scene-offer system to RateMeModule. CanBeShown asks the module's counters, then the
 * base offer, then the two hooks a subclass may override. OnShow puts the module into its scene
 * state and subscribes to its close event; when that event comes, OnCloseDialog unsubscribes and
 * completes the offer.
 */
using System.Text;
using Dromble.Engine;
using Vorn.SceneManagement;
using Vorn;

namespace RateMePlugin;

/// <summary>
/// The rate prompt as a scene offer: when a trigger scene is left it redirects the change into the prompt's
/// scene, and when the prompt closes the change goes on to its requested target.
/// </summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    public const int OfferPriority = 50;

    protected RataMeBaseOffer() => allowOnSameScene = true;

    public override int priority => OfferPriority;

    public override bool IsEmpty() => !RateMeModule.IsSupportedPlatform || base.IsEmpty();

    public virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    public virtual void OnShowDialog(string current_scene, string target_scene) { }

    public virtual bool IsCanBeShown(string current_scene) => true;

    public override bool CanBeShown(string current_scene)
    {
        // The counters are kept in Prefs and only grow, so once a limit is reached this refuses in
        // later runs too.
        if (!RateMeModule.IsValidEvaluation())
        {
            GameEngine.Current.Log.Warning("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.");
            return false;
        }
        return base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene);
    }

    public override OfferReply OnShow(string current_scene)
    {
        // Refusal here means an unsupported platform; returning before the subscription leaves no
        // handler behind for a skipped offer.
        if (!RateMeModule.SetDialogueState(DialogState.ShowWithScene)) return OfferReply.Skipped;
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        OnShowDialog(current_scene, target_scene);
        return OfferReply.ShownNoAds;
    }

    public void OnCloseDialog(bool positive)
    {
        // The event outlives this showing and OnShow subscribes anew each time; without this
        // removal a second prompt would call OnComplete twice. The rating itself makes no
        // difference to the scene change.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }

    /// <summary>The service menu's line on when the prompt comes.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddRateMeInfoToHiddenMenu(StringBuilder infoBuilder)
    {
        infoBuilder.Append("Rate Me ");
        RataMeBaseOffer offer = new RateMeOffer();
        if (offer.IsEmpty()) infoBuilder.Append("is <b>disabled!</b>");
        else
        {
            infoBuilder.Append("after: <b>");
            foreach (var scene in offer.ScenesList() ?? Array.Empty<string>()) infoBuilder.Append(scene).Append(' ');
            infoBuilder.Append("</b>scenes. ");
            var interval = offer.Interval("");
            infoBuilder.Append(interval == float.MaxValue ? "<b>Once per session</b>" : "With interval: <b>" + interval + "</b> sec");
        }
        infoBuilder.Append('\n');
    }
}
