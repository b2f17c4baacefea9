/*
 * Runs small scripted scenes on a headless host and checks the loading-time readout and the
 * game-pad speed panel. StartProbe builds the two-scene list and returns the live probe. The probe
 * tests then advance the host by counted frames, so elapsed times are known at about 60 frames a
 * second, and compare the probe's texts and log lines with them. The panel is tested once through
 * a scene and once by calling its buttons directly.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Devtools;

/// <summary>The loading-time probe and the game-pad panel in scenes that hold them.</summary>
public sealed class ProbeTests : GameTestBase
{
    /// <summary>Two plain scenes, "first" holding the probe (and a logo reporter when asked), "second" empty.</summary>
    private ShowLoadingTime StartProbe()
    {
        // The order matters: a host first, then the templates that the first scene spawns from,
        // then the build list, and only then the start. The two frames run here count towards the
        // times checked in the tests.
        NewHost();
        GameModules.RegisterTemplates();
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("first", "probe/first.scene", _ => BootScene.Spawn("ShowLoadingTime", ProbeTemplates.LoadingProbe)),
            new SceneDefinition("second", "probe/second.scene", _ => { }),
        });
        Host.Start();
        Host.Run(2);
        return ShowLoadingTime.current ?? throw new Xunit.Sdk.XunitException("no probe");
    }

    private static float Number(Tessaro.Engine.Text? text) => float.Parse(text!.text, CultureInfo.CurrentCulture);

    /// <summary>
    /// Takes the last matching line, so a value logged again after a scene change wins. The number
    /// is whatever follows the final double space.
    /// </summary>
    private float Logged(string line) => float.Parse(LogLines.Last(l => l.Contains(line, StringComparison.Ordinal)).Split("  ")[^1], CultureInfo.CurrentCulture);

    [Fact]
    public void A_scene_change_shows_and_logs_the_time_since_start_and_the_time_since_the_scene_loaded()
    {
        var probe = StartProbe();
        // With the 2 frames of StartProbe this makes 60 frames, hence about 1 second since the
        // start.
        Host.Run(58);
        SceneManager.LoadScene(1);
        Host.Run(2);

        // The two trailing spaces belong to the search text: they keep the plain label from
        // matching the "after start anim" line.
        float sinceStart = Logged("ShowLoadingTime::realtimeSinceStartup  "), sinceLoad = Logged("ShowLoadingTime::timeSinceLevelLoad  ");
        Assert.InRange(sinceStart, 0.95f, 1.05f);
        Assert.InRange(sinceLoad, 0f, 0.05f);
        Assert.Equal(sinceStart, Number(probe._text));
        Assert.Equal(sinceLoad, Number(probe._text1));
        // No logo in these scenes: the after-logo times never show.
        Assert.Equal("", probe._text2!.text);
        Assert.DoesNotContain(LogLines, l => l.Contains("after start anim", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_the_logo_is_seen_the_after_logo_times_show_and_a_trigger_stamps_the_time_since_start()
    {
        var probe = StartProbe();
        // 2 + 28 frames pass before the logo is marked visible, so the stamp falls near 0.5 s.
        Host.Run(28);
        CheckObjectVisible.visible = true;
        Host.Run(2);
        Assert.InRange(Logged("ShowLoadingTime::realtimeSinceStartup after start anim  "), 0.45f, 0.55f);
        Assert.InRange(Number(probe._text3), 0.45f, 0.55f);

        Host.Run(30);
        SceneManager.LoadScene(1);
        // 2 + 28 + 2 + 30 + 30 = 92 frames, about 1.53 s since the start but only 0.5 s in the
        // second scene.
        Host.Run(30);
        new GameObject("Stamp").AddComponent<LoadingTrigger>().Set();
        // The time since the program started, not the half second since the scene loaded.
        Assert.InRange(Number(probe._text1), 1.45f, 1.55f);
    }

    [Fact]
    public void The_game_pad_panel_is_gone_after_its_first_frame_and_leaves_the_speed_as_configured()
    {
        NewHost();
        GameModules.RegisterTemplates();
        SceneManager.SetBuildList(new[] { new SceneDefinition("pad", "probe/pad.scene", _ => BootScene.Spawn("TvosCanvas", ProbeTemplates.PadPanel)) });
        Host.Start();
        Host.Run(3);

        Assert.Null(GameObject.Find("TvosCanvas"));
        Assert.Null(TvosCanvasControl.current);
        Assert.Equal(5f, GlobalVariable._JoysticSpeed);
    }

    [Theory]
    [InlineData(true, PadPanelValues.MaxSpeed - PadPanelValues.Step / 2, PadPanelValues.MaxSpeed - PadPanelValues.Step / 2)]
    [InlineData(true, 5f, 5f + PadPanelValues.Step)]
    [InlineData(false, PadPanelValues.MinSpeed + PadPanelValues.Step / 2, PadPanelValues.MinSpeed + PadPanelValues.Step / 2)]
    [InlineData(false, 5f, 5f - PadPanelValues.Step)]
    public void A_step_of_the_panel_stays_within_its_bounds_and_writes_the_speed_either_way(bool plus, float from, float expected)
    {
        NewHost();
        var panel = new GameObject("Panel").AddComponent<TvosCanvasControl>();
        panel.value = from;
        // An impossible speed, so the last assertion proves a write even when the step is refused.
        // Half a step below the maximum, plus leaves the value where it was instead of clamping it
        // to the maximum.
        GlobalVariable._JoysticSpeed = -1f;

        if (plus) panel.ButtonPlus();
        else panel.ButtonMinus();

        Assert.Equal(expected, panel.value);
        Assert.Equal(expected, GlobalVariable._JoysticSpeed);
    }
}
