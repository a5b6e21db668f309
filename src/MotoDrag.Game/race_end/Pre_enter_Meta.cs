namespace MotoDrag.Game.race_end;

/// <summary>The pre-finish volume of a drag strip: slow motion and a win pose when the player arrives first.</summary>
public sealed class Pre_enter_Meta : PreFinishVolume
{
    /// <summary>A bike has passed the pre-finish volume in this race.</summary>
    public static bool moto_llego_meta;

    protected override bool Arrived { get => moto_llego_meta; set => moto_llego_meta = value; }

    /// <summary>A rival in front takes the slow motion away from the player's later arrival, unless the player crashed.</summary>
    protected override void RivalArrived()
    {
        if (player_crash.player1_crash) return;
        moto_llego_meta = true;
        HideGearUp();
    }
}
