using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>
/// Places the race panels for the player's interface size. At 100 % the builders' places. Above it the payout and
/// the times card stand side by side and closer, centred, and the award cards sit round the middle, so the canvas
/// grows to about the chosen size; the result caption gives way where the payout would come over it.
/// </summary>
public sealed class ResultPanelsLayout : Component
{
    /// <summary>Above 100 %: the payout's centre with the times card beside it, and alone (a highway race).</summary>
    public static readonly Vector2 PayoutBesideCard = new(137, 0), PayoutAlone = new(0, 0);
    /// <summary>Above 100 %: the times card left of the payout, tops in line, 14 apart.</summary>
    public static readonly Vector2 CardPlace = new(-287, -60);
    public const float CardWidth = 260f, CardTextWidth = 240f;
    /// <summary>Above 100 %: an award card's centre height (its ribbon sticks out 32 above it).</summary>
    public const float AwardCardY = 16f, CrashCardY = -30f;
    /// <summary>Above 100 %: the bike award card's height, short enough with its ribbon for a 150 % canvas in 16:9.</summary>
    public const float BikeCardHeight = 446f;

    public UIPanel? Payout;
    public UIPanel? Card;
    public UIText[] CardTexts = [];
    /// <summary>The award and pause cards (each a card of <see cref="shared.PanelStyle"/>).</summary>
    public UIPanel[] AwardCards = [];
    public UIPanel? CrashCard;
    public UIPanel? BikeCard;
    public GameObject? Caption;

    private Place[] built = [];
    private bool? larger;
    private bool captionHidden;

    private readonly record struct Place(UIElement Element, Vector2 Offset, Vector2 Size);

    /// <summary>The times card, which a drag strip adds after the HUD is built.</summary>
    public void AddCard(UIPanel card, UIText[] texts)
    {
        Card = card;
        CardTexts = texts;
        larger = null;
    }

    public override void Start() => Apply();

    public override void Update() => Apply();

    private void Apply()
    {
        var now = (Engine.Services.PlayerSettings?.InterfaceScale ?? UILayout.SmallestInterfaceScale) > UILayout.SmallestInterfaceScale;
        if (now != larger)
        {
            if (built.Length == 0 || larger == null) Remember();
            larger = now;
            Restore();
            if (now) Arrange();
        }
        GiveWay(now);
    }

    private void Remember()
    {
        var all = new List<Place>();
        void Keep(UIElement? e)
        {
            if (e != null) all.Add(new Place(e, e.Offset, e.Size));
        }
        // The places kept first stay when a card is added later: they are the builders' own.
        foreach (var p in built) all.Add(p);
        var known = new HashSet<UIElement>(built.Select(p => p.Element));
        void KeepNew(UIElement? e)
        {
            if (e != null && !known.Contains(e)) Keep(e);
        }
        KeepNew(Payout);
        KeepNew(Card);
        foreach (var t in CardTexts) KeepNew(t);
        foreach (var c in AwardCards) KeepNew(c);
        KeepNew(CrashCard);
        KeepNew(BikeCard);
        built = all.ToArray();
    }

    private void Restore()
    {
        foreach (var p in built)
        {
            p.Element.Offset = p.Offset;
            p.Element.Size = p.Size;
        }
    }

    private void Arrange()
    {
        if (Payout != null) Payout.Offset = Card != null ? PayoutBesideCard : PayoutAlone;
        if (Card != null)
        {
            Card.Offset = CardPlace;
            Card.Size = new Vector2(CardWidth, Card.Size.Y);
        }
        foreach (var t in CardTexts) t.Size = new Vector2(CardTextWidth, t.Size.Y);
        foreach (var c in AwardCards) c.Offset = new Vector2(c.Offset.X, AwardCardY);
        if (CrashCard != null) CrashCard.Offset = new Vector2(CrashCard.Offset.X, CrashCardY);
        if (BikeCard != null) BikeCard.Size = new Vector2(BikeCard.Size.X, BikeCardHeight);
    }

    /// <summary>The caption is on the HUD's canvas, which grows less: compared where both are drawn.</summary>
    private void GiveWay(bool now)
    {
        if (Caption == null || Payout == null) return;
        if (!now)
        {
            if (captionHidden) Caption.SetActive(true);
            captionHidden = false;
            return;
        }
        if (captionHidden || !Caption.ActiveSelf || !Payout.GameObject.ActiveInHierarchy || !Payout.LaidOut) return;
        var box = Caption.GetComponent<UIElement>();
        if (box is not { LaidOut: true } || !Meet(box.WindowRect, Payout.WindowRect)) return;
        Caption.SetActive(false);
        captionHidden = true;
    }

    private static bool Meet(UIRect a, UIRect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
