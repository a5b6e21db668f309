using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MotoDrag.Platform.Raylib;

// Particles: camera-facing quads drawn after the transparent meshes.
internal sealed unsafe partial class SceneRenderer
{
    private bool ParticlesReady => Shaders.Compiled(particleShader);
    // MOTODRAG_PARTICLES=0 leaves them out, to see or time a frame without them.
    private readonly bool particlesOff;

    // The square's corners lie outside the soft disc, where every pixel is blended for nothing: the octagon around
    // the disc is 17 % smaller, and a launch's smoke covers the screen several times over. Three quads, corner to
    // corner around the centre, in the units of the square (-1 to 1 across).
    private const float Cut = 0.41421356f;
    private static readonly (float, float)[] Octagon =
    [
        (-Cut, 1), (-1, Cut), (-1, -Cut), (-Cut, -1),
        (-Cut, 1), (-Cut, -1), (Cut, -1), (Cut, 1),
        (Cut, 1), (Cut, -1), (1, -Cut), (1, Cut),
    ];

    private void DrawParticles(Vector3 camUp)
    {
        if (particles.Count == 0 || !ParticlesReady || particlesOff)
        {
            particles.Clear();
            return;
        }
        var right = Vector3.Normalize(Vector3.Cross(eyeForward, camUp));
        var up = Vector3.Cross(right, eyeForward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        BeginShaderMode(particleShader);
        Rlgl.Begin(DrawMode.Quads);
        for (var e = 0; e < particles.Count; e++)
        {
            var effect = particles[e];
            var pool = effect.Particles;
            for (var i = 0; i < pool.Length; i++)
            {
                ref readonly var p = ref pool[i];
                if (p.Life <= 0f) continue;
                effect.Sample(p, out var color, out var size);
                if (color.A <= 0.003f || size <= 0f) continue;
                if (!Visible(p.Position, size)) continue;
                var h = size * 0.5f;
                var rx = right * h;
                var uy = up * h;
                var c = UiRenderer.ToRl(color, 1);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                for (var k = 0; k < Octagon.Length; k++)
                {
                    var (a, b) = Octagon[k];
                    Vertex(p.Position + rx * a + uy * b, (a + 1f) * 0.5f, (1f - b) * 0.5f);
                }
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        particles.Clear();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
