/*
 * Holds the map's references to scene objects and fills them by name in LookUpSceneObjects. The
 * other methods of map_control read these fields instead of searching again, so the lookup has to
 * run before them. The fields are nullable, and code using one must allow for an object the scene
 * lacks. In the arrays the position carries meaning, such as a level, crew, picture or fuel unit,
 * so the order of the name tables matters.
 */
using MotoDrag.Game.shared;
using System.Numerics;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>The scene objects the map works on, looked up by name on scene start.</summary>
public sealed partial class map_control
{
    // Levels, path and map pictures. The first map has only boton1 to boton10.
    public readonly GameObject?[] boton = new GameObject?[25];
    /// <summary>
    /// Avance_draw_line draws nothing while this is null; otherwise it adds lines to the path layer
    /// below it, or to this object if there is no such layer.
    /// </summary>
    public GameObject? mapaParent;
    public Material? LineMaterial;
    /// <summary>Width of the path lines, in map pixels.</summary>
    public float lineWidth = 12f;
    public UIText? Texto_cont_mapa;
    /// <summary>
    /// The index is the stored mapa_foto value, 0 to 5, so a stored 3 shows map_imagen[3] and hides
    /// the rest.
    /// </summary>
    public readonly GameObject?[] map_imagen = new GameObject?[6];
    public Rigidbody? rb;
    public Vector2 touchDeltaPosition;
    public float forcey;
    public GameObject? loadingScene;
    public UISlider? slider;
    public UIText? progressText;
    public GameObject? Ad_manager_clone;
    public GameObject? exit_panel;
    /// <summary>
    /// Ask_for_Rate_App hands both sounds to the feedback flow, so they must be looked up before it
    /// runs.
    /// </summary>
    public AudioSource? boton_click_sound1, boton_click_sound2;

    // Ranks and crews.
    public GameObject? Rank_Panel;
    public UIText? text_Rank_number, text_Rank_number2;
    /// <summary>
    /// Crew numbers start at 1 and indexes at 0: crew 4 uses Crew_Battle_Panel[3].
    /// </summary>
    public readonly GameObject?[] Crew_Battle_Panel = new GameObject?[6];
    /// <summary>
    /// Same numbering as the panels; a next crew of 7 matches no index, so no face is shown.
    /// </summary>
    public readonly GameObject?[] Button_Crew_Battle = new GameObject?[6];
    public GameObject? Extreme_Race_GranPa_Panel;

    // Fuel, money and store panels.
    public readonly GameObject?[] gas = new GameObject?[10];
    /// <summary>
    /// With no fuel, Gasoline_check opens Free_Gas_Panel on map 1 and Buy_Gas_Panel on later maps.
    /// </summary>
    public GameObject? Free_Gas_Panel, Buy_Gas_Panel, buy_Gold_panel, buy_money_panel;
    public readonly GameObject?[] Promo_Pack_panel = new GameObject?[4];
    public GameObject? Ad_Error_panel, Daily_Reward_Panel;
    public UIText? Cash_reward_text, Text_total_money, Text_total_Gold;
    public GameObject? InApp_Purchase_Success_Panel, InApp_Purchase_Error_Panel;
    public UIText? InApp_Text_Box;

    // Host.
    public GameObject? Girl_Host_Panel;
    public UIText? text_header_host, text_box_host;
    public readonly GameObject?[] mapa_manita_panel = new GameObject?[5];
    public GameObject? Host_Panel_new_record;
    public UIText? text_box_record;
    public GameObject? Button_garage;

    /// <summary>
    /// Calling it again replaces the references with what is found then, except LineMaterial, which
    /// is kept once set.
    /// </summary>
    private void LookUpSceneObjects()
    {
        // Level n sits at boton[n - 1], so level 7 is boton[6]; the path drawing and level
        // lighting rely on this.
        for (var i = 0; i < boton.Length; i++) boton[i] = Engine.Find(LevelButtons[i]);
        mapaParent = Refs.Find(MapParent);
        scrollView.LookUp();
        // A material assigned earlier wins; the named one is fetched only when the field is null.
        LineMaterial ??= Engine.Materials.Get(PathLine);
        Texto_cont_mapa = Refs.Find<UIText>(MapNumberText);
        Fill(map_imagen, MapImages);
        rb = Refs.Find<Rigidbody>(MapBody);
        loadingScene = Refs.Find(SharedNames.LoadingPanel);
        slider = Refs.Find<UISlider>(SharedNames.LoadingSlider);
        progressText = Refs.Find<UIText>(SharedNames.LoadingText);
        Ad_manager_clone = Refs.Find(SharedNames.AdManagerClone);
        exit_panel = Refs.Find(SharedNames.ExitPanel);
        boton_click_sound1 = Refs.Find<AudioSource>(SharedNames.ClickSound1);
        boton_click_sound2 = Refs.Find<AudioSource>(SharedNames.ClickSound2);

        Rank_Panel = Refs.Find(RankPanel);
        text_Rank_number = Refs.Find<UIText>(TextRankNumber);
        text_Rank_number2 = Refs.Find<UIText>(TextRankNumber2);
        Fill(Crew_Battle_Panel, MapObjects.CrewPanels);
        Fill(Button_Crew_Battle, CrewFaces);
        Extreme_Race_GranPa_Panel = Refs.Find(GrandpaPanel);

        // Segment i is lit when i is below the fuel amount, so 7 units light gas[0] to gas[6].
        Fill(gas, GasSegments);
        Free_Gas_Panel = Refs.Find(FreeGasPanel);
        Buy_Gas_Panel = Refs.Find(BuyGasPanel);
        buy_Gold_panel = Refs.Find(BuyGoldPanel);
        buy_money_panel = Refs.Find(SharedNames.CashShopPanel);
        Fill(Promo_Pack_panel, PromoPanels);
        Ad_Error_panel = Refs.Find(SharedNames.AdErrorPanel);
        Daily_Reward_Panel = Refs.Find(DailyRewardPanel);
        Cash_reward_text = Refs.Find<UIText>(CashRewardText);
        Text_total_money = Refs.Find<UIText>(SharedNames.CashText);
        Text_total_Gold = Refs.Find<UIText>(SharedNames.GoldText);
        InApp_Purchase_Success_Panel = Refs.Find(SharedNames.StoreSuccessPanel);
        InApp_Purchase_Error_Panel = Refs.Find(SharedNames.StoreErrorPanel);
        InApp_Text_Box = Refs.Find<UIText>(SharedNames.StoreSuccessText);

        Girl_Host_Panel = Refs.Find(GirlHostPanel);
        text_header_host = Refs.Find<UIText>(TextHeaderHost);
        text_box_host = Refs.Find<UIText>(TextBoxHost);
        Fill(mapa_manita_panel, Pointers);
        Host_Panel_new_record = Refs.Find(HostPanelNewRecord);
        text_box_record = Refs.Find<UIText>(TextBoxRecord);
        Button_garage = Refs.Find(SharedNames.Garage);
    }

    /// <summary>
    /// The array's length sets the count, so names needs at least as many entries or the index runs
    /// out of range; extra names are ignored.
    /// </summary>
    private void Fill(GameObject?[] into, string[] names)
    {
        for (var i = 0; i < into.Length; i++) into[i] = Refs.Find(names[i]);
    }
}
