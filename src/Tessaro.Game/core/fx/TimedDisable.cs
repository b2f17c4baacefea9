using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A pooled object that returns itself after <see cref="DisableTime"/> seconds (score labels).</summary>
public class TimedDisable : PooledObject
{
    public float timer;
    public float DisableTime;

    protected override void OnEnable() => timer = 0f;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > DisableTime) ReturnToPool();
    }
}
