/*
 * Pins down in which frame a coroutine resumes after each kind of yield, and what ends it early.
 * Local iterators write tagged lines to Trace, which stores the frame number with each line, so a
 * test compares either the order of lines or the frames they fell in. StartOwner must come before
 * a direct StartCoroutine call, since it creates the owner and completes frame 1; Host.Run(n) then
 * plays frames 2 to n + 1. Hooks on the owner's Probe calls start routines from inside a frame.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class RoutineTests : EngineFixture
{
    private Probe owner = null!;

    /// <summary>
    /// Frame 1 is over when this returns, so a routine started next begins with the frame count at
    /// 1 and can first resume in frame 2.
    /// </summary>
    private void StartOwner()
    {
        RunScene(_ => owner = Make<Probe>("owner"));
    }

    /// <summary>
    /// Traces one numbered line per resumption and the end line one resumption after the last
    /// number. Tests pick these lines out by the tag's first letter, which must differ from the 'o'
    /// of the owner's own lines.
    /// </summary>
    private static IEnumerator Steps(string tag, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            Trace.Add($"{tag}{i}");
            yield return null;
        }
        Trace.Add($"{tag} end");
    }

    private static IEnumerator Once(string tag)
    {
        Trace.Add(tag + " began");
        yield return null;
        Trace.Add(tag + " resumed");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_inside_StartCoroutine()
    {
        StartOwner();

        var handle = owner.StartCoroutine(Steps("s", 2));
        Assert.Equal(new[] { "s1" }, Trace.Lines.Where(l => l.StartsWith('s')));
        Assert.False(handle.IsDone);

        // Frame 2 traces s2, and frame 3 leaves the loop and traces the end line.
        Host.Run(2);
        Assert.Equal(new[] { "s1", "s2", "s end" }, Trace.Lines.Where(l => l.StartsWith('s')));
        Assert.True(handle.IsDone);
    }

    /// <summary>
    /// Each case begins the same routine from a different point of the frame loop. The trace tells
    /// which frame that was, so one check of began + 1 fits them all, whether the routine began in
    /// frame 1 or frame 2.
    /// </summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("another routine")]
    [InlineData("end of frame")]
    [InlineData("delayed call")]
    [InlineData("main thread")]
    public void Yielding_null_never_resumes_in_the_frame_that_yielded(string from)
    {
        void Begin() => owner.StartCoroutine(Once("r"));
        IEnumerator Outer(YieldInstruction? wait)
        {
            yield return wait;
            Begin();
        }
        // The hooks go in before the owner exists, because its Start already runs in frame 1.
        Trace.On("owner", "Start", _ => { if (from == "Start") Begin(); });
        Trace.On("owner", "Update", p =>
        {
            // Update comes every frame; without this gate several routines would begin and
            // Assert.Single below would fail.
            if (Time.frameCount != 2) return;
            if (from == "Update") Begin();
            if (from == "end of frame") p.StartCoroutine(Outer(new WaitForEndOfFrame()));
            if (from == "delayed call") p.Invoke(Begin, 0f);
        });
        Trace.On("owner", "LateUpdate", _ => { if (from == "LateUpdate" && Time.frameCount == 2) Begin(); });
        StartOwner();
        if (from == "another routine") owner.StartCoroutine(Outer(null));
        if (from == "main thread") MainThread.Enqueue(Begin);
        if (from == "between frames") Begin();

        Host.Run(4);

        int began = Assert.Single(Trace.FramesOf("r began"));
        Assert.Equal(new[] { began + 1 }, Trace.FramesOf("r resumed"));
    }

    /// <summary>
    /// The host step is 0.125 s, so one scaled second takes 1 / 0.25 = 4 frames at scale 2 and 1 /
    /// 0.0625 = 16 at scale 0.5. At scale 0 scaled time stands still, written as -1 for never,
    /// while the realtime wait still ends after 8 frames. A wait of zero seconds costs one frame.
    /// </summary>
    [Theory]
    [InlineData("scaled", 1f, 1f, 8)]
    [InlineData("scaled", 2f, 1f, 4)]
    [InlineData("scaled", 0.5f, 1f, 16)]
    [InlineData("scaled", 0f, 1f, -1)]
    [InlineData("scaled", 1f, 0f, 1)]
    [InlineData("realtime", 0f, 1f, 8)]
    public void Timed_waits_count_scaled_time_unless_realtime(string kind, float timeScale, float seconds, int frames)
    {
        IEnumerator Wait()
        {
            Trace.Add("began");
            yield return kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
            Trace.Add("resumed");
        }
        Time.timeScale = timeScale;
        StartOwner();
        owner.StartCoroutine(Wait());
        // Runs up to frame 41, well past the longest expected wait, which ends in frame 1 + 16 =
        // 17.
        Host.Run(40);

        var resumed = Trace.FramesOf("resumed");
        if (frames < 0) Assert.Empty(resumed);
        else Assert.Equal(new[] { 1 + frames }, resumed);
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_after_LateUpdate_and_drawing_of_that_frame()
    {
        IEnumerator EndOfFrames()
        {
            Trace.Add("began");
            yield return new WaitForEndOfFrame();
            Trace.Add("eof");
            // This wait is yielded during the end of frame 2 and must hold until the end of frame
            // 3 instead of finishing in the same pass.
            yield return new WaitForEndOfFrame();
            Trace.Add("eof");
        }
        Host.Engine.DrawPhase = () => Trace.Add("draw");
        Trace.On("owner", "Update", p => { if (Time.frameCount == 2) p.StartCoroutine(EndOfFrames()); });
        StartOwner();
        Host.Run(2);

        Assert.Equal(new[] { "owner.Update", "began", "owner.LateUpdate", "draw", "eof" }, Trace.InFrame(2));
        Assert.Equal(new[] { "owner.Update", "owner.LateUpdate", "draw", "eof" }, Trace.InFrame(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Conditional_waits_resume_on_the_frame_the_condition_turns_but_never_in_the_frame_that_yielded(bool until)
    {
        bool go = false;
        IEnumerator Wait(string tag)
        {
            Trace.Add(tag + " began");
            yield return until ? new WaitUntil(() => go) : new WaitWhile(() => !go);
            Trace.Add(tag + " resumed");
        }
        // The condition turns during Update of frame 4 and the waiting routine resumes in that
        // same frame, so it is polled after Update. The routine begun in frame 6 finds its
        // condition already met and still has to wait for frame 7.
        Trace.On("owner", "Update", p =>
        {
            if (Time.frameCount == 4) go = true;
            if (Time.frameCount == 6) p.StartCoroutine(Wait("already"));
        });
        StartOwner();
        owner.StartCoroutine(Wait("waiting"));
        Host.Run(6);

        Assert.Equal(new[] { 4 }, Trace.FramesOf("waiting resumed"));
        Assert.Equal(new[] { 7 }, Trace.FramesOf("already resumed"));
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_and_run_a_nested_one_inline()
    {
        IEnumerator Outer()
        {
            Trace.Add("o1");
            // The nested iterator starts in the same step as o1, so i1 falls in frame 1, i2 in
            // frame 2, and both "i end" and o2 in frame 3. The separate routine then traces x1 in
            // frame 3 and ends in frame 6.
            yield return Steps("i", 2);
            Trace.Add("o2");
            var other = owner.StartCoroutine(Steps("x", 3));
            yield return other;
            Trace.Add("o3");
        }
        StartOwner();
        owner.StartCoroutine(Outer());
        Host.Run(8);

        Assert.Equal(new[] { "o1", "i1", "i2", "i end", "o2", "x1", "x2", "x3", "x end", "o3" }, Trace.Lines.Where(l => !l.StartsWith("owner")));
        Assert.Equal(new[] { 3 }, Trace.FramesOf("o2"));
        int otherEnded = Trace.FramesOf("x end").Single();
        Assert.Equal(6, otherEnded);
        // Resuming in the frame the other routine ended or in the one after it are both accepted.
        Assert.InRange(Trace.FramesOf("o3").Single(), otherEnded, otherEnded + 1);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("enumerator")]
    [InlineData("all")]
    public void A_stopped_routine_never_resumes(string how)
    {
        StartOwner();
        var routine = Steps("a", 100);
        var handle = owner.StartCoroutine(routine);
        owner.StartCoroutine(Steps("b", 100));
        Host.Run(2);
        switch (how)
        {
            case "handle": owner.StopCoroutine(handle); break;
            case "enumerator": owner.StopCoroutine(routine); break;
            default: owner.StopAllCoroutines(); break;
        }
        Host.Run(3);

        // a1 comes from StartCoroutine itself, a2 and a3 from the two frames before the stop.
        // Routine b gets three more frames and reaches 6 unless everything was stopped.
        Assert.Equal(3, Trace.Lines.Count(l => l.StartsWith('a')));
        Assert.True(handle.IsDone);
        Assert.Equal(how == "all" ? 3 : 6, Trace.Lines.Count(l => l.StartsWith('b')));
    }

    /// <summary>
    /// t1 and t2 are traced before the action in every case. A destroyed owner still gets t3 in the
    /// following frame, and a disabled one runs on through all four remaining frames to t6.
    /// </summary>
    [Theory]
    [InlineData("deactivate object", 2)]
    [InlineData("deactivate parent", 2)]
    [InlineData("destroy object", 3)] // still there, routines included, until the end of that frame
    [InlineData("disable component", 6)]
    public void Deactivating_or_destroying_the_owner_stops_its_routines_disabling_it_does_not(string action, int steps)
    {
        RunScene(_ => owner = Make<Probe>("owner", Make("parent").transform));
        var parent = owner.transform.parent!.gameObject;
        owner.StartCoroutine(Steps("t", 100));
        Host.Run(1);
        switch (action)
        {
            case "deactivate object": owner.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(owner.gameObject); break;
            default: owner.enabled = false; break;
        }
        Host.Run(2);
        // Coming back does not restart what was stopped.
        parent.SetActive(true);
        // A destroyed owner compares equal to null here although the field still holds a
        // reference, so the call is skipped for it.
        if (owner != null) owner.gameObject.SetActive(true);
        Host.Run(2);

        Assert.Equal(steps, Trace.Lines.Count(l => l.StartsWith('t')));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_gives_a_finished_handle_and_a_warning()
    {
        StartOwner();
        owner.gameObject.SetActive(false);

        var handle = owner.StartCoroutine(Steps("n", 2));
        Host.Run(2);

        Assert.True(handle.IsDone);
        // Not even the part before the first yield may run.
        Assert.DoesNotContain("n1", Trace.Lines);
        Assert.Single(Captured.Lines, l => l.StartsWith("[warning]"));
    }
}
