namespace MotoDrag.Game.map;

/// <summary>One panel at a time: the new best time waits while the host's dialog is up and opens once it closes.</summary>
internal sealed class RecordWait(map_control map)
{
    private bool waiting;

    /// <summary>Every frame.</summary>
    public void Tick()
    {
        var hostUp = map.Girl_Host_Panel?.ActiveSelf == true;
        if (hostUp && map.Host_Panel_new_record?.ActiveSelf == true)
        {
            map.Host_Panel_new_record.SetActive(false);
            waiting = true;
        }
        else if (!hostUp && waiting)
        {
            waiting = false;
            map.Host_Panel_new_record?.SetActive(true);
        }
    }
}
