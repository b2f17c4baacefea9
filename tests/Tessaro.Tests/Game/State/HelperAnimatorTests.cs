/*
 * Checks Helper's two animator functions against a small controller with the triggers "start" and
 * "end" and the bool "shown". The controller is built in code, so no asset is needed, and the
 * triggers' pending state is read through GetBool.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Sprites;

namespace Tessaro.Tests.Game.State;

/// <summary>The animator helpers: a trigger that replaces every pending one, and the parameter test.</summary>
public sealed class HelperAnimatorTests : SpritesFixture
{
    /// <summary>
    /// The idle state loops and has no transitions, so nothing consumes a trigger between setting
    /// it and the assertion.
    /// </summary>
    private Animator Animated()
    {
        var c = new AnimatorController("window").AddTrigger("start").AddTrigger("end").AddBool("shown", true);
        c.defaultState = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var anim = new GameObject("window").AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        Host.Run(1);
        return anim;
    }

    [Fact]
    public void A_trigger_replaces_every_pending_one_and_leaves_other_parameters()
    {
        var anim = Animated();
        anim.SetTrigger("start");

        Helper.AnimTrigger(anim, "end");

        // "start" was pending and is cleared, "end" is now pending, and "shown" keeps its default
        // of true because it is no trigger.
        Assert.Equal((false, true, true), (anim.GetBool("start"), anim.GetBool("end"), anim.GetBool("shown")));
    }

    [Fact]
    public void No_animator_does_nothing()
    {
        Helper.AnimTrigger(null, "end");
        Assert.False(Helper.AnimatorHasParameter("end", null));
    }

    /// <summary>
    /// Triggers and bools both count, and names are case-sensitive: "End" is not "end".
    /// </summary>
    [Theory]
    [InlineData("end", true)]
    [InlineData("shown", true)]
    [InlineData("End", false)]
    [InlineData("missing", false)]
    public void An_animator_has_the_parameters_of_its_controller_by_exact_name(string name, bool has)
    {
        Assert.Equal(has, Helper.AnimatorHasParameter(name, Animated()));
    }
}
