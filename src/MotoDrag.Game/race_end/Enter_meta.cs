using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race_end;

/// <summary>The finish-line volume: the first bike in decides the race, pays out and shows the result panel.</summary>
public sealed class Enter_meta : Component
{
    public UIText? Texto_Win_lose;
    public GameObject? Win_Lose_Text;
    public GameObject? RPM_light_alert;
    public GameObject? Money_Panel;
    public UIText? tdinero_prize;
    public UIText? tdinero_start;
    public UIText? tdinero_perfect;
    public UIText? tdinero_good;
    public UIText? tdinero_total;
    public UIText? tskill_points;
    public UIText? X2_reward_text;

    /// <summary>Seconds of game time left before the result panel shows.</summary>
    public float tiempo1;
    public bool inicia_cuentaregresiva1;
    public int Skill_Points;
    public float Ajuste_Ganacias = 0.5f;

    /// <summary>A bike has crossed the finish line in the current race.</summary>
    public static bool Player_en_meta;
    /// <summary>Result of the last race: 0 none yet, 1 the player won, 2 the rival won.</summary>
    public static int Player1_win;
    /// <summary>Cash paid for the race just finished.</summary>
    public static int total;

    public override void OnTriggerEnter(Collider other)
    {
    }
}
