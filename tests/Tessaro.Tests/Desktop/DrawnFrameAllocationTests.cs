using System.Diagnostics;
using System.Globalization;

namespace Tessaro.Tests.Desktop;

/// <summary>
/// The window's drawn frame, end to end: the program runs offscreen (software GL, as CI's screenshot runs do)
/// with its frame measurements on, and every frame after the scene has settled must allocate nothing on the
/// main thread — engine frame, draw lists, sprite batches, text layout and present together. A collection in
/// the middle of play is a visible stutter.
/// </summary>
public sealed class DrawnFrameAllocationTests : IDisposable
{
    private const int Frames = 240;
    private const int Settled = 60;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessaro-alloc-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    // Sprites from every atlas with labels; the seven languages' texts in their fonts.
    [InlineData("sprites")]
    [InlineData("languages")]
    public async Task A_settled_scene_draws_its_frames_without_allocating(string scene)
    {
        var stats = Path.Combine(folder, "stats.tsv");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { DesktopProgram(), "--scene", scene, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--no-vsync",
                     "--frame-stats", stats, "--data-dir", Path.Combine(folder, "data") })
            start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = await run.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await run.WaitForExitAsync(limit.Token);
        await output;
        Assert.True(run.ExitCode == 0, $"the windowed run failed ({run.ExitCode}): {errors}");

        var perFrame = File.ReadLines(stats).SkipWhile(l => !l.StartsWith("frame\t", StringComparison.Ordinal)).Skip(1)
            .Select(l => l.Split('\t')).Select(f => (frame: int.Parse(f[0], CultureInfo.InvariantCulture), bytes: long.Parse(f[6], CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(Frames, perFrame.Count);
        var allocating = perFrame.Where(f => f.frame >= Settled && f.bytes != 0).Select(f => $"frame {f.frame}: {f.bytes} B").ToList();
        Assert.True(allocating.Count == 0, "settled frames allocated: " + string.Join(", ", allocating));
    }

    // The program built beside these tests, in the same configuration.
    private static string DesktopProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        string configuration = here.Parent!.Name;
        for (var dir = here; dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln")))
                return Path.Combine(dir.FullName, "src", "Tessaro.Desktop", "bin", configuration, here.Name, "Tessaro.dll");
        throw new DirectoryNotFoundException("the solution folder was not found above " + here.FullName);
    }
}
