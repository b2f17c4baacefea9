/*
 * Turns the live particles into world-space bounds and sprite quads. Both paths first flush a
 * pending burst, then walk the first count entries of the particle array, converting positions
 * through the object's matrix only in Local space. Scale applies to sizes in either space. Collect
 * works out each particle's current size, while bounds uses a cheaper upper estimate from SizePeak
 * and Aspect.
 */
namespace Tessaro.Engine;

/// <summary>Each particle is a quad of its sprite facing the camera (in the XY plane), sized by its width.</summary>
public sealed partial class ParticleSystem
{
    public override Bounds bounds
    {
        get
        {
            FlushBurst();
            if (count == 0) return new Bounds(transform.position, Vector3.zero);
            var m = transform.localToWorldMatrix;
            bool local = simulationSpace == ParticleSimulationSpace.Local;
            float scale = Scale();
            var first = local ? m.MultiplyPoint3x4(particles[0].position) : particles[0].position;
            // Starting from a real particle keeps the world origin out of the box.
            Vector3 min = first, max = first;
            float reach = 0f;
            for (int i = 0; i < count; i++)
            {
                ref readonly var p = ref particles[i];
                var c = local ? m.MultiplyPoint3x4(p.position) : p.position;
                min = Vector3.Min(min, c);
                max = Vector3.Max(max, c);
                reach = MathF.Max(reach, p.size);
            }
            // Sizes change over life: the largest start size, times the curve's peak, bounds them.
            float half = reach * scale * SizePeak() * Aspect();
            // No depth padding, as the quads are flat in z.
            var pad = new Vector3(half, half, 0f);
            var b = new Bounds(first, Vector3.zero);
            b.SetMinMax(min - pad, max + pad);
            return b;
        }
    }

    internal override void Collect(DrawList list)
    {
        FlushBurst();
        var s = sprite;
        if (s is null || s.destroyed || count == 0) return;
        var m = transform.localToWorldMatrix;
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        float scale = Scale();
        float aspect = s.rect.width > 0f ? s.rect.height / s.rect.width : 1f;
        var tint = color;
        var sizeCurve = sizeOverLifetime;
        var gradient = colorOverLifetime;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // Simulate removes particles once age reaches lifetime, and EmitNow keeps lifetime
            // above zero, so this stays below 1.
            float life = p.age / p.lifetime;
            float w = p.size * scale * (sizeCurve?.Evaluate(life) ?? 1f);
            if (w <= 0f) continue;
            var c = local ? m.MultiplyPoint3x4(p.position) : p.position;
            var col = p.color * tint;
            if (gradient is not null) col *= gradient.Evaluate(life);
            // For a 32 by 64 sprite, aspect is 2, so width 0.5 gives hx 0.25 and hy 0.5.
            float hx = w * 0.5f, hy = w * aspect * 0.5f;
            list.AddQuad(s.texture, s.rect,
                new Vector3(c.x - hx, c.y - hy, c.z),
                new Vector3(c.x - hx, c.y + hy, c.z),
                new Vector3(c.x + hx, c.y + hy, c.z),
                new Vector3(c.x + hx, c.y - hy, c.z),
                col);
        }
    }

    private float Scale()
    {
        var l = transform.lossyScale;
        // Only the x scale counts, and a mirrored object still gives a positive size.
        return MathF.Abs(l.x);
    }

    private float Aspect()
    {
        var s = sprite;
        // At least 1, so padding based on width also covers sprites wider than tall.
        return s is not null && s.rect.width > 0f ? MathF.Max(1f, s.rect.height / s.rect.width) : 1f;
    }

    private float SizePeak()
    {
        var curve = sizeOverLifetime;
        if (curve is null || curve.length == 0) return 1f;
        float peak = 0f;
        for (int i = 0; i < curve.length; i++) peak = MathF.Max(peak, curve[i].value);
        // The middle is sampled as well, since a curve can rise above its keys between them.
        return MathF.Max(peak, curve.Evaluate(0.5f));
    }
}
