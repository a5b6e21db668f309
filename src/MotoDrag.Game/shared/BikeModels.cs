namespace MotoDrag.Game.shared;

public enum TankShape { Round, Long, Angular, Slim }
public enum SeatShape { Flat, Humped, Sport }
public enum FairingKind { None, Bikini, Beak, Half, Full, Aero }
public enum ExhaustKind { HighSingle, LowSingle, Megaphone, Underseat, TwinShort, SideCan, TwinCan, Turbo }
public enum HeadlightKind { Round, Twin, Slit }
public enum BarKind { Upright, ClipOn, Wide }

/// <summary>
/// The look of one of the nine bikes, in units of the drag strip (about 2.4 m each; a bike is under one unit long).
/// The frame is the bike's own: origin on the ground midway between the axles, forward along -x, up along +y,
/// the rider's right hand along -z.
/// </summary>
public sealed record BikeModel(
    string Label,
    float Wheelbase,
    float RearRadius,
    float FrontRadius,
    float RearTyreWidth,
    float FrontTyreWidth,
    int Spokes,
    bool WireSpokes,
    TankShape Tank,
    SeatShape Seat,
    FairingKind Fairing,
    ExhaustKind Exhaust,
    HeadlightKind Headlight,
    BarKind Bars,
    bool TwinShocks = false,
    bool NumberPlates = false,
    bool WheelieBar = false)
{
    public float RearAxleX => Wheelbase / 2f;
    public float FrontAxleX => -Wheelbase / 2f;

    /// <summary>The nine player bikes, "moto1" to "moto9": from a commuter to a stretched drag special.</summary>
    public static readonly BikeModel[] All =
    {
        new("street", 0.60f, 0.135f, 0.135f, 0.065f, 0.055f, 28, true, TankShape.Round, SeatShape.Flat, FairingKind.None,
            ExhaustKind.HighSingle, HeadlightKind.Round, BarKind.Upright, TwinShocks: true),
        new("scrambler", 0.62f, 0.14f, 0.15f, 0.07f, 0.06f, 32, true, TankShape.Round, SeatShape.Flat, FairingKind.None,
            ExhaustKind.TwinShort, HeadlightKind.Round, BarKind.Wide, TwinShocks: true),
        new("cafe", 0.62f, 0.14f, 0.14f, 0.07f, 0.06f, 36, true, TankShape.Long, SeatShape.Humped, FairingKind.Bikini,
            ExhaustKind.Megaphone, HeadlightKind.Round, BarKind.ClipOn),
        new("supermoto", 0.64f, 0.14f, 0.15f, 0.07f, 0.055f, 5, false, TankShape.Slim, SeatShape.Flat, FairingKind.Beak,
            ExhaustKind.LowSingle, HeadlightKind.Slit, BarKind.Wide, NumberPlates: true),
        new("sport", 0.63f, 0.14f, 0.14f, 0.08f, 0.065f, 3, false, TankShape.Angular, SeatShape.Sport, FairingKind.Full,
            ExhaustKind.Underseat, HeadlightKind.Twin, BarKind.ClipOn),
        new("streetfighter", 0.63f, 0.14f, 0.14f, 0.085f, 0.065f, 6, false, TankShape.Angular, SeatShape.Sport, FairingKind.Half,
            ExhaustKind.TwinShort, HeadlightKind.Slit, BarKind.Wide),
        new("superbike", 0.65f, 0.14f, 0.14f, 0.09f, 0.065f, 5, false, TankShape.Angular, SeatShape.Sport, FairingKind.Aero,
            ExhaustKind.SideCan, HeadlightKind.Slit, BarKind.ClipOn),
        new("hyperbike", 0.70f, 0.145f, 0.14f, 0.095f, 0.07f, 7, false, TankShape.Long, SeatShape.Humped, FairingKind.Aero,
            ExhaustKind.TwinCan, HeadlightKind.Twin, BarKind.ClipOn),
        new("drag special", 0.80f, 0.15f, 0.13f, 0.12f, 0.05f, 10, false, TankShape.Long, SeatShape.Humped, FairingKind.Full,
            ExhaustKind.Turbo, HeadlightKind.Slit, BarKind.ClipOn, WheelieBar: true),
    };
}
