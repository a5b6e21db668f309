namespace MotoDrag.Platform.Services;

/// <summary>Local calendar and wall clock.</summary>
public interface IClock
{
    DateTime Now { get; }
    int DayOfMonth => Now.Day;
}

public enum SystemLanguage { English, Spanish, French, Other }

public interface ILanguageService
{
    SystemLanguage Language { get; }

    /// <summary>The system language as a lower-case ISO 639-1 code ("de", "pt"), or "" when none is set.</summary>
    string Code => LanguageCodes.Of(Language);
}

public static class LanguageCodes
{
    public static string Of(SystemLanguage language) => language switch
    {
        SystemLanguage.English => "en",
        SystemLanguage.Spanish => "es",
        SystemLanguage.French => "fr",
        _ => "",
    };
}

/// <summary>Device vibration: a pattern of millisecond durations (pause, buzz, pause, ...), or cancel.</summary>
public interface IVibration
{
    void Vibrate(long[] patternMs, int repeat = -1);
    void Cancel();
    long[]? LastPattern { get; }
}

/// <summary>The camera-shake effect's process-wide trauma exponent.</summary>
public interface ICameraShake
{
    float Exponent { get; set; }
}

/// <summary>Opens a store page or web link in the system's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>
/// Opens the game's page in an app store. The game hands over its store link ("market://details?id=…");
/// where that page lives on this platform is the service's business.
/// </summary>
public interface IStorePage
{
    void Open(string storeLink);
}

/// <summary>Posts a form-encoded request; failures are logged and dropped, never thrown.</summary>
public interface IFormPoster
{
    Task<bool> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel = default);
}

/// <summary>What a purchase service reports back to the game.</summary>
public interface IPurchaseListener
{
    void OnInitialized();
    void OnInitializeFailed(string reason);
    void OnPurchaseSucceeded(string productId);
    void OnPurchaseFailed(string productId, string reason);
}

public interface IPurchaseService
{
    bool IsInitialized { get; }
    void Initialize(IReadOnlyList<string> productIds, IPurchaseListener listener);
    void Purchase(string productId);
    void RestorePurchases();
}

/// <summary>What an ad service reports; events may arrive on another thread.</summary>
public interface IAdListener
{
    void OnRewardedLoaded();
    void OnRewardedFailedToLoad(string reason);
    void OnRewardedOpened();
    void OnRewardedClosed();
    void OnRewardEarned(string type, double amount);
}

public interface IAdService
{
    void Initialize(string appId);
    void LoadRewarded(string unitId, IAdListener listener);
    bool IsRewardedLoaded { get; }
    void ShowRewarded();
    void ShowBanner(string unitId);
    void HideBanner();
    void ShowInterstitial(string unitId);
}

/// <summary>The services a run uses; the host fills it with desktop ones, tests with scripted ones.</summary>
public sealed class ServiceSet
{
    public required IClock Clock { get; init; }
    public required ILanguageService Language { get; init; }
    public required IVibration Vibration { get; init; }
    public required ICameraShake CameraShake { get; init; }
    public required IUrlOpener UrlOpener { get; init; }
    public required IFormPoster FormPoster { get; init; }
    public IStorePage StorePage { get; set; } = new NoStorePage();
    /// <summary>Where the feedback form is posted; empty means the player's reports are not sent anywhere.</summary>
    public string FormEndpoint { get; set; } = "";
    public IPurchaseService? Purchases { get; set; }
    public IAdService? Ads { get; set; }
}
