namespace Tessaro.Engine;

public enum ParticleShape
{
    /// <summary>From a random point in a circle, outwards from its centre.</summary>
    Circle = 0,
    /// <summary>From a circle of the radius, along the object's up axis spread by the cone's angle.</summary>
    Cone = 1,
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object.</summary>
    Local = 0,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World = 1,
}

/// <summary>
/// An emitter drawn as sprite quads in the renderers' sorting order. A cycle of <see cref="duration"/>
/// starts with a burst and emits at a rate; it repeats when looping. It plays when enabled (unless
/// <see cref="playOnAwake"/> is off) and is alive from that moment, so a pooled effect is alive in the very
/// frame it is switched on; the burst comes out at the first step, draw or count (settings made right
/// after enabling still apply). The first step after a particle's birth doesn't age it, so each is drawn
/// at least once, however long the frame. Stopping ends emission and lets live particles live on.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public Sprite? sprite { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 1f;

    public bool loop { get; set; }

    public bool playOnAwake { get; set; } = true;

    /// <summary>Particles emitted at the start of each cycle.</summary>
    public int burstCount { get; set; }

    /// <summary>Particles per second during the cycle.</summary>
    public float rateOverTime { get; set; }

    public ParticleRange startLifetime { get; set; } = 1f;

    /// <summary>World units per second, in the direction the shape gives.</summary>
    public ParticleRange startSpeed { get; set; } = 1f;

    /// <summary>World units, the width of the sprite quad.</summary>
    public ParticleRange startSize { get; set; } = 0.2f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Multiplies the size over the particle's life (time 0..1); none keeps it.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }

    /// <summary>Multiplies the colour over the particle's life (0..1); none keeps it.</summary>
    public ColorGradient? colorOverLifetime { get; set; }

    /// <summary>Downward acceleration, world units per second squared.</summary>
    public float gravity { get; set; }

    public ParticleShape shape { get; set; }

    public float shapeRadius { get; set; }

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float coneAngle { get; set; } = 25f;

    public ParticleSimulationSpace simulationSpace { get; set; }

    /// <summary>Keeps effects going while the game's time is stopped.</summary>
    public bool useUnscaledTime { get; set; }

    public int maxParticles { get; set; } = 1000;

    /// <summary>Tints every particle (on top of its own colour).</summary>
    public Color color { get; set; } = Color.white;

    public int particleCount
    {
        get
        {
            FlushBurst();
            return count;
        }
    }

    /// <summary>Played and not stopped; ends on its own once a finished cycle's particles are gone.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;

    public bool isStopped => !playing && count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Starts a cycle (with its burst) unless one is running; particles alive stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (isActiveAndEnabled) StartCycle();
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Ends emission; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        FlushBurst();
        emitting = false;
        playing = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    public void Clear(bool withChildren = true)
    {
        burstPending = false;
        count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int particles)
    {
        if (isActiveAndEnabled) EmitNow(particles);
    }

    /// <summary>Still emitting or showing particles, itself or (by default) an active emitter below it.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || burstPending || count > 0) return true;
        return withChildren && AnyChildAlive(transform);
    }

    private static bool AnyChildAlive(Transform t)
    {
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObjectRef;
            if (go.destroyed || !go.activeSelf) continue;
            var p = go.GetComponent<ParticleSystem>();
            if (p is not null && p.isActiveAndEnabled && (p.emitting || p.burstPending || p.count > 0)) return true;
            if (AnyChildAlive(go.transform)) return true;
        }
        return false;
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        foreach (var p in GetComponentsInChildren<ParticleSystem>())
            if (!ReferenceEquals(p, this)) action(p);
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        seed = (uint)InstanceId * 2654435761u;
        if (playOnAwake) StartCycle();
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        // A pooled effect comes back clean.
        emitting = playing = burstPending = false;
        count = 0;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        particles = [];
        count = 0;
        emitting = playing = burstPending = false;
    }
}
