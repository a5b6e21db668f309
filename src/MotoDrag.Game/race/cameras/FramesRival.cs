using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race.cameras;

/// <summary>
/// Frames a shot on both racers while the rival is alongside: when the rival's machine (a plane low over the
/// strip, a car twice a bike's length) does not fit the shot's picture, the camera keeps its direction, aims at
/// the middle of both and stands back until both fit. With the rival gone ahead or behind, it eases back to the
/// shot. Sits on a shot's yaw holder, whose child is the pitched camera; after <see cref="AimsAtBike"/> when the
/// shot follows the bike.
/// </summary>
public sealed class FramesRival : Component
{
    /// <summary>Along the strip, how near the rival must be for the shot to make room for it, in units.</summary>
    public const float Reach = 6f;
    /// <summary>
    /// The part of the picture the racers are framed in, in picture units (−1 to 1 across, −1 to 1 up): clear of
    /// the rev gauge at the bottom right, the race buttons along the bottom and the time at the top.
    /// </summary>
    public const float ClearLeft = -0.9f, ClearRight = 0.5f, ClearBottom = -0.4f, ClearTop = 0.7f;
    /// <summary>How quickly the shot eases to a new framing, per second.</summary>
    private const float Ease = 3f;
    /// <summary>The player's bike and rider around its root, in world units: no machine, so no need to measure it.</summary>
    private static readonly Vector3 BikeMin = new(-0.55f, 0f, -0.3f), BikeMax = new(0.55f, 1.05f, 0.3f);
    /// <summary>Room for a machine's bob and roll around its measured box, in world units.</summary>
    private const float Slack = 0.25f;
    /// <summary>
    /// How far, in radians, a shot that would stand past the road's side turns toward the road's line or looks
    /// down more steeply at each try, and how steeply it may look down at most.
    /// </summary>
    private const float TurnStep = 0.087f, MaxDown = 0.7f;

    public Camera? Lens;
    public GameObject? Player, Rival;
    /// <summary>Where the shot looks at rest, in the holder's parent frame; ignored when <see cref="OnBike"/> is set.</summary>
    public Vector3 Target;
    /// <summary>The shot rests on the bike (a shot that follows it), this high above its root.</summary>
    public float? OnBike;
    /// <summary>How far from the road's middle (world z) the camera may stand: the crowd stands beyond.</summary>
    public float SideLimit = float.MaxValue;

    /// <summary>How a framing differs from the shot at rest: aim moved, distance added, turned toward the road's line, looking further down.</summary>
    private readonly record struct Framing(Vector3 Aim, float Back, float Turn, float Down)
    {
        public Framing Toward(Framing goal, float k) =>
            new(Vector3.Lerp(Aim, goal.Aim, k), Back + (goal.Back - Back) * k, Turn + (goal.Turn - Turn) * k, Down + (goal.Down - Down) * k);
    }

    private Vector3 home;
    private Framing now;
    private bool showing, measured;
    private Vector3 rivalMin, rivalMax;
    private MeshRenderer[] parts = [];
    private readonly Vector3[] corners = new Vector3[16];

    public override void Start() => home = Transform.LocalPosition;

