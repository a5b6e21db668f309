using MotoDrag.Platform.Core;

namespace MotoDrag.Game.store;

/// <summary>The restore button: shown only where the store can restore earlier purchases.</summary>
public sealed class RestorePurchases : Component
{
    public override void Start() => GameObject.SetActive(IAPManager.RestoreSupported(Engine.Services));

    public override void Update()
    {
        if (Engine.Input.GetButtonUp(GameObject.Name)) ClickRestorePurchaseButton();
    }

    public void ClickRestorePurchaseButton()
    {
        if (IAPManager.instance == null) Engine.Log.Write("RestorePurchases FAIL. Not initialized.");
        else IAPManager.instance.RestorePurchases();
    }
}
