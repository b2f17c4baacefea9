/*
 * Checks that a running scene of 20 animated tiles, a looping emitter and changing input allocates
 * no managed memory over 100 frames. Input is fed and particles are collected in the engine's
 * phase callbacks, so that work runs inside Frames and is measured too.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class PresentationAllocationTests : PresentationFixture
{
    private sealed class Fader : Behaviour, IAlphaTarget
    {
        public float alpha { get; set; }
    }

    [Fact]
    public void Steady_frames_of_input_animators_and_particles_allocate_nothing()
    {
        var clip = new AnimationClip("Pulse", 0.5f, loop: true)
            .Scale("", (0f, Vector3.one), (0.25f, new Vector3(1.2f, 1.2f, 1f)), (0.5f, Vector3.one))
            .Alpha("", (0f, 1f), (0.5f, 0.5f))
            .RotationZ("", (0f, 0f), (0.5f, 90f));
        var controller = new AnimatorController().AddTrigger("never");
        var pulse = controller.AddState("Pulse", clip);
        var other = controller.AddState("Other", new AnimationClip("Other", 1f));
        // The trigger is not set in this test, so the animators stay in Pulse with a transition
        // whose condition remains unmet.
        pulse.AddTransition(other).OnTrigger("never");
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("tile " + i);
            go.AddComponent<Fader>();
            go.AddComponent<Animator>().runtimeAnimatorController = controller;
        }

        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        fx.sprite = Sprite.Create(new Texture2D(4, 4) { name = "dot" }, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        fx.loop = true;
        fx.rateOverTime = 30f;
        fx.burstCount = 10;
        fx.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        fx.colorOverLifetime = ColorGradient.FromTo(Color.white, Color.clear);
        // Created once outside the callback, because a new list per frame would itself be counted.
        var list = new DrawList();
        Host.Engine.DrawPhase = () =>
        {
            list.Clear();
            ((ISortedDrawable)fx).Collect(list);
        };

        int frame = 0;
        Host.Engine.InputPhase = () =>
        {
            frame++;
            // The pointer is held for ten frames and released for ten while moving, so presses,
            // moves and releases all fall within the measured frames.
            InputFeed.SetPointer(frame % 20 < 10, new Vector2(frame, frame));
            InputFeed.SetKey(KeyCode.Space, frame % 7 == 0);
        };
        // Warm-up frames let one-time costs such as JIT compilation and buffer growth happen
        // before the baseline is taken.
        Frames(40);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a pass in which nothing was drawn.
        Assert.True(list.Count > 0);
    }
}
