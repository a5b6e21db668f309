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

/// <summary>A consumable can be bought again and again; a non-consumable is owned once and can be restored.</summary>
public enum ProductKind { Consumable, NonConsumable }

/// <summary>What the game declares at initialisation: an identifier and a kind.</summary>
public readonly record struct ProductDefinition(string Id, ProductKind Kind);

/// <summary>A product as the store lists it: its price text and title come from the store, not from the game.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, ProductKind Kind, string Title, string Price, bool AvailableToPurchase);

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined,
    DuplicateTransaction, Unknown,
}

/// <summary>Complete: the delivery is granted and the store may forget it. Pending: the store delivers it again later.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>The initialised store: its products and the purchase request.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }
    StoreProduct? WithId(string id);
    /// <summary>Starts a purchase; the answer comes through the listener.</summary>
    void InitiatePurchase(StoreProduct product);
}

/// <summary>What a store offers beyond buying: restoring the non-consumables owned earlier.</summary>
public interface IStoreExtensions
{
    /// <summary>Whether this store can restore earlier purchases.</summary>
    bool CanRestore { get; }
    /// <summary>The platform's name, for log lines.</summary>
    string PlatformName { get; }
    /// <summary>Redelivers every owned non-consumable through the listener, then calls <paramref name="done"/>.</summary>
    void RestoreTransactions(Action<bool> done);
}

/// <summary>What a purchase service reports back to the game, on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason reason);
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

public interface IPurchaseService
{
    /// <summary>Answers asynchronously through the listener.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener);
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
    /// <summary>Stops reporting to <paramref name="listener"/> (its scene has gone); a newer listener is kept.</summary>
    void Release(IAdListener listener) { }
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
    /// <summary>The player's settings; null (tests, tools) reads every optional feature as on.</summary>
    public IPlayerSettings? PlayerSettings { get; set; }
    /// <summary>A gamepad's rumble; null where the backend has none (headless, tests).</summary>
    public IRumble? Rumble { get; set; }
    /// <summary>Records kept beside the profile; in memory unless the app opens a file for them.</summary>
    public Store.IRecordBook Records { get; set; } = new Store.MemoryRecordBook();
}
