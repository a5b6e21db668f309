/*
 * Runs SandboxPurchaseService on a headless engine and checks its delays, its
 * one-purchase-at-a-time rule and its file of owned products. Start builds the runner and store,
 * binds the store to the engine and initializes it with a Listener that records each callback as a
 * line of text. Time moves only with runner.Step, so a test steps 50 frames to get past the 1 s
 * init, then starts a purchase, taps the confirm button and steps through the 0.5 s delivery.
 */
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Tests.Store;

namespace MotoDrag.Platform.Tests.Services;

public class SandboxPurchaseServiceTests
{
    private sealed class Listener : IPurchaseListener
    {
        public readonly List<string> Events = new();
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => Events.Add("init");
        public void OnInitializeFailed(InitializationFailureReason reason) => Events.Add("init failed " + reason);
        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Events.Add("deliver " + product.Id);
            return PurchaseProcessingResult.Complete;
        }
        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Events.Add($"failed {product.Id} {reason}");
    }

    private static readonly Dictionary<string, SandboxListing> Listing = new()
    {
        ["coins"] = new("Coins", "$1.00"),
        ["bike"] = new("Bike", "$2.00"),
    };

    /// <summary>
    /// "hidden" has no entry in Listing, which leaves it unavailable for purchase after init.
    /// </summary>
    private static readonly ProductDefinition[] Products =
        { new("coins", ProductKind.Consumable), new("bike", ProductKind.NonConsumable), new("hidden", ProductKind.Consumable) };

    private static (HeadlessRunner Runner, SandboxPurchaseService Store, Listener Listener) Start(string? ownedPath = null)
    {
        var runner = new HeadlessRunner();
        var store = new SandboxPurchaseService(runner.Log, Listing, initSeconds: 1f, deliverSeconds: 0.5f, ownedPath: ownedPath);
        store.Bind(runner.Engine);
        var listener = new Listener();
        store.Initialize(Products, listener);
        return (runner, store, listener);
    }

    [Fact]
    public void Delays_follow_the_unscaled_clock_whatever_the_time_scale()
    {
        var (runner, store, listener) = Start();
        // At this scale 50 frames make only 0.005 s of scaled time, so an init after 1 s can come
        // only from the unscaled clock.
        runner.Engine.Time.SetTimeScale(0.005f);
        runner.Step(49);   // 0.98 s of 20 ms frames
        Assert.Empty(listener.Events);
        runner.Step();
        Assert.Equal(new[] { "init" }, listener.Events);
        Assert.False(store.WithId("hidden")!.AvailableToPurchase);
        Assert.Equal("$2.00", store.WithId("bike")!.Price);
    }

    [Fact]
    public void A_confirmed_purchase_is_delivered_after_its_delay_and_a_second_one_meanwhile_is_refused()
    {
        var (runner, store, listener) = Start();
        runner.Step(50);
        store.InitiatePurchase(store.WithId("coins")!);
        // The coins purchase is not confirmed yet but already counts as pending, so bike is
        // refused and its event comes before the coins delivery.
        store.InitiatePurchase(store.WithId("bike")!);
        runner.Tap(SandboxPurchaseOverlay.ConfirmButton);
        // 23 frames are 0.46 s, short of the 0.5 s delay; the two after them complete it.
        runner.Step(23);
        Assert.DoesNotContain("deliver coins", listener.Events);
        runner.Step(2);
        Assert.Equal(new[] { "init", "failed bike ExistingPurchasePending", "deliver coins" }, listener.Events);
        Assert.False(store.IsShowing);
        Assert.Null(runner.Engine.Input.ModalRoot);
    }

    [Fact]
    public void Owned_bundles_are_remembered_in_the_file_and_a_restore_redelivers_them()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "owned.txt");
        var (runner, store, _) = Start(path);
        runner.Step(50);
        // Only bike is NonConsumable, so it alone comes back in the restore. The 30 frames (0.6 s)
        // let one delivery finish before the next purchase, which would otherwise be refused as
        // pending.
        foreach (var id in new[] { "bike", "coins" })
        {
            store.InitiatePurchase(store.WithId(id)!);
            runner.Tap(SandboxPurchaseOverlay.ConfirmButton);
            runner.Step(30);
        }

        // A second runner and store on the same path act as a restart: the file is all they share
        // with the first.
        var (runner2, store2, listener2) = Start(path);
        runner2.Step(50);
        // Stays null until the callback runs, so a restore that never reports back fails the check
        // too.
        bool? result = null;
        store2.RestoreTransactions(r => result = r);
        runner2.Step(50);
        Assert.True(result);
        Assert.Equal(new[] { "init", "deliver bike" }, listener2.Events);
    }

    public enum Oversized { OneLongLine, HugeFile }

    [Theory]
    [InlineData(Oversized.OneLongLine)]
    [InlineData(Oversized.HugeFile)]
    public void An_owned_file_past_its_bounds_is_moved_aside_unread_and_the_store_starts_with_nothing_owned(Oversized kind)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "owned.txt");
        using (var file = new FileStream(path, FileMode.CreateNew))
        {
            // A valid entry comes first, so a loader that kept what it read before the oversized
            // part would own bike and fail the check for nothing owned.
            file.Write("bike\n"u8);
            // A sparse 1.1 GB file takes no disk space, and reading it whole would take the memory.
            if (kind == Oversized.HugeFile) file.SetLength(1_100_000_000);
            else file.Write(System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)));
        }

        var (runner, store, _) = Start(path);

        Assert.Empty(store.Owned);
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(folder.Path, "owned.txt.damaged-*"));
        Assert.Contains(runner.Log.Recent, l => l.StartsWith("Sandbox store: ", StringComparison.Ordinal) && l.Contains("moved it to", StringComparison.Ordinal));
    }
}
