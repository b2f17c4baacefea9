/*
 * Registers a build callback under each effect path, using three small helpers that assemble the
 * object from the shared pieces Label, Burst and Sprite. Labels and timed sprites get a
 * TimedDisable with a set number of seconds, while bursts end through the ParticleSystemDisable
 * that Burst adds.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

internal static partial class FxTemplates
{
    /// <summary>Score labels, bursts and the one-shot sprite effects of the common pools.</summary>
    internal static void RegisterEffects()
    {
        // Label scales its canvas by 0.01, so font size 48 comes to about 0.48 world units.
        RegisterLabel("fx/ScoreLabel", 48, 0.8f);
        RegisterLabel("fx/CountdownScoreLabel", 56, 0.8f);
        RegisterLabel("fx/CoverScoreLabel", 48, 0.8f);

        // The colour is used with its capital in both names: "Blue" gives the path "fx/BurstBlue"
        // and the sprite "burst_Blue".
        foreach (var colour in new[] { "Blue", "Green", "Orange", "Pink", "Purple", "Red", "Yellow" })
            RegisterBurst("fx/Burst" + colour, "burst_" + colour, 10, 0.5f, 3f, 0.35f);
        RegisterBurst("fx/BurstCover", "particle_ice", 10, 0.6f, 2.5f, 0.3f);
        RegisterBurst("fx/BurstBox", "particle_wood", 8, 0.6f, 3f, 0.3f);
        RegisterBurst("fx/BurstBrick", "particle_stone", 8, 0.6f, 3f, 0.3f);
        RegisterBurst("fx/BurstStar", "particle_star", 10, 0.6f, 3f, 0.3f);
        RegisterBurst("fx/BurstChain", "particle_spark", 6, 0.4f, 2f, 0.25f);
        RegisterBurst("fx/BurstGnome", "particle_ring", 6, 0.6f, 1.5f, 0.5f);
        RegisterBurst("fx/BurstFace", "particle_glow", 8, 0.5f, 2f, 0.4f);
        RegisterBurst("fx/GoalFlightHit", "particle_ring", 4, 0.35f, 1f, 0.5f);

        RegisterTimedSprite("fx/LineBonusHorizontal", "line_h", 0.5f);
        RegisterTimedSprite("fx/LineBonusVertical", "line_v", 0.5f);
        RegisterTimedSprite("fx/WandHit", "wand_hit", 0.6f);
        RegisterTimedSprite("fx/SuperwandHit", "superwand_hit", 0.8f);
        RegisterTimedSprite("fx/LevelCompleteEffect", "light_rays", 1.5f);
    }

    private static void RegisterLabel(string path, int fontSize, float seconds) => Templates.Register(path, go =>
    {
        go.AddComponent<TimedDisable>().DisableTime = seconds;
        Label(go, "Label", fontSize);
    });

    /// <summary>
    /// Lifetime also becomes the emitter's duration, and white leaves the sprite's own colours
    /// untinted.
    /// </summary>
    private static void RegisterBurst(string path, string sprite, int count, float lifetime, float speed, float size)
        => Templates.Register(path, go => Burst(go, sprite, count, lifetime, speed, size, Color.white));

    private static void RegisterTimedSprite(string path, string sprite, float seconds) => Templates.Register(path, go =>
    {
        Sprite(go, sprite);
        go.AddComponent<TimedDisable>().DisableTime = seconds;
    });
}
