using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.store;

/// <summary>
/// A shop button that sells one product: a click asks the purchase manager for it. Its label shows the price the
/// store reports once the store is up; a bundle this profile was given reads "Owned" and cannot be bought again (its
/// bike owned by a gold purchase does not make the bundle owned).
/// </summary>
public sealed class Purchase_Button : Component
{
    public const string PriceUnknown = "…";
    public const TextKey OwnedLabel = TextKey.ShopOwned;

    public PurchaseType purchaseType;

    private UIButton? button;
    private Product? product;
    private bool isBundle;
    private bool priceShown;

    public override void Start()
    {
        button = GetComponent<UIButton>();
        product = ProductCatalogue.ByType(purchaseType);
        isBundle = product?.Bike != null;
        if (button != null && !priceShown) button.Label = PriceUnknown;
    }

    public override void Update()
    {
        if (button != null)
        {
            ShowPrice();
            ShowOwned();
        }
        if (Engine.Input.GetButtonUp(GameObject.Name)) ClickPurchaseButton();
    }

    public void ClickPurchaseButton()
    {
        var p = product ?? ProductCatalogue.ByType(purchaseType);
        if (p == null || IAPManager.instance == null)
        {
            Engine.Log.Write("BuyProductID FAIL. Not initialized.");
            return;
        }
        IAPManager.instance.BuyProductID(p.Id);
    }

    private void ShowPrice()
    {
        if (priceShown || product == null || IAPManager.m_StoreController is not { } store) return;
        var listed = store.WithId(product.Id);
        if (listed == null) return;
        priceShown = true;
        if (!isBundle || !IsOwned()) button!.Label = listed.AvailableToPurchase ? listed.Price : "—";
    }

    private void ShowOwned()
    {
        if (!isBundle) return;
        var owned = IsOwned();
        if (owned == !button!.Interactable) return;
        button.Interactable = !owned;
        button.Label = owned ? Texts.Of(Engine, OwnedLabel) : IAPManager.m_StoreController?.WithId(product!.Id)?.Price ?? PriceUnknown;
    }

    private bool IsOwned() => IAPManager.BundleGranted(Engine.Store, product!.Id);
}
