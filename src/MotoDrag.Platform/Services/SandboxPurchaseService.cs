using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

/// <summary>What the sandbox store sells: a title and a price text per product identifier.</summary>
public readonly record struct SandboxListing(string Title, string Price);

/// <summary>
/// The desktop's purchase service: no payment, no network. Toward the game it behaves like a real store: it
/// initialises after a delay with the products it lists, asks for every purchase in an overlay that says no money
/// is charged, delivers after a short delay, and remembers the non-consumables bought so a restore redelivers them.
/// Every delay runs on the engine's unscaled clock and every answer comes on the main thread, so a headless run
/// gives the same result on any machine.
/// </summary>
public sealed class SandboxPurchaseService : IPurchaseService, IStoreController, IStoreExtensions
{
    private readonly EngineLog log;
    private readonly IReadOnlyDictionary<string, SandboxListing> listing;
    private readonly string? ownedPath;
    private readonly HashSet<string> owned = new(StringComparer.Ordinal);
    private List<StoreProduct> products = new();
    private IPurchaseListener? listener;
    private Engine? engine;
    private SandboxPurchaseOverlay? overlay;
    private int initGeneration;

    /// <param name="listing">what the store sells; a declared product missing here is listed as unavailable</param>
    /// <param name="available">false makes every initialisation fail, as on a device without a store account</param>
    /// <param name="ownedPath">file that keeps the owned non-consumables between runs; null keeps them for this run only</param>
    public SandboxPurchaseService(EngineLog log, IReadOnlyDictionary<string, SandboxListing> listing, bool available = true,
        float initSeconds = 1f, float deliverSeconds = 0.6f, float restoreSeconds = 0.8f, string? ownedPath = null)
    {
        this.log = log;
        this.listing = listing;
        Available = available;
        InitSeconds = initSeconds;
        DeliverSeconds = deliverSeconds;
        RestoreSeconds = restoreSeconds;
        this.ownedPath = ownedPath;
        LoadOwned();
    }

    public bool Available { get; }
    public float InitSeconds { get; }
    public float DeliverSeconds { get; }
    public float RestoreSeconds { get; }
    public bool IsInitialized { get; private set; }
    public bool IsShowing => overlay != null;
    public bool CanRestore => true;
    public string PlatformName => "DesktopSandbox";
    public IReadOnlyList<StoreProduct> Products => products;
    public IReadOnlyCollection<string> Owned => owned;

    /// <summary>The engine whose clock runs the delays and whose window shows the confirmation.</summary>
    public void Bind(Engine target) => engine = target;

    /// <summary>Every wait of the store, on the engine's unscaled clock; unbound, the answer comes at once.</summary>
    private void After(float seconds, Action action)
    {
        if (engine == null) action();
        else engine.UnscaledClock.After(seconds, action);
    }

    public void Initialize(IReadOnlyList<ProductDefinition> definitions, IPurchaseListener purchaseListener)
    {
        listener = purchaseListener;
        var generation = ++initGeneration;
        var list = new List<StoreProduct>(definitions.Count);
        foreach (var d in definitions)
        {
            var known = listing.TryGetValue(d.Id, out var l);
            list.Add(new StoreProduct(d.Id, "sandbox." + d.Id, d.Kind, known ? l.Title : d.Id, known ? l.Price : "", known));
        }
        After(InitSeconds, () =>
        {
            if (generation != initGeneration) return;   // a newer request replaced this one
            if (!Available)
            {
                log.Write("Sandbox store: purchasing is unavailable");
                listener?.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            products = list;
            IsInitialized = true;
            listener?.OnInitialized(this, this);
        });
    }

    public StoreProduct? WithId(string id)
    {
        foreach (var p in products)
            if (p.Id == id) return p;
        return null;
    }

    public void InitiatePurchase(StoreProduct product)
    {
        if (!IsInitialized || !product.AvailableToPurchase)
        {
            Fail(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (overlay != null)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        if (engine == null)
        {
            Fail(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        overlay = SandboxPurchaseOverlay.Show(engine, product,
            onConfirm: () => After(DeliverSeconds, () => Deliver(product)),
            onCancel: () =>
            {
                overlay = null;
                Fail(product, PurchaseFailureReason.UserCancelled);
            });
    }

    private void Deliver(StoreProduct product)
    {
        overlay?.Close();
        overlay = null;
        if (product.Kind == ProductKind.NonConsumable && owned.Add(product.Id)) SaveOwned();
        log.Write($"Sandbox store: delivered '{product.Id}' (no money was charged)");
        listener?.ProcessPurchase(product);
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason)
    {
        log.Write($"Sandbox store: purchase of '{product.Id}' failed: {reason}");
        listener?.OnPurchaseFailed(product, reason);
    }

    public void RestoreTransactions(Action<bool> done)
    {
        After(RestoreSeconds, () =>
        {
            if (!IsInitialized)
            {
                done(false);
                return;
            }
            foreach (var p in products)
                if (p.Kind == ProductKind.NonConsumable && owned.Contains(p.Id)) listener?.ProcessPurchase(p);
            done(true);
        });
    }

    /// <summary>The owned-products file holds a few product identifiers: anything past these bounds is not one.</summary>
    public const int MaxOwnedBytes = 64 * 1024, MaxOwnedLineChars = 200;

    private void LoadOwned()
    {
        if (ownedPath == null || !File.Exists(ownedPath)) return;
        string? tooLarge;
        try
        {
            tooLarge = ReadOwned(ownedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sandbox store: could not read owned products from {ownedPath}: {e.Message}");
            return;
        }
        if (tooLarge == null) return;
        owned.Clear();
        try
        {
            var aside = Store.SideFiles.MoveAside(ownedPath);
            log.Write($"Sandbox store: {ownedPath} {tooLarge}, so it is no list of owned products; moved it to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sandbox store: {ownedPath} {tooLarge} and cannot be moved aside ({e.Message}); it is not read");
        }
    }

    /// <summary>Reads the identifiers without ever holding more than the bounds in memory; else why the file is past them.</summary>
    private string? ReadOwned(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MaxOwnedBytes) return $"is larger than {MaxOwnedBytes} bytes";
        using var reader = new StreamReader(file);
        var line = new System.Text.StringBuilder();
        var read = 0;
        for (int c; (c = reader.Read()) >= 0;)
        {
            // The length can grow while it is read: the bound holds for what is read too.
            if (++read > MaxOwnedBytes) return $"is larger than {MaxOwnedBytes} bytes";
            if (c == '\n')
            {
                AddOwned(line);
                continue;
            }
            if (line.Length >= MaxOwnedLineChars) return $"has a line longer than {MaxOwnedLineChars} characters";
            line.Append((char)c);
        }
        AddOwned(line);
        return null;
    }

    private void AddOwned(System.Text.StringBuilder line)
    {
        if (line.ToString().Trim() is { Length: > 0 } id) owned.Add(id);
        line.Clear();
    }

    private void SaveOwned()
    {
        if (ownedPath == null) return;
        var temporary = ownedPath + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(ownedPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A game killed while writing leaves the old list whole: the new one replaces it in one step.
            File.WriteAllLines(temporary, owned);
            File.Move(temporary, ownedPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sandbox store: could not save owned products to {ownedPath}: {e.Message}");
        }
    }
}
