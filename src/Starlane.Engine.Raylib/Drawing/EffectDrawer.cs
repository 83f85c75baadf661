/*
 * Turns trail points and particles into vertices for raylib's batch. DrawTrail emits two triangles
 * for each pair of neighbouring points and DrawParticles one textured quad per particle, both
 * passing their corners through Vertex. Colour and size follow an age fraction, from the start
 * values at 0 toward the end values at 1. Blending, culling and depth state are not set here, so
 * they must be in place before either method is called.
 */
using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Drawing;
using EngineColor = Starlane.Engine.Drawing.Color;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// Trails as ribbons turned toward the camera, and particles as camera-facing quads showing a
/// soft round dot, drawn with raylib's immediate mode after the solid meshes, both sides
/// visible, blended.
/// </summary>
public static class EffectDrawer
{
    public static void DrawTrail(TrailRenderer trail, Vector3 cameraPosition)
    {
        var points = trail.Points;
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var along = b.Position - a.Position;
            // Points closer than about 0.00001 units give no usable direction for the ribbon, so
            // the pair is skipped.
            if (along.LengthSquared() < 1e-10f)
            {
                continue;
            }
            var ta = trail.AgeFraction(a);
            var tb = trail.AgeFraction(b);
            // Half the width goes to each side of the point, so a width of 0.4 puts the edges 0.2
            // away from it.
            var sideA = Side(along, cameraPosition - a.Position) * Width(trail, ta) * 0.5f;
            var sideB = Side(along, cameraPosition - b.Position) * Width(trail, tb) * 0.5f;
            var colorA = EngineColor.Lerp(trail.StartColor, trail.EndColor, ta);
            var colorB = EngineColor.Lerp(trail.StartColor, trail.EndColor, tb);
            Vertex(a.Position - sideA, colorA);
            Vertex(a.Position + sideA, colorA);
            Vertex(b.Position + sideB, colorB);
            Vertex(a.Position - sideA, colorA);
            Vertex(b.Position + sideB, colorB);
            Vertex(b.Position - sideB, colorB);
        }
        Rlgl.End();
    }

    public static void DrawParticles(ParticleEffect effect, Vector3 cameraRight, Vector3 cameraUp, Texture2D dot)
    {
        var particles = effect.Particles;
        // Quads, as raylib's own billboards: beginning another mode would drop the texture.
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var t = p.AgeFraction;
            var color = EngineColor.Lerp(effect.StartColor, effect.EndColor, t);
            // A particle shrinks to half its size over its life: with Size 2 the half extent is 1
            // at age 0, 0.75 at 0.5 and 0.5 at 1.
            var half = p.Size * 0.5f * (1f - 0.5f * t);
            var r = cameraRight * half;
            var u = cameraUp * half;
            // V is 1 at the bottom corners and 0 at the top, as the texture's first row is its
            // top.
            Vertex(p.Position - r - u, color, 0f, 1f);
            Vertex(p.Position + r - u, color, 1f, 1f);
            Vertex(p.Position + r + u, color, 1f, 0f);
            Vertex(p.Position - r + u, color, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Width(TrailRenderer trail, float t) => trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t;

    private static Vector3 Side(Vector3 along, Vector3 toCamera)
    {
        var side = Vector3.Cross(along, toCamera);
        // When the camera looks straight along the segment the cross product vanishes and
        // normalizing it would give NaN, so a fixed axis stands in.
        return side.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(side);
    }

    private static void Vertex(Vector3 position, EngineColor color, float u, float v)
    {
        // Immediate mode attaches the current texture coordinate and colour to a vertex when its
        // position is sent, so the position comes last.
        Rlgl.TexCoord2f(u, v);
        Vertex(position, color);
    }

    private static void Vertex(Vector3 position, EngineColor color)
    {
        var c = Colors.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
