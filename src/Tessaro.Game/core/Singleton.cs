using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// How a behaviour becomes its type's <c>current</c>, by one of the game's two rules, and lets go of it.
/// Claim in Awake, release in OnDestroy.
/// </summary>
public static class Singleton
{
    /// <summary>
    /// A lasting service (settings, saved state, loader, sound, windows): the first copy becomes current and
    /// outlives scene loads; a later copy destroys its own object and the answer is false (its Awake stops there).
    /// </summary>
    public static bool ClaimLasting<T>(ref T? current, T candidate) where T : Behaviour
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

    /// <summary>A per-scene object (the board, the level's managers): the newest instance is current.</summary>
    public static void ClaimPerScene<T>(ref T? current, T candidate) where T : Behaviour => current = candidate;

    /// <summary>Clears <paramref name="current"/> when it still names <paramref name="instance"/>; a newer one stays.</summary>
    public static void Release<T>(ref T? current, T instance) where T : Behaviour
    {
        if (ReferenceEquals(current, instance)) current = null;
    }
}
