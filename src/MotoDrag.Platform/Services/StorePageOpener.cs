using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

/// <summary>
/// A desktop has no app store to hand a "market://" link to: the page shown is the web address from the
/// settings, opened through the link opener. Without one, the request is only logged.
/// </summary>
public sealed class StorePageOpener(IUrlOpener opener, string webPage, EngineLog log) : IStorePage
{
    public void Open(string storeLink)
    {
        if (string.IsNullOrWhiteSpace(webPage))
        {
            log.Write("Store page not opened: no store page is set in the settings");
            return;
        }
        opener.Open(webPage);
    }
}

/// <summary>What a set of services has when nobody gave it a store page.</summary>
public sealed class NoStorePage : IStorePage
{
    public void Open(string storeLink) { }
}
