using System.Collections;
using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// One reel: a strip of seven cells moved one cell per step. The reel's local vertical position is the strip's
/// position in cell units of 150: 0 shows cell 0 on the pay line, −150 cell 1, down to −900 for cell 6, after which
/// it jumps back to 0. A win steers every reel onto the drawn slot's symbol; a loss stops where chance puts it.
/// </summary>
public sealed class Column : Component
{
    /// <summary>Height of one cell in the reel's local units.</summary>
    public const float yValuePerRow = 150f;
    private const int LastCell = 6;

    public UIImage[] rowImages = Array.Empty<UIImage>();
    public int currentSlot;
    public int minShiftCount = 7;
    public int maxShiftCount = 14;
    public int cellCount;
    public int randomValue;
    public int randomShiftCount;
    /// <summary>Seconds per step.</summary>
    public float timeInternal = 0.1f;
    public bool columnStopped = true;

    private WaitForSeconds? stepWait;
    private float stepWaitSeconds;

    /// <summary>Steps taken in the current spin, for the strip's smooth motion between steps.</summary>
    public int StepsDone { get; private set; }
    /// <summary>Game time of the last step.</summary>
    public float LastStepTime { get; private set; }

    public override void Start()
    {
        var slots = GameController.ins?.SlotTypes;
        if (slots == null) return;
        for (var i = 0; i < slots.Length && i < rowImages.Length; i++) slots[i].slotIcon?.ShowOn(rowImages[i]);
    }

    public void StartRotating()
    {
        cellCount = 0;
        randomShiftCount = Engine.Random.Range(minShiftCount, maxShiftCount);
        StartCoroutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        columnStopped = false;
        timeInternal = 0.1f;
        var n = StepCount(GameController.ins);
        randomValue = n;
        StepsDone = 0;
        LastStepTime = Engine.Time.TimeSinceStart;
        for (var i = 0; i < n; i++)
        {
            Step();
            StepsDone++;
            LastStepTime = Engine.Time.TimeSinceStart;
            yield return Wait();
        }
        currentSlot = -(int)MathF.Round(Transform.LocalPosition.Y / yValuePerRow);
        columnStopped = true;
    }

    /// <summary>A win: the distance to the drawn symbol plus whole turns. Otherwise a plain random count.</summary>
    private int StepCount(GameController? controller)
    {
        var slots = controller?.SlotTypes.Length ?? 0;
        if (controller == null || !controller.nextSlotSelected || slots == 0) return Engine.Random.Range(minShiftCount, maxShiftCount);
        cellCount = controller.nextSlotIndex - currentSlot + slots;
        return cellCount + randomShiftCount - randomShiftCount % slots;
    }

    private void Step()
    {
        var p = Transform.LocalPosition;
        var y = p.Y;
        if (MathF.Abs(y / yValuePerRow) == LastCell) y += LastCell * yValuePerRow;
        else y -= yValuePerRow;
        Transform.LocalPosition = new Vector3(p.X, y, 0f);
    }

    // One wait object per reel: a spin takes dozens of steps and should not make garbage for each.
    private WaitForSeconds Wait()
    {
        if (stepWait == null || stepWaitSeconds != timeInternal)
        {
            stepWait = new WaitForSeconds(timeInternal);
            stepWaitSeconds = timeInternal;
        }
        return stepWait;
    }
}
