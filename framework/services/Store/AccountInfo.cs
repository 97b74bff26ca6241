/*
 * Resolves a developer account to one app id by downloading its store page and handing the body to
 * the parser for the chosen platform. An address that cannot be built, a download error or a page
 * without a usable id is reported as null.
 */
using Dromble.Engine;
using Vorn.Services.Platform;

namespace Vorn.AppStore;

/// <summary>Finds an account's most important app: the first one its developer page lists.</summary>
public sealed class AccountInfo
{
    public Action<string?>? result;
    public readonly PlatformKind platform;

    public AccountInfo(PlatformKind platform, Action<string?>? result)
    {
        this.platform = platform;
        this.result = result;
    }

    public WebRequest? LoadMostImportantApp(string accountID)
    {
        var url = platform == PlatformKind.Ios ? StoreLinks.IosAccountURL(accountID) : StoreLinks.AndroidAccountURL(accountID);
        if (url.Length == 0)
        {
            // Goes through the next-frame queue so that the callback does not run inside this
            // call; the null request then becomes a null id.
            NextFrameCall.Add(() => OnAccountPageLoaded(null));
            return null;
        }
        return ServicePlatform.Web.Get(url, ApplicationInfoLoader.Headers, OnAccountPageLoaded);
    }

    private void OnAccountPageLoaded(WebRequest? request)
    {
        // Taken out of the field before the call, so a second load on this instance reports to
        // nobody unless result is set again.
        var callback = result;
        result = null;
        string? id = null;
        if (request is null) GameEngine.Current.Log.Warning("Load Account page with NULL operation");
        else if (request.Error is { } error) GameEngine.Current.Log.Warning("Load Account page error:" + error);
        else id = platform == PlatformKind.Ios ? StorePageParser.ParseIosAccountPage(request.Body) : StorePageParser.ParseAndroidAccountPage(request.Body);
        request?.Dispose();
        callback?.Invoke(id);
    }
}