    public override void Update()
    {
        if (Lens == null || Player == null || Rival == null || GameObject.Parent is not { } frame) return;
        if (!Lens.Enabled || !Lens.GameObject.ActiveInHierarchy) { showing = false; return; }
        var toWorld = frame.Transform.WorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toFrame)) return;
        var restTarget = OnBike is float h ? Vector3.Transform(Player.Transform.Position + new Vector3(0f, h, 0f), toFrame) : Target;
        var restDistance = Vector3.Distance(restTarget, home);
        if (restDistance < 1e-4f) return;
        var restDir = (restTarget - home) / restDistance;
        var heading = MathF.Atan2(restDir.Z, restDir.X);
        var down = MathF.Asin(Math.Clamp(-restDir.Y, -1f, 1f));
        var goal = Goal(toWorld, toFrame, restTarget, restDistance, heading, down);
        // The offsets ease; the shot at rest itself follows at once (a shot on the bike keeps it centred).
        now = showing ? now.Toward(goal, 1f - MathF.Exp(-Ease * Engine.Time.DeltaTime)) : goal;
        showing = true;
        var look = Along(heading + now.Turn, down + now.Down);
        Transform.LocalPosition = restTarget + now.Aim - look * (restDistance + now.Back);
        var (yaw, pitch) = ShotAngles.Along(look);
        Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Lens.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }

    /// <summary>The direction of a heading (about y, from +x toward +z) looking down by <paramref name="down"/>, in radians.</summary>
    private static Vector3 Along(float heading, float down) =>
        new(MathF.Cos(heading) * MathF.Cos(down), -MathF.Sin(down), MathF.Sin(heading) * MathF.Cos(down));

    /// <summary>
    /// The shot as it rests, or aimed at both racers and far enough back to hold them. Where standing back along
    /// the shot would take the camera past the road's side (into the crowd), it first turns toward looking along
    /// the road, then rises and looks down more steeply.
    /// </summary>
    private Framing Goal(Matrix4x4 toWorld, Matrix4x4 toFrame, Vector3 restTarget, float restDistance, float heading, float down)
    {
        if (!RivalBox(out var rMin, out var rMax)) return default;
        var p = Player!.Transform.Position;
        if (MathF.Max(rMin.X - (p.X + BikeMax.X), (p.X + BikeMin.X) - rMax.X) > Reach) return default;

        Corners(p + BikeMin, p + BikeMax, 0, toFrame);
        Corners(rMin, rMax, 8, toFrame);
        var tanV = MathF.Tan(Lens!.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * MathF.Max(0.1f, Engine.Input.WindowAspect);
        var dir = Along(heading, down);
        if (InClearPart(restTarget - dir * restDistance, dir, tanH, tanV)) return default;

        var lineUp = MathF.Abs(heading) < MathF.PI / 2f ? 0f : MathF.CopySign(MathF.PI, heading);
        var (turned, lowered) = (heading, down);
        while (true)
        {
            var (aimAt, back) = Fit(dir, restDistance, tanH, tanV);
            var standing = Vector3.Transform(aimAt - dir * back, toWorld);
            if (MathF.Abs(standing.Z) <= SideLimit || lowered >= MaxDown)
                return new Framing(aimAt - restTarget, back - restDistance, turned - heading, lowered - down);
            if (turned != lineUp) turned = MoveTowards(turned, lineUp, TurnStep);
            else lowered = MathF.Min(MaxDown, lowered + TurnStep);
            dir = Along(turned, lowered);
        }
    }

    private static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>Far enough back along <paramref name="dir"/> that both fit the clear part's size, then across and up so they sit in it.</summary>
    private (Vector3 Aim, float Distance) Fit(Vector3 dir, float atLeast, float tanH, float tanV)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        var up = Vector3.Cross(dir, right);
        var lo = corners[0];
        var hi = corners[0];
        foreach (var c in corners)
        {
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        var middle = (lo + hi) * 0.5f;
        var halfWide = tanH * (ClearRight - ClearLeft) * 0.5f;
        var halfHigh = tanV * (ClearTop - ClearBottom) * 0.5f;
        var needed = atLeast;
        foreach (var c in corners)
        {
            var d = c - middle;
            var along = Vector3.Dot(d, dir);
            needed = MathF.Max(needed, MathF.Abs(Vector3.Dot(d, right)) / halfWide - along);
            needed = MathF.Max(needed, MathF.Abs(Vector3.Dot(d, up)) / halfHigh - along);
        }
        var across = tanH * (ClearLeft + ClearRight) * 0.5f * needed;
        var above = tanV * (ClearBottom + ClearTop) * 0.5f * needed;
        return (middle - right * across - up * above, needed);
    }

    /// <summary>Whether every corner shows in the clear part of the picture of a camera at <paramref name="from"/>.</summary>
    private bool InClearPart(Vector3 from, Vector3 dir, float tanH, float tanV)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        var up = Vector3.Cross(dir, right);
        foreach (var c in corners)
        {
            var d = c - from;
            var depth = Vector3.Dot(d, dir);
            if (depth <= 0.05f) return false;
            var x = Vector3.Dot(d, right) / (depth * tanH);
            var y = Vector3.Dot(d, up) / (depth * tanV);
            if (x < ClearLeft || x > ClearRight || y < ClearBottom || y > ClearTop) return false;
        }
        return true;
    }

    private void Corners(Vector3 min, Vector3 max, int first, Matrix4x4 toFrame)
    {
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[first + i] = Vector3.Transform(c, toFrame);
        }
    }

    /// <summary>
    /// The rival's world box. The machine is measured once, in the rival's own frame, when it first shows (the
    /// chooser shows it at the scene's start); spinning blades and the bob then do not shake the framing.
    /// </summary>
    private bool RivalBox(out Vector3 min, out Vector3 max)
    {
        min = max = default;
        if (!measured && !Measure()) return false;
        var world = Rival!.Transform.WorldMatrix;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var c = Vector3.Transform(new Vector3((i & 1) == 0 ? rivalMin.X : rivalMax.X, (i & 2) == 0 ? rivalMin.Y : rivalMax.Y,
                (i & 4) == 0 ? rivalMin.Z : rivalMax.Z), world);
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        return true;
    }

    private bool Measure()
    {
        if (parts.Length == 0) parts = Collect(Rival!);
        if (!Matrix4x4.Invert(Rival!.Transform.WorldMatrix, out var toRival)) return false;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        var any = false;
        foreach (var part in parts)
        {
            if (!part.GameObject.ActiveInHierarchy) continue;
            var m = part.Transform.WorldMatrix * toRival;
            for (var i = 0; i < 8; i++)
            {
                var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
                lo = Vector3.Min(lo, c);
                hi = Vector3.Max(hi, c);
            }
            any = true;
        }
        if (!any) return false;
        (rivalMin, rivalMax, measured) = (lo - new Vector3(Slack), hi + new Vector3(Slack), true);
        return true;
    }

    private static MeshRenderer[] Collect(GameObject root)
    {
        var found = new List<MeshRenderer>();
        void Walk(GameObject o)
        {
            if (o.GetComponent<MeshRenderer>() is { } r) found.Add(r);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(root);
        return found.ToArray();
    }
}
