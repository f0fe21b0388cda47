/*
 * Turns the living particles into quads that face one view, shaped anew at each Submit. A system
 * either writes into room taken from the view's shared particles, or rewrites its own mesh,
 * commits the live part and adds it if the view sees its bounds. Both ways end in Shape, which
 * overwrites position, normal and colour but reads each corner's Uv to tell which corner it is.
 */
using SkiaSharp;

namespace Morva.Engine.Graphics;

public sealed partial class ParticleSystem
{
    private const int DotPixels = 64;

    private Mesh? _quads;

    /// <summary>A white dot that fades towards its edge.</summary>
    public static Texture SoftDot { get; } = Texture.Painted(DotPixels, DotPixels, canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(
            new(DotPixels / 2, DotPixels / 2), DotPixels / 2,
            [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    /// <inheritdoc/>
    protected internal override void Submit(RenderView view)
    {
        if (DrawnTogether)
        {
            var room = view.SharedParticles.Take(Material, Tint, Emission, Count, Math.Max(_particles.Length, MaxParticles));
            ShapeAll(view, room);
            return;
        }

        // Made with its first frame rather than its first particle, which may come in the middle of a race.
        int most = Math.Max(_particles.Length, MaxParticles);
        // Edit spans the whole array whatever was last committed, so this compares capacity and
        // rebuilds only when the quads must grow.
        if (_quads is null || _quads.Edit().Length < most * 4)
            _quads = BlankQuads(most);
        if (Count == 0)
            return;

        ShapeAll(view, _quads.Edit());
        // Must precede the bounds test, since Commit recomputes Bounds from the live quads alone:
        // 3 particles use 12 vertices and 18 indices.
        _quads.Commit(Count * 4, Count * 6);
        if (view.Sees(_quads.Bounds))
            view.Add(Item(_quads, Matrix4x4.Identity, Vector3.Distance(view.Eye, _quads.Bounds.Center)));
    }

    /// <summary>Lays each particle's quad, in the world's space, into four vertices apiece.</summary>
    private void ShapeAll(RenderView view, Span<Vertex> vertices)
    {
        // World-space particles took the owner's matrix at birth; the others are stored in its
        // local space and take it here.
        var space = WorldSpace ? Matrix4x4.Identity : Owner.LocalToWorld;
        var facing = Matrix4x4.CreateFromQuaternion(view.Facing);
        for (int i = 0; i < Count; i++)
            Shape(_particles[i], space, facing, view.Eye, vertices.Slice(i * 4, 4));
    }

    internal static Mesh BlankQuads(int count)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < count; i++)
            builder.Panel(Vector3.Zero, Vector2.One);
        return builder.Build();
    }

    private void Shape(in Particle particle, in Matrix4x4 space, in Matrix4x4 facing, Vector3 eye, Span<Vertex> corners)
    {
        float life = particle.Age / particle.Lifetime;
        float half = particle.Size * float.Lerp(1, Growth, life) / 2;
        var middle = Vector3.Transform(particle.Position, space);
        if (Flutter > 0)
            middle += new Vector3(
                MathF.Sin(particle.Age * 1.9f + particle.Phase), 0, MathF.Cos(particle.Age * 1.3f + particle.Phase)) * Flutter;

        // Size falls in step with depth along the view: at depth 0.5 with ShrinkWithin 2, a
        // quarter remains, and behind the eye nothing.
        if (ShrinkWithin > 0)
            half *= Maths.Clamp01(Vector3.Dot(middle - eye, facing.GetRow(2).AsVector3()) / ShrinkWithin);

        Vector3 screenRight = facing.GetRow(0).AsVector3(), screenUp = facing.GetRow(1).AsVector3();
        var (sin, cos) = particle.Spin == 0 ? (0, 1) : MathF.SinCos(particle.Phase + particle.Spin * particle.Age);
        var right = (screenRight * cos + screenUp * sin) * half;
        var up = (screenUp * cos - screenRight * sin) * half;
        if (Stretch > 0)
        {
            var travel = Vector3.TransformNormal(particle.Velocity, space) * Stretch;
            // Zero when the particle is still or moves straight along the line of sight; the
            // unstretched quad is then kept.
            var across = Vector3.Cross(travel, middle - eye);
            if (across != Vector3.Zero)
                (right, up) = (Vector3.Normalize(across) * half, travel / 2);
        }

        var color = particle.Color * Color.Lerp(Color.White, EndTint, life);
        // The smaller ramp wins: with FadeIn 0.1 and FadeOut 0.4, life 0.05 and life 0.8 both give
        // 0.5. A share of zero skips its division.
        float fade = Math.Min(1, Math.Min(FadeIn > 0 ? life / FadeIn : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1));
        foreach (ref var corner in corners)
        {
            // Uv.Y grows downwards, hence the flipped sign: Uv (0, 1) lands at middle - right -
            // up.
            corner.Position = middle + right * (corner.Uv.X * 2 - 1) + up * (1 - corner.Uv.Y * 2);
            corner.Normal = Vector3.UnitY;
            corner.Color = color with { A = color.A * fade };
        }
    }
}
