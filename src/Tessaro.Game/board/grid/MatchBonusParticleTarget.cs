using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One queued line-bonus effect: where, and whether it runs along the row.</summary>
public struct MatchBonusParticleTarget
{
    public Vector3 pos;
    public bool horizontal;

    public MatchBonusParticleTarget(Vector3 pos, bool horizontal)
    {
        this.pos = pos;
        this.horizontal = horizontal;
    }
}
