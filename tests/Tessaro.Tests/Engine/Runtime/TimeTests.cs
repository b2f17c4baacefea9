/*
 * Checks the clocks against exact sums, which works because the host step of 0.125 s and the
 * scales used are exact in binary.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class TimeTests : EngineFixture
{
    [Fact]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_the_host_step()
    {
        RunScene(_ => { });
        Time.timeScale = 0.5f;
        Host.Run(4);

        Assert.Equal(5, Time.frameCount);
        Assert.Equal(0.0625f, Time.deltaTime);
        Assert.Equal(Step, Time.unscaledDeltaTime);
        // Frame 1 ran inside RunScene at scale 1 and adds 0.125; the four later frames add 0.0625
        // each, giving 0.375.
        Assert.Equal(0.125f + 4 * 0.0625f, Time.time);
        Assert.Equal(5 * Step, Time.unscaledTime);
        Assert.Equal(5 * Step, Time.realtimeSinceStartup);
    }

    /// <summary>
    /// Five frames of 0.125 s make 0.625 s, which holds two steps of 0.25 and leaves 0.125 over. At
    /// scale 2 they make 1.25 s, so five steps.
    /// </summary>
    [Theory]
    // fixed step, time scale, frames, fixed updates
    [InlineData(1f / 32f, 1f, 4, 16)]
    [InlineData(0.25f, 1f, 5, 2)]
    [InlineData(0.25f, 2f, 5, 5)]
    [InlineData(0.25f, 0f, 5, 0)]
    public void FixedUpdate_runs_on_a_fixed_step_of_scaled_time(float fixedStep, float timeScale, int frames, int expected)
    {
        Time.fixedDeltaTime = fixedStep;
        Time.timeScale = timeScale;
        StartScenes(("Main", _ => Make<FixedProbe>("physics")));
        Host.Run(frames);

        Assert.Equal(expected, Trace.Lines.Count(l => l == "physics.FixedUpdate"));
    }

    [Fact]
    public void Time_since_the_scene_loaded_restarts_with_each_load()
    {
        StartScenes(("A", _ => { }), ("B", _ => { }));
        Host.Run(4);
        // The frame that loads the scene counts as zero, so four frames give three steps.
        Assert.Equal(3 * Step, Time.timeSinceLevelLoad);

        SceneManager.LoadScene("B");
        Host.Run(3);
        Assert.Equal(2 * Step, Time.timeSinceLevelLoad);
    }
}

internal sealed class FixedProbe : Behaviour
{
    protected override void FixedUpdate() => Trace.Add(name + ".FixedUpdate");
}
