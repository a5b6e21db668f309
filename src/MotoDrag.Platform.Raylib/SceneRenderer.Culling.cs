using System.Numerics;
using static Raylib_cs.Raylib;
using Camera = MotoDrag.Platform.Rendering.Camera;
using Color = MotoDrag.Platform.Rendering.Color;
using Material = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

// Culling: the view frustum and the bounds of what is drawn.
internal sealed unsafe partial class SceneRenderer
{
    // Planes of the view volume as (normal, distance), normals pointing inside.
    private void BuildFrustum(float fovDeg, float aspect, float near, float far, Vector3 up)
    {
        var f = eyeForward;
        var right = Vector3.Normalize(Vector3.Cross(f, up));
        var u = Vector3.Cross(right, f);
        var halfV = fovDeg * MathF.PI / 360f;
        var halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        Plane(0, f, near);
        Plane(1, -f, -far);
        Plane(2, Vector3.Normalize(f * MathF.Sin(halfH) + right * MathF.Cos(halfH)), 0);
        Plane(3, Vector3.Normalize(f * MathF.Sin(halfH) - right * MathF.Cos(halfH)), 0);
        Plane(4, Vector3.Normalize(f * MathF.Sin(halfV) + u * MathF.Cos(halfV)), 0);
        Plane(5, Vector3.Normalize(f * MathF.Sin(halfV) - u * MathF.Cos(halfV)), 0);
    }

    private void Plane(int i, Vector3 n, float offsetFromEye) =>
        frustum[i] = new Vector4(n, -Vector3.Dot(n, eye) - offsetFromEye);

    private bool Visible(Vector3 center, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = frustum[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>Whether any of a box (centre, half-size along the world axes) is inside the view.</summary>
    private bool Visible(Vector3 center, Vector3 extent)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = frustum[i];
            var reach = MathF.Abs(p.X) * extent.X + MathF.Abs(p.Y) * extent.Y + MathF.Abs(p.Z) * extent.Z;
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -reach) return false;
        }
        return true;
    }

    /// <summary>Whether the nearest point of a box (centre, half-size) is further from the eye than the fog's end.</summary>
    private bool PastFog(Vector3 center, Vector3 extent)
    {
        var nearest = Vector3.Clamp(eye, center - extent, center + extent);
        return Vector3.DistanceSquared(nearest, eye) > fogEnd * fogEnd;
    }

    // The half-size, along the world axes, of a box moved by a matrix (row vectors, as System.Numerics has them).
    private static Vector3 WorldExtent(in Matrix4x4 m, Vector3 e) => new(
        MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
        MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
        MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
