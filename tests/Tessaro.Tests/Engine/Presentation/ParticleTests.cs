/*
 * Runs ParticleSystem through headless frames of 0.1 s and checks how many particles live, where
 * they are and when the system counts as alive. Burst builds the emitter most tests start from,
 * and Drawn counts what it hands to a DrawList. Expected counts follow from lifetime, duration and
 * the number of frames run, so changing the step or Burst's defaults shifts them.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Presentation;

public sealed class ParticleTests : PresentationFixture
{
    private static Sprite Dot()
    {
        var texture = new Texture2D(8, 8) { name = "dot" };
        return Sprite.Create(texture, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f));
    }

    private static ParticleSystem Burst(string name = "burst", int count = 12, float lifetime = 0.5f, bool active = true)
    {
        var go = new GameObject(name);
        // Deactivated before the component is added, so the emitter cannot start before its
        // settings are in place.
        if (!active) go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Dot();
        ps.burstCount = count;
        ps.startLifetime = lifetime;
        // Two frames of 0.1 s make one cycle, which the looping test relies on.
        ps.duration = 0.2f;
        return ps;
    }

    private static int Drawn(ParticleSystem ps)
    {
        var list = new DrawList();
        ((ISortedDrawable)ps).Collect(list);
        return list.Count;
    }

    [Fact]
    public void Particles_alive_when_stopped_live_out_their_lifetime()
    {
        var ps = Burst();
        ps.loop = true;
        ps.rateOverTime = 50f;
        ps.Play();
        Frames(2);
        ps.Stop();
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        int left = ps.particleCount;
        Assert.True(left > 0);

        Frame();
        Assert.True(ps.IsAlive());
        Assert.InRange(ps.particleCount, 1, left);
        // Seven frames after the stop make 0.7 s, longer than the 0.5 s lifetime, so even the
        // newest particle has expired.
        Frames(6);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(100f)]
    public void A_pooled_burst_is_alive_and_drawn_on_its_first_shown_frame(float timeScale)
    {
        var prefab = Burst("pooled", active: false);
        // At a scale of 100 a 0.1 s step asks for 10 s of game time, twenty times the particles'
        // lifetime.
        Time.timeScale = timeScale;
        Frame();

        prefab.gameObject.SetActive(true);
        Assert.True(prefab.IsAlive());
        Assert.Equal(12, prefab.particleCount);
        // The frame it was switched on in: its particles are drawn, even when that frame is long.
        Frame();
        Assert.Equal(12, Drawn(prefab));

        Frames(20);
        Assert.False(prefab.IsAlive());
        // Switching off and on again, as a pool does on reuse, must give a full new burst without
        // a call to Play.
        prefab.gameObject.SetActive(false);
        prefab.gameObject.SetActive(true);
        Assert.Equal(12, prefab.particleCount);
    }

    [Fact]
    public void A_parent_is_alive_while_a_child_emitter_still_shows_particles()
    {
        var parent = Burst("parent", count: 0);
        var child = Burst("child", count: 3, lifetime: 2f);
        child.transform.SetParent(parent.transform, false);
        // After 0.4 s the parent has emitted nothing and its 0.2 s duration is over, while the
        // child's particles live for 2 s. Twenty more frames reach 2.4 s and outlast them.
        Frames(4);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        Frames(20);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_looping_emitter_bursts_each_cycle_and_respects_the_cap()
    {
        var ps = Burst(count: 5, lifetime: 10f);
        ps.loop = true;
        ps.maxParticles = 12;
        // Two frames cover one cycle and start the next, giving 5 + 5 = 10. A third burst would
        // make 15, so the cap holds it at 12. The 10 s lifetime keeps particles from expiring
        // during the run.
        Frames(2);
        Assert.Equal(10, ps.particleCount);
        Frames(10);
        Assert.Equal(12, ps.particleCount);
    }

    [Fact]
    public void Particles_move_fall_and_fade_over_life()
    {
        var ps = Burst(count: 1, lifetime: 1f);
        ps.startSpeed = 0f;
        ps.gravity = 10f;
        ps.colorOverLifetime = ColorGradient.FromTo(Color.white, new Color(1f, 1f, 1f, 0f));
        ps.simulationSpace = ParticleSimulationSpace.World;
        // With no start speed, gravity alone moves the particle. After about 0.5 to 0.6 s of a 1 s
        // life, alpha has faded from 1 to between 0.5 and 0.4.
        Frames(6);

        var list = new DrawList();
        ((ISortedDrawable)ps).Collect(list);
        var quad = list[0];
        Assert.True(quad.bl.y < -0.5f);
        Assert.InRange(quad.color.a, 0.4f, 0.6f);
    }

    [Fact]
    public void Playing_when_disabled_does_nothing_and_play_on_awake_can_be_turned_off()
    {
        var go = new GameObject("quiet");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.burstCount = 4;
        // A Play on an inactive object must not be remembered: activating it later shows nothing.
        // The second Play emits its 4 particles at once, without a frame.
        ps.Play();
        go.SetActive(true);
        Assert.False(ps.IsAlive());
        ps.Play();
        Assert.Equal(4, ps.particleCount);
    }
}
