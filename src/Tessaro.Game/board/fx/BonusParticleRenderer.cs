using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The line-bonus effects of one clear step: the run search queues one per bonus line, and the clear step
/// plays them all at once, so that every line of a turn lights up together.
/// </summary>
public class BonusParticleRenderer : Behaviour
{
    public static BonusParticleRenderer? current;

    /// <summary>The effects queued since the last play, in the order the runs were found.</summary>
    public List<MatchBonusParticleTarget> target = new();

    /// <summary>The same queue, read-only.</summary>
    public IReadOnlyList<MatchBonusParticleTarget> targets => target;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void SetTarget(Vector3 pos, bool horizontal) => target.Add(new MatchBonusParticleTarget(pos, horizontal));

    /// <summary>Plays every queued effect, a sweep along the row or the column, and empties the queue.</summary>
    public void PlayParticles()
    {
        var pools = ObjectPoolCommon.current;
        foreach (var t in target)
        {
            int index = t.horizontal ? CommonPoolIndex.LineBonusHorizontal : CommonPoolIndex.LineBonusVertical;
            if (pools != null) pools.GetPooledObject(0, index, t.pos, Vector3.zero);
        }
        ResetTarget();
    }

    public void ResetTarget() => target.Clear();

    internal static void ResetStatics() => current = null;
}
