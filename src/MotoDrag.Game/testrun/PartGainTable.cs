namespace MotoDrag.Game.testrun;

/// <summary>
/// Quarter-mile seconds a part's next level saves, measured by bench/part_gains.sh (the built-in player, the stock
/// strip, seed 1, a stock bike with only that part upgraded). Indexed [bike - 1][part - 1][level - 1], levels 1 to 4.
/// </summary>
public static class PartGainTable
{
    public static readonly float[][][] Seconds =
    [
        // moto1
        [
            [0.011f, 0.018f, 0.005f, 0.014f], // engine
            [0.011f, 0.018f, 0.005f, 0.014f], // wheels
            [0.011f, 0.018f, 0.005f, 0.014f], // nitro
            [0.014f, 0.017f, 0.006f, 0.014f], // frame
            [0.011f, 0.018f, 0.005f, 0.014f], // clutch
            [0.024f, 0.028f, 0.028f, 0.034f], // gearbox
            [0.011f, 0.018f, 0.005f, 0.014f], // exhaust
        ],
        // moto2
        [
            [0.003f, 0.016f, 0.013f, 0.018f], // engine
            [0.003f, 0.016f, 0.013f, 0.018f], // wheels
            [0.003f, 0.016f, 0.013f, 0.018f], // nitro
            [0.006f, 0.016f, 0.013f, 0.018f], // frame
            [0.003f, 0.016f, 0.013f, 0.018f], // clutch
            [0.025f, 0.028f, 0.022f, 0.025f], // gearbox
            [0.003f, 0.016f, 0.013f, 0.018f], // exhaust
        ],
        // moto3
        [
            [0.008f, 0.014f, 0.005f, 0.014f], // engine
            [0.008f, 0.014f, 0.005f, 0.014f], // wheels
            [0.009f, 0.014f, 0.005f, 0.014f], // nitro
            [0.011f, 0.014f, 0.005f, 0.014f], // frame
            [0.008f, 0.014f, 0.005f, 0.014f], // clutch
            [0.021f, 0.023f, 0.022f, 0.022f], // gearbox
            [0.008f, 0.014f, 0.005f, 0.014f], // exhaust
        ],
        // moto4
        [
            [0.008f, 0.013f, 0.010f, 0.013f], // engine
            [0.008f, 0.013f, 0.010f, 0.013f], // wheels
            [0.011f, 0.013f, 0.010f, 0.013f], // nitro
            [0.013f, 0.010f, 0.013f, 0.010f], // frame
            [0.008f, 0.013f, 0.010f, 0.013f], // clutch
            [0.026f, 0.020f, 0.012f, 0.052f], // gearbox
            [0.008f, 0.013f, 0.010f, 0.013f], // exhaust
        ],
        // moto5
        [
            [0.006f, -0.006f, 0.012f, 0.009f], // engine
            [0.006f, -0.006f, 0.012f, 0.009f], // wheels
            [0.019f, 0.009f, 0.012f, 0.009f], // nitro
            [-0.006f, 0.008f, 0.011f, 0.009f], // frame
            [0.006f, -0.006f, 0.012f, 0.009f], // clutch
            [0.009f, 0.014f, 0.018f, 0.007f], // gearbox
            [0.006f, -0.006f, 0.012f, 0.009f], // exhaust
        ],
        // moto6
        [
            [0.008f, 0.011f, 0.017f, 0.038f], // engine
            [0.008f, 0.011f, 0.017f, 0.038f], // wheels
            [0.017f, 0.010f, 0.007f, 0.038f], // nitro
            [0.010f, 0.010f, 0.017f, 0.038f], // frame
            [0.008f, 0.011f, 0.017f, 0.038f], // clutch
            [0.022f, 0.054f, 0.016f, 0.013f], // gearbox
            [0.008f, 0.011f, 0.017f, 0.038f], // exhaust
        ],
        // moto7
        [
            [0.008f, 0.007f, 0.006f, 0.009f], // engine
            [0.008f, 0.007f, 0.006f, 0.009f], // wheels
            [0.008f, 0.007f, 0.006f, 0.009f], // nitro
            [0.009f, 0.006f, 0.009f, 0.006f], // frame
            [0.008f, 0.007f, 0.006f, 0.009f], // clutch
            [0.017f, 0.014f, 0.016f, 0.011f], // gearbox
            [0.008f, 0.007f, 0.006f, 0.009f], // exhaust
        ],
        // moto8
        [
            [0.004f, 0.006f, 0.008f, 0.006f], // engine
            [0.004f, 0.006f, 0.008f, 0.006f], // wheels
            [0.004f, 0.006f, 0.008f, 0.006f], // nitro
            [0.006f, 0.006f, 0.008f, 0.006f], // frame
            [0.004f, 0.006f, 0.008f, 0.006f], // clutch
            [0.015f, 0.010f, 0.013f, 0.012f], // gearbox
            [0.004f, 0.006f, 0.008f, 0.006f], // exhaust
        ],
        // moto9
        [
            [0.003f, 0.002f, 0.006f, 0.004f], // engine
            [0.003f, 0.002f, 0.006f, 0.004f], // wheels
            [0.003f, 0.002f, 0.006f, 0.004f], // nitro
            [0.004f, 0.001f, 0.007f, 0.006f], // frame
            [0.003f, 0.002f, 0.006f, 0.004f], // clutch
            [0.009f, 0.009f, 0.027f, 0.008f], // gearbox
            [0.003f, 0.002f, 0.006f, 0.004f], // exhaust
        ],
    ];
}
