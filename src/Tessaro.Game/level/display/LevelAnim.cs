using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Animator calls of the level display.</summary>
public static class LevelAnim
{
    /// <summary>Resets every trigger of the animator, then sets <paramref name="trigger"/>; a missing animator is passed over.</summary>
    public static void Trigger(Animator? anim, string trigger)
    {
        if (anim == null || !anim.isInitialized) return;
        Helper.AnimTrigger(anim, trigger);
    }
}
