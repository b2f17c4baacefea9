using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A pooled burst that returns itself once its particles have died out.</summary>
public class ParticleSystemDisable : PooledObject
{
    public ParticleSystem? Particles;

    protected override void Awake()
    {
        if (Particles == null) Particles = GetComponentInChildren<ParticleSystem>(true);
    }

    protected override void OnEnable()
    {
        if (Particles == null) Log.Error("ParticleSystemDisable " + gameObject.name + " could not find any particle systems!");
    }

    protected override void Update()
    {
        if (Particles != null && !Particles.IsAlive(true)) ReturnToPool();
    }

    /// <summary>Stops emitting (the particles already out live on), so the object returns once they are gone.</summary>
    public void StopParticleSystem()
    {
        if (Particles != null) Particles.Stop(true);
    }
}
