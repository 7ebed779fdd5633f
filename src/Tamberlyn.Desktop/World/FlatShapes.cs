using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>Turns particles, lines, sprites and glows into triangles for one picture.</summary>
internal sealed class FlatShapes(DrawQueue queue, View view)
{
    /// <summary>The opacity under which a particle is not worth drawing.</summary>
    private const float FaintestParticle = 0.04f;

    // Metres from the eye within which none is drawn.
    private const float NearestParticle = 0.5f;
    private const float NearestStreak = 1.6f;

    // Half a halo's size at brightness 1, as a share of half the view's height.
    private const float HaloSize = 0.25f;

    // Metres by which a halo is brought forward, so that its own lamp does not cut it.
    private const float HaloLead = 0.5f;

    private static readonly Surface Halo = new(new Material(Shaders.Unlit)
    {
        Blend = Blend.Additive,
        Order = 1,
        MainTexture = Texture.FromFunction(128, 128, (u, v) =>
        {
            float radius = float.Hypot(u - 0.5f, v - 0.5f) * 2, fade = Maths.Clamp01(1 - radius);
            float streak = MathF.Exp(-MathF.Abs(v - 0.5f) * 70) * fade;
            return Color.White.WithAlpha(MathF.Exp(-radius * radius * 36) + fade * fade * fade * 0.55f + streak * 0.35f);
        }),
    });

    private Geometry Shapes => queue.Streamed;

    public void Add(Renderer renderer)
    {
        int first = Shapes.Indices.Count;
        Vector3 place = renderer.Transform.Position;
        float distance = Vector3.Distance(place, view.Eye);
        if (distance > renderer.DrawDistance)
        {
            return;
        }

        switch (renderer)
        {
            case ParticleEmitter emitter:
                AddParticles(emitter);
                break;
            case LineRenderer { Points.Count: > 1 } line:
                AddLine(line);
                break;
            case SpriteRenderer sprite:
                Vector2 half = sprite.Size * sprite.Transform.WorldScale.AsVector2() / 2;
                (Vector3 right, Vector3 up) =
                    sprite.FacesCamera ? (view.Right, view.Up) : (sprite.Transform.Right, sprite.Transform.Up);
                Shapes.AddQuad(place, right * half.X, up * half.Y, sprite.Color.Packed);
                break;
            case Glow { ShownBrightness: > 0 } glow when distance > HaloLead * 2:
                float size = MathF.Min(glow.ShownBrightness, 1.5f) * HaloSize * view.Spread.Y * (distance - HaloLead);
                Shapes.AddQuad(
                    Vector3.MoveToward(place, view.Eye, HaloLead), view.Right * size, view.Up * size, glow.Color.Packed);
                queue.AddStreamed(Halo, first, Features.None, distance);
                return;
        }

        ref readonly Surface surface = ref Surface.Of(renderer);
        Features lighting = renderer is not ParticleEmitter ? view.HasShadows ? Features.Shadows : Features.None
            : surface.IsBlended ? Features.Particles : Features.None;
        queue.AddStreamed(surface, first, lighting, distance);
    }

    private void AddParticles(ParticleEmitter emitter)
    {
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            float age = particle.Age / particle.Lifetime, half = particle.Size * float.Lerp(1, emitter.Growth, age) / 2;

            // Close to the camera a particle would fill the screen: slow to draw, and it hides the game.
            float nearest = half * 3 + (emitter.Facing == ParticleFacing.Stretched ? NearestStreak : NearestParticle);
            float clearance = Maths.Clamp01(Vector3.Distance(particle.Position, view.Eye) / nearest - 1);
            Color color = particle.Color * Color.Lerp(Color.White, emitter.EndTint, age);
            if (color.A * clearance < FaintestParticle || !view.Frustum.Sees(particle.Position, new Vector3(half + 0.5f)))
            {
                continue;
            }

            (Vector3 right, Vector3 up) =
                emitter.Facing == ParticleFacing.Flat ? (Vector3.Right, Vector3.Forward) : (view.Right, view.Up);
            (float sin, float cos) = MathF.SinCos(particle.Angle * Maths.DegToRad);
            (right, up) = ((right * cos + up * sin) * half, (up * cos - right * sin) * half);
            if (emitter.Facing == ParticleFacing.Stretched)
            {
                right = Vector3.Cross(particle.Velocity, particle.Position - view.Eye).Normalized * half;
                up = particle.Velocity * emitter.Stretch / 2 + particle.Velocity.Normalized * half;
            }

            Shapes.AddQuad(particle.Position, right, up, color.WithAlpha(color.A * clearance).Packed);
        }
    }

    private void AddLine(LineRenderer line)
    {
        int count = line.Points.Count, last = line.Loop ? count : count - 1;
        float along = 0;
        for (int i = 0; i <= last; i++)
        {
            Vector3 point = PointOf(line, i), before = point - PointOf(line, i - 1), after = PointOf(line, i + 1) - point;
            Vector3 heading = (before.Normalized + after.Normalized).Normalized;
            Vector3 side = Vector3.Cross(line.Flat ? line.Transform.Forward : point - view.Eye, heading).Normalized;

            // Wider in a corner, so that both arms keep their width.
            side *= line.Width / 2 / MathF.Max(0.5f, Vector3.Dot(heading, (i == 0 ? after : before).Normalized));
            along += i > 0 ? before.Length() : 0;
            float u = line.Tiled ? along : i / (float)last;
            int at = Shapes.Vertices.Count;
            Shapes.Vertices.Add(new Vertex(point - side, Vector3.Up, new Vector2(u, 0), line.Color.Packed));
            Shapes.Vertices.Add(new Vertex(point + side, Vector3.Up, new Vector2(u, 1), line.Color.Packed));
            if (i > 0)
            {
                Shapes.Join(at - 2, at - 1, at + 1, at);
            }
        }
    }

    private static Vector3 PointOf(LineRenderer line, int index)
    {
        int count = line.Points.Count;
        Vector3 point = line.Points[line.Loop ? (index + count) % count : Math.Clamp(index, 0, count - 1)];
        return line.WorldSpace ? point : line.Transform.PointToWorld(point);
    }
}
