using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The service objects' one rule of creation: the first copy becomes current and outlives scene loads.</summary>
public static class Singleton
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the live instance kept across scene loads; when another is already
    /// current, the candidate destroys its own object and the answer is false (the caller's Awake stops there).
    /// </summary>
    public static bool Claim<T>(ref T? current, T candidate) where T : Behaviour
    {
        if (current != null && !ReferenceEquals(current, candidate))
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }
        current = candidate;
        EngineObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
