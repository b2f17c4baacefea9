namespace Tessaro.Engine.MonoGame;

using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>
/// Per-frame measurements of the window host, for measuring rather than playing: the main thread's CPU time
/// in the engine's update, in drawing and in presenting, the whole process's CPU time (all threads, the GL
/// rasteriser's included) and the bytes the main thread allocated, each frame. Written at the end of the run
/// with percentiles, the time to the first drawn frame, the time to the first frame shown (a frame that waits for
/// its images is held back) and the peak memory. Recording allocates nothing.
/// </summary>
public sealed class FrameStats(string path, int capacity = 1 << 16)
{
    private readonly double[] update = new double[capacity];
    private readonly double[] draw = new double[capacity];
    private readonly double[] present = new double[capacity];
    private readonly double[] process = new double[capacity];
    private readonly double[] wall = new double[capacity];
    private readonly long[] allocated = new long[capacity];
    private int count;
    private double phaseStart;
    private double frameCpuStart;
    private long frameWallStart;
    private long frameAllocStart;
    private double firstFrameMs = double.NaN;
    private double firstShownMs = double.NaN;

    public void BeginFrame()
    {
        frameWallStart = Stopwatch.GetTimestamp();
        frameCpuStart = ProcessCpuMs();
        frameAllocStart = GC.GetAllocatedBytesForCurrentThread();
        phaseStart = ThreadCpuMs();
    }

    public void EndUpdate() => update[Slot] = Lap();

    public void EndDraw() => draw[Slot] = Lap();

    public void EndPresent(bool shown = true)
    {
        if (shown && double.IsNaN(firstShownMs)) firstShownMs = SinceStart();
        if (count >= capacity) return;
        present[count] = Lap();
        process[count] = ProcessCpuMs() - frameCpuStart;
        wall[count] = Stopwatch.GetElapsedTime(frameWallStart).TotalMilliseconds;
        allocated[count] = GC.GetAllocatedBytesForCurrentThread() - frameAllocStart;
        if (count == 0) firstFrameMs = SinceStart();
        count++;
    }

    private static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    // Frames past the capacity are no longer recorded.
    private int Slot => Math.Min(count, capacity - 1);

    private double Lap()
    {
        var now = ThreadCpuMs();
        var lap = now - phaseStart;
        phaseStart = now;
        return lap;
    }

    public void Write()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        using var self = Process.GetCurrentProcess();
        text.Append(c, $"frames\t{count}\n");
        text.Append(c, $"first_frame_ms\t{firstFrameMs:F1}\n");
        text.Append(c, $"first_shown_ms\t{firstShownMs:F1}\n");
        text.Append(c, $"peak_memory_mb\t{self.PeakWorkingSet64 / (1024.0 * 1024.0):F1}\n");
        text.Append("measure\tp50\tp90\tp99\tmax\tmean\n");
        Summary(text, "update_cpu_ms", update);
        Summary(text, "draw_cpu_ms", draw);
        Summary(text, "present_cpu_ms", present);
        Summary(text, "process_cpu_ms", process);
        Summary(text, "wall_ms", wall);
        Summary(text, "allocated_bytes", Array.ConvertAll(allocated, v => (double)v));
        text.Append("\nframe\tupdate_cpu_ms\tdraw_cpu_ms\tpresent_cpu_ms\tprocess_cpu_ms\twall_ms\tallocated_bytes\n");
        for (int i = 0; i < count; i++)
            text.Append(c, $"{i}\t{update[i]:F4}\t{draw[i]:F4}\t{present[i]:F4}\t{process[i]:F4}\t{wall[i]:F4}\t{allocated[i]}\n");
        AtomicFile.WriteAllText(path, text.ToString());
    }

    private void Summary(StringBuilder text, string name, double[] values)
    {
        var sorted = values[..count];
        Array.Sort(sorted);
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        double mean = sorted.Length == 0 ? 0 : sorted.Average();
        text.Append(CultureInfo.InvariantCulture, $"{name}\t{P(0.5):F4}\t{P(0.9):F4}\t{P(0.99):F4}\t{(sorted.Length == 0 ? 0 : sorted[^1]):F4}\t{mean:F4}\n");
    }

    private static double ProcessCpuMs() => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    // The calling thread's own CPU time; Linux and macOS have the clock, elsewhere wall time stands in.
    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                if (clock_gettime(ThreadCpuClock(), out var ts) == 0) return ts.Seconds * 1000.0 + ts.Nanoseconds / 1e6;
            }
            catch (DllNotFoundException) { }
            catch (EntryPointNotFoundException) { }
        }
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    private static int ThreadCpuClock() => OperatingSystem.IsMacOS() ? 16 : 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
