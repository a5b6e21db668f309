using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;
using static MotoDrag.Game.map.MapObjects;

namespace MotoDrag.Game.map;

/// <summary>Levels, roll-over to a new map, the lit level button, the drawn path, the map picture and scene loads.</summary>
public sealed partial class map_control
{
    public const int FirstMapLevels = 10;
    public const int LaterMapLevels = 25;
    /// <summary>Seconds between two jumps of the loading bar.</summary>
    public const float LoadingStep = 0.05f;

    /// <summary>Levels on map <paramref name="mapa"/>: 10 on the first, 25 on every later one.</summary>
    public static int LevelsOn(int mapa) => mapa == 1 ? FirstMapLevels : LaterMapLevels;

    /// <summary>Loads the level; a level past the last of its map rolls over to level 1 of a new map.</summary>
    public void read_actual_level()
    {
        Actual_level = GlobalKeys.Level.Get(Store, 0);
        if (Actual_level == 0)
        {
            GlobalKeys.Level.Set(Store, 1);
            Actual_level = 1;
        }
        // Past the last level, not only one past it: a stored 12 must not strand the player on a map without it.
        if (Actual_level > LevelsOn(GlobalKeys.actual_mapa.Get(Store, 1)))
        {
            GlobalKeys.Level.Set(Store, 1);
            Actual_level = 1;
            Draw_new_map = true;
        }
    }

    public void disable_all_map_levels()
    {
        foreach (var b in boton) SetTap(b, false);
        foreach (var f in Button_Crew_Battle) SetTap(f, false);
    }

    /// <summary>Lights the button of level 2 to 25, or boton1 for any other number.</summary>
    public void level_activation_manager(int current_level) =>
        activar_current_boton_level(boton[current_level is >= 2 and <= 25 ? current_level - 1 : 0]);

    public void activar_current_boton_level(GameObject? boton_actual)
    {
        if (boton_actual == null || CareerBounds.RaceButtonDisabled(Store)) return;
        Show(boton_actual.FindInChildren(ParticleEffects), true);
        Show(boton_actual.FindInChildren(SharedNames.Text), true);
        SetTap(boton_actual, true);
    }

    /// <summary>The path from level 1 to the current one, for levels 2 to 25.</summary>
    public void Chequeo_general_lines(int map_level)
    {
        if (map_level is < 2 or > 25) return;
        for (var k = 1; k < map_level; k++) Avance_draw_line(boton[k - 1], boton[k]);
    }

    /// <summary>A new path line under the map, from one button's centre to the other's.</summary>
    public void Avance_draw_line(GameObject? inicio, GameObject? fin)
    {
        var a = inicio?.GetComponent<UIElement>();
        var b = fin?.GetComponent<UIElement>();
        if (mapaParent == null || a == null || b == null) return;
        var layer = mapaParent.FindInChildren(PathLayer) ?? mapaParent;
        var o = layer.AddChild(PathLine);
        var line = o.AddComponent(new MapPathLine { From = a.Offset, To = b.Offset, Width = lineWidth, Material = LineMaterial });
        o.AddComponent(new UIImage { Stretch = true, Color = Platform.Rendering.Color.Clear, Painter = line.Paint });
    }

    /// <summary>On roll-over: the next map number and a new picture for it.</summary>
    public void infinity_Map_counter()
    {
        if (!Draw_new_map) return;
        Draw_new_map = false;
        GlobalKeys.actual_mapa.Set(Store, GlobalKeys.actual_mapa.Get(Store, 1) + 1);
        GlobalKeys.mapa_foto.Set(Store, RandomRoll.Roll(Engine.Random, 5));
    }

    /// <summary>Shows the one map picture "mapa_foto" names; another value changes nothing.</summary>
    public void load_mapa_foto()
    {
        var foto = GlobalKeys.mapa_foto.Get(Store, 0);
        if (foto is < 0 or > 5) return;
        for (var i = 0; i < map_imagen.Length; i++) Show(map_imagen[i], i == foto);
    }

    /// <summary>The drag strip of the next race: strip 3 for the first two levels of the first map.</summary>
    public int DragScene()
    {
        if (GlobalKeys.actual_mapa.Get(Store, 1) == 1 && GlobalKeys.Level.Get(Store, 1) is 1 or 2) return SceneTable.FirstDragStrip;
        return StripScene();
    }

    private int StripScene() => GlobalKeys.Drag_Map.Get(Store, 1) + 2;

    private int HighwayScene() => GlobalKeys.Infinity_track.Get(Store, 11) + 2;

    /// <summary>Every scene change from the map: the loading screen, then the scene.</summary>
    public void LoadLevel(int Index) => sceneLoad.Load(Index);
}
