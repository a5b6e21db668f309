/*
 * Builds a modal confirmation card above the game and turns a button release into a single
 * callback. Show assembles the object tree under engine.Persistent, hands the component both
 * callbacks and makes the root the input's ModalRoot; Update then polls both buttons until one is
 * released. Cancelling closes the card before calling back. Confirming only swaps the buttons for
 * the status line, so whoever called Show must call Close once the purchase is delivered.
 */
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Platform.Services;

/// <summary>The sandbox store's confirmation: what is bought, for what price, that no money is charged; buy or cancel.</summary>
public sealed class SandboxPurchaseOverlay : Component
{
    /// <summary>
    /// Serves both as the GameObject's name and as the key Update passes to GetButtonUp, so the two
    /// uses have to match.
    /// </summary>
    public const string ConfirmButton = "sandbox_purchase_confirm";
    public const string CancelButton = "sandbox_purchase_cancel";

    private static readonly Color Amber = Color.FromBytes(255, 170, 0);
    private static readonly Color Green = Color.FromBytes(60, 200, 110);

    private Action? onConfirm;
    private Action? onCancel;
    /// <summary>
    /// Set by the first answer and never reset, so at most one of the two callbacks runs, and only
    /// once.
    /// </summary>
    private bool answered;
    private GameObject? buttons;
    private UIText? status;

    public static SandboxPurchaseOverlay Show(Engine engine, StoreProduct product, Action onConfirm, Action onCancel)
    {
        var root = engine.Persistent.CreateObject("sandbox_purchase_overlay");
        root.AddComponent(new UICanvas { SortOrder = 1000 });
        root.AddChild("sandbox_purchase_backdrop").AddComponent(new UIPanel { Stretch = true, Color = Color.FromBytes(4, 6, 12, 215), CornerRadius = 0 });
        var card = root.AddChild("sandbox_purchase_card");
        card.AddComponent(new UIPanel
        {
            Size = new Vector2(760, 440), Color = Color.FromBytes(30, 34, 50), GradientBottom = Color.FromBytes(14, 16, 26),
            BorderColor = Amber, BorderWidth = 3, CornerRadius = 22,
        });
        Text(card, "sandbox_purchase_badge", "SANDBOX STORE — TEST PURCHASE", 22, 24, 30, Amber);
        Text(card, "sandbox_purchase_title", "Confirm purchase", 44, 62, 56, Color.White);
        Text(card, "sandbox_purchase_product", product.Title, 30, 132, 44, Color.FromBytes(230, 232, 240));
        Text(card, "sandbox_purchase_price", product.Price, 54, 180, 64, Green);
        Text(card, "sandbox_purchase_note", "No money is charged: nothing is paid in this sandbox.", 24, 252, 34,
            Color.FromBytes(190, 196, 214)).Bold = false;
        var o = root.AddComponent(new SandboxPurchaseOverlay { onConfirm = onConfirm, onCancel = onCancel });
        o.status = Text(card, "sandbox_purchase_status", "Processing…", 30, 330, 44, Amber);
        // Hidden at first because it shares its place with the buttons: on the 440-high card they
        // span 332 to 408, the status 330 to 374.
        o.status.GameObject.SetActive(false);

        // A common parent lets Update hide both buttons with one SetActive call.
        o.buttons = card.AddChild("sandbox_purchase_buttons");
        o.buttons.AddComponent(new UIPanel { Stretch = true, Color = Color.Clear, CornerRadius = 0 });
        Button(o.buttons, ConfirmButton, "Buy " + product.Price, new Vector2(-170, -32), Green);
        Button(o.buttons, CancelButton, "Cancel", new Vector2(170, -32), Color.FromBytes(84, 92, 120));
        engine.Input.ModalRoot = root;
        return o;
    }

    private static UIText Text(GameObject card, string name, string text, float size, float y, float height, Color color) =>
        card.AddChild(name).AddComponent(new UIText
        {
            Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Offset = new Vector2(0, y), Size = new Vector2(700, height),
            Text = text, FontSize = size, Color = color,
        });

    /// <summary>
    /// Offsets count from the card's bottom centre, hence the negative y. With a width of 300,
    /// centres at -170 and 170 leave a gap of 40 between the buttons.
    /// </summary>
    private static void Button(GameObject parent, string name, string label, Vector2 offset, Color color) =>
        parent.AddChild(name).AddComponent(new UIButton
        {
            Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), Offset = offset, Size = new Vector2(300, 76),
            Label = label, Color = color, FontSize = 30, CornerRadius = 38,
        });

    public override void Update()
    {
        if (answered) return;
        if (Engine.Input.GetButtonUp(ConfirmButton))
        {
            answered = true;
            buttons?.SetActive(false);
            status?.GameObject.SetActive(true);
            onConfirm?.Invoke();
        }
        else if (Engine.Input.GetButtonUp(CancelButton))
        {
            answered = true;
            // Input is released before the callback runs, so the callback may open another overlay
            // straight away.
            Close();
            onCancel?.Invoke();
        }
    }

    /// <summary>Takes the overlay away and gives the scene its input back.</summary>
    public void Close()
    {
        // Makes a second Close harmless, for instance when a delivery arrives after the object is
        // gone.
        if (GameObject.IsDestroyed) return;
        // A modal root set by something else in the meantime is left in place.
        if (Engine.Input.ModalRoot == GameObject) Engine.Input.ModalRoot = null;
        Engine.Destroy(GameObject);
    }
}
