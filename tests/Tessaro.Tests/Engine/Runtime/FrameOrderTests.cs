/*
 * Pins the order of the phases inside one frame by making something happen in each of them during
 * frame 3. Frame 2 prepares it: the kept object asks for a scene load, starts two routines and
 * sets a delayed call, all of which come due in the next frame. The handlers add their lines only
 * in frame 3, and the whole trace of that frame is compared with one list. A new phase or message
 * that leaves a trace line there therefore has to be added to the list.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class FrameOrderTests : EngineFixture
{
    private static IEnumerator Routine(string tag, YieldInstruction? wait)
    {
        while (true)
        {
            // Waits before recording, so the line lands where this kind of wait resumes: after the
            // updates for null, after drawing for the end of frame.
            yield return wait;
            if (Time.frameCount == 3) Trace.Add(tag);
        }
    }

    [Fact]
    public void A_frame_runs_load_input_starts_update_routines_delayed_calls_late_update_drawing_end_of_frame_destroys()
    {
        Host.Engine.InputPhase = () => { if (Time.frameCount == 3) Trace.Add("input"); };
        Host.Engine.DrawPhase = () => { if (Time.frameCount == 3) Trace.Add("draw"); };
        // A component made this late wakes at once, but its Start comes only after drawing and it
        // gets no LateUpdate in this frame.
        Trace.On("kept", "LateUpdate", _ => { if (Time.frameCount == 3) Make<Probe>("added late"); });
        Trace.On("kept", "Update", p =>
        {
            if (Time.frameCount != 2) return;
            // The load only takes effect at the start of frame 3, which is why the new scene's
            // Awake lines come first there.
            SceneManager.LoadScene("Next");
            p.StartCoroutine(Routine("routine", null));
            p.StartCoroutine(Routine("end of frame", new WaitForEndOfFrame()));
            // Asked at 2/8 s with a delay of one step, so it is due at 3/8 s, in frame 3.
            p.Invoke(() => Trace.Add("delayed call"), Step);
        });
        // Destroyed during Update, yet it still gets its LateUpdate; its OnDisable and OnDestroy
        // close the frame.
        Trace.On("doomed", "Update", p => { if (Time.frameCount == 3) EngineObject.Destroy(p.gameObject); });
        StartScenes(
            ("First", _ => EngineObject.DontDestroyOnLoad(Make<Probe>("kept"))),
            ("Next", _ =>
            {
                Make<Probe>("loaded");
                Make<Probe>("doomed");
            }));
        Host.Run(3);

        Assert.Equal(new[]
        {
            "loaded.Awake", "loaded.OnEnable", "doomed.Awake", "doomed.OnEnable",
            "input",
            "loaded.Start", "doomed.Start",
            "kept.Update", "loaded.Update", "doomed.Update",
            "routine", "delayed call",
            "kept.LateUpdate", "added late.Awake", "added late.OnEnable", "loaded.LateUpdate", "doomed.LateUpdate",
            "draw",
            "added late.Start",
            "end of frame",
            "doomed.OnDisable", "doomed.OnDestroy",
        }, Trace.InFrame(3));
    }
}
