using MotoDrag.Game.shared;
using MotoDrag.Game.state;


namespace MotoDrag.Game.map;

/// <summary>The host's guide through the first races, the highway announcement and the new-best-time panel.</summary>
public sealed partial class map_control
{
    public const float TutorialRivalPace = 150f;
    public const int TutorialCash = 3000;
    public const int GarageTutorialDone = 55;
    /// <summary>The first-map level where the host announces the highway.</summary>
    public const int HighwayAnnounceLevel = 5;

    /// <summary>Every frame: the current state's display, then the host's next button.</summary>
    public void Map_tutorial() => tutorial.Tick();

    /// <summary>On map start in state 15 at level 5 of the first map: the host announces the highway.</summary>
    public void map_tuto_traffic_unblocked()
    {
        if (GlobalKeys.Tutorial_Boton_Next.Get(Store, 0) != 15) return;
        if (GlobalKeys.actual_mapa.Get(Store, 1) != 1 || GlobalKeys.Level.Get(Store, 1) != HighwayAnnounceLevel) return;
        Show(Girl_Host_Panel, true);
        SetText(text_header_host, Texts.Translate(Engine, TutorialDisplayTable.HighwayUnblocked.Heading));
        SetText(text_box_host, Texts.Translate(Engine, TutorialDisplayTable.HighwayUnblocked.Message));
    }

    /// <summary>On map start after a race that set a new best time.</summary>
    public void Girl_Host_new_drag_record()
    {
        if (GlobalKeys.new_drag_time_record.Get(Store, 0) != 1) return;
        SetText(text_box_record, RaceText.Fixed(GlobalKeys.best_drag_time.Get(Store, 100f), 3));
        Show(Host_Panel_new_record, true);
        GlobalKeys.new_drag_time_record.Set(Store, 0);
    }
}
