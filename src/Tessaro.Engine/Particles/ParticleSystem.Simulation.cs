namespace Tessaro.Engine;

/// <summary>Emission and motion; particles are kept in one array, the dead swapped out.</summary>
public sealed partial class ParticleSystem
{
    private struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
        public float size;
        public Color color;
        /// <summary>Not aged by its first step, so that it is drawn at least once.</summary>
        public bool fresh;
    }

    private Particle[] particles = [];
    private int count;
    private bool emitting, playing;
    private float cycleTime;
    private float rateCarry;
    private uint seed = 1;

    /// <summary>The cycle's opening burst, emitted at the first look (a step, a draw, a count) so settings made right after enabling apply.</summary>
    private bool burstPending;

    protected override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt < 0f) dt = 0f;
        FlushBurst();
        if (emitting) AdvanceCycle(dt);
        float fall = gravity * dt;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            if (p.fresh)
            {
                p.fresh = false;
                continue;
            }
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity.y -= fall;
            p.position += p.velocity * dt;
        }
        if (playing && !emitting && count == 0) playing = false;
    }

    private void StartCycle()
    {
        playing = true;
        if (emitting) return;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        burstPending = true;
    }

    private void FlushBurst()
    {
        if (!burstPending) return;
        burstPending = false;
        EmitNow(burstCount);
    }

    private void AdvanceCycle(float dt)
    {
        float cycle = duration > 0f ? duration : 0f;
        float t = cycleTime + dt;
        // Rate emission up to the end of this cycle; whole cycles passed in one step each get their burst.
        float untilEnd = cycle > 0f ? MathF.Min(dt, MathF.Max(0f, cycle - cycleTime)) : 0f;
        EmitByRate(untilEnd);
        if (t < cycle)
        {
            cycleTime = t;
            return;
        }
        if (!loop || cycle <= 0f)
        {
            emitting = false;
            cycleTime = cycle;
            return;
        }
        t -= cycle;
        int extra = (int)(t / cycle);
        t -= extra * cycle;
        for (int i = 0; i <= extra && i < 4; i++) EmitNow(burstCount);
        EmitByRate(t);
        cycleTime = t;
    }

    private void EmitByRate(float seconds)
    {
        if (rateOverTime <= 0f || seconds <= 0f) return;
        rateCarry += rateOverTime * seconds;
        int n = (int)rateCarry;
        rateCarry -= n;
        EmitNow(n);
    }

    private void EmitNow(int n)
    {
        int max = Math.Max(0, maxParticles);
        n = Math.Min(n, max - count);
        if (n <= 0) return;
        if (particles.Length < count + n) Array.Resize(ref particles, Math.Min(max, Math.Max(count + n, Math.Max(16, particles.Length * 2))));
        var m = transform.localToWorldMatrix;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        for (int i = 0; i < n; i++)
        {
            ShapePoint(out var local, out var direction);
            ref var p = ref particles[count++];
            float speed = startSpeed.Pick(ref seed);
            p.position = world ? m.MultiplyPoint3x4(local) : local;
            p.velocity = (world ? m.MultiplyVector(direction) : direction) * speed;
            p.age = 0f;
            p.lifetime = MathF.Max(1e-4f, startLifetime.Pick(ref seed));
            p.size = startSize.Pick(ref seed);
            p.color = startColor;
            p.fresh = true;
        }
    }

    /// <summary>A start point and a unit direction in the object's space.</summary>
    private void ShapePoint(out Vector3 point, out Vector3 direction)
    {
        float angle = ParticleRandom.Next01(ref seed) * MathF.PI * 2f;
        float r = shapeRadius * MathF.Sqrt(ParticleRandom.Next01(ref seed));
        float cx = MathF.Cos(angle), sy = MathF.Sin(angle);
        point = new Vector3(cx * r, sy * r, 0f);
        if (shape == ParticleShape.Circle)
        {
            direction = new Vector3(cx, sy, 0f);
            return;
        }
        // Cone along +y, spread across x by up to its half-angle.
        float spread = (ParticleRandom.Next01(ref seed) * 2f - 1f) * coneAngle * (MathF.PI / 180f);
        direction = new Vector3(MathF.Sin(spread), MathF.Cos(spread), 0f);
    }
}
