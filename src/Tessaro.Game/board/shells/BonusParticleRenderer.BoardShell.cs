using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The queue of line-bonus effects: the board queues one per bonus line and plays them at its clear step.</summary>
public partial class BonusParticleRenderer : Behaviour
{
    public static BonusParticleRenderer? current;

    /// <summary>Effects queued since the last play.</summary>
    public List<MatchBonusParticleTarget> targets = new();

    /// <summary>Effects played so far; the effects themselves come with the line-bonus art.</summary>
    public int playedCount;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void SetTarget(Vector3 pos, bool horizontal) => targets.Add(new MatchBonusParticleTarget(pos, horizontal));

    public void PlayParticles()
    {
        playedCount += targets.Count;
        targets.Clear();
    }

    internal static void ResetStatics() => current = null;
}
