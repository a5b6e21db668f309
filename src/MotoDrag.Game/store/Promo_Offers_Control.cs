using MotoDrag.Game.state;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.store;

/// <summary>
/// The offer banners of the map: shown on every second visit of the run once the player is past level 6, a group
/// chosen by the career map; a banner opens the detail panel of one bike bundle.
/// </summary>
public sealed class Promo_Offers_Control : Component
{
    /// <summary>Flipped at every start of a scene that carries the offers; banners show while it is true.</summary>
    public static bool show_promos;

    public GameObject? Promo_Offers_Parent1, Promo_Offers_Parent2, Promo_Offers_Parent3;
    public GameObject? Promo_Moto6_Pack_panel, Promo_Moto7_Pack_panel, Promo_Moto8_Pack_panel, Promo_Moto9_Pack_panel;
    /// <summary>Click sounds: closing, opening.</summary>
    public AudioSource? boton_click_sound1, boton_click_sound2;

    public static void ResetStatics() => show_promos = false;

    public override void Start()
    {
        Promo_Offers_Parent1?.SetActive(false);
        Promo_Offers_Parent2?.SetActive(false);
        Promo_Offers_Parent3?.SetActive(false);
        Select_Promo_to_show();
        Engine.Log.Write("defalut=" + (show_promos ? "True" : "False"));
    }

    public override void Update() => boton_listener();

    /// <summary>The flip comes before the level test, so every visit counts toward the alternation.</summary>
    public void Select_Promo_to_show()
    {
        show_promos = !show_promos;
        var group = GroupFor(show_promos, GlobalKeys.Level.Get(Engine.Store, 1), GlobalKeys.actual_mapa.Get(Engine.Store, 1));
        (group switch { 1 => Promo_Offers_Parent1, 2 => Promo_Offers_Parent2, 3 => Promo_Offers_Parent3, _ => null })?.SetActive(true);
    }

    /// <summary>Which banner group shows: 0 none, 1 on map 2, 2 on map 3, 3 on map 4 and later.</summary>
    public static int GroupFor(bool showPromos, int level, int actualMapa)
    {
        if (level <= 6 || !showPromos) return 0;
        return actualMapa >= 4 ? 3 : actualMapa == 3 ? 2 : actualMapa == 2 ? 1 : 0;
    }

    public void boton_listener()
    {
        var input = Engine.Input;
        if (input.GetButtonUp(StoreObjects.OfferBanner1)) Open(Promo_Moto6_Pack_panel);
        if (input.GetButtonUp(StoreObjects.OfferBanner2)) Open(Promo_Moto7_Pack_panel);
        if (input.GetButtonUp(StoreObjects.OfferBanner3)) Open(Promo_Moto8_Pack_panel);
        if (input.GetButtonUp(StoreObjects.OfferBanner4)) Open(Promo_Moto9_Pack_panel);
        if (input.GetButtonUp(StoreObjects.CloseOffer))
        {
            boton_click_sound1?.Play();
            Promo_Moto6_Pack_panel?.SetActive(false);
            Promo_Moto7_Pack_panel?.SetActive(false);
            Promo_Moto8_Pack_panel?.SetActive(false);
            Promo_Moto9_Pack_panel?.SetActive(false);
        }
    }

    private void Open(GameObject? panel)
    {
        boton_click_sound2?.Play();
        panel?.SetActive(true);
    }
}
