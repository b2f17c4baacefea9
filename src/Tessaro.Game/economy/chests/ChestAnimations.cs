/*
 * Builds one controller in code: a looping closed state, three opening states reached from it by
 * their own triggers, and a separate claim state behind each opening. Clip paths such as
 * Chest/Opened and Reward name children of the animated object, so renaming those breaks the
 * tracks. Clip events reach ChestReward by method name.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The chest's own animations in a chest window: a gentle bob while closed, an opening by the reward's kind
/// that ends in <see cref="ChestReward.OpenChest"/>, and the claim that flies the coins and closes the window.
/// </summary>
public static class ChestAnimations
{
    public const float OpenSeconds = 0.6f;
    public const float ClaimSeconds = 0.35f;

    public static AnimatorController Chest()
    {
        var controller = new AnimatorController("chest")
            .AddTrigger("open_coins").AddTrigger("open_wands").AddTrigger("open_infinity_life").AddTrigger("claim");
        var closed = new AnimationClip("start", 1.2f, loop: true)
            .Scale("Chest", (0f, Vector3.one), (0.6f, new Vector3(1.04f, 0.97f, 1f)), (1.2f, Vector3.one))
            .Active("Chest/Closed", (0f, true)).Active("Chest/Opened", (0f, false)).Active("Reward", (0f, false));
        var start = controller.AddState("start", closed);
        controller.defaultState = start;
        foreach (var trigger in new[] { "open_coins", "open_wands", "open_infinity_life" })
        {
            // The three clips differ only in name. At 0.3 s, between the squash at 0.25 and the
            // stretch at 0.4, the closed picture gives way to the opened one and the reward
            // appears at 0.3 scale.
            var open = new AnimationClip(trigger, OpenSeconds)
                .Scale("Chest", (0f, Vector3.one), (0.25f, new Vector3(1.2f, 0.85f, 1f)), (0.4f, new Vector3(0.95f, 1.1f, 1f)), (OpenSeconds, Vector3.one))
                .Active("Chest/Closed", (0f, true), (0.3f, false))
                .Active("Chest/Opened", (0f, false), (0.3f, true))
                .Active("Reward", (0f, false), (0.3f, true))
                .Scale("Reward", (0.3f, new Vector3(0.3f, 0.3f, 1f)), (OpenSeconds, Vector3.one))
                .Event(OpenSeconds, nameof(ChestReward.OpenChest));
            var state = controller.AddState(trigger, open);
            start.AddTransition(state).OnTrigger(trigger);
            var claim = new AnimationClip("claim", ClaimSeconds)
                .Scale("Reward", (0f, Vector3.one), (ClaimSeconds, new Vector3(1.3f, 1.3f, 1f)))
                .Event(0f, nameof(ChestReward.SpawnCoinsToTop))
                .Event(ClaimSeconds, nameof(ChestReward.CloseAfterClaim));
            var claimed = controller.AddState("claim_" + trigger, claim);
            // Start has no transition on claim, so a claim can only follow an opening.
            state.AddTransition(claimed).OnTrigger("claim");
        }
        return controller;
    }
}
