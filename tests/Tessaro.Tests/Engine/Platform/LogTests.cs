/*
 * Pins down the static Log: the format of a line, the debug switch, captures, and the log file
 * including one that cannot be written. A capture collects lines in memory from Log.Capture until
 * its Dispose, independently of the log file opened by OpenFile. All switches are shared by the
 * process, so the constructor silences stderr and Dispose closes the file and restores the
 * defaults.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder temp = new();

    public LogTests() => Log.StdErrEnabled = false;

    /// <summary>
    /// The file is closed before the temporary folder is removed, since on some platforms an open
    /// file cannot be deleted.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        Log.DebugEnabled = false;
        Log.StdErrEnabled = true;
        temp.Dispose();
    }

    [Fact]
    public void Each_call_is_one_line_with_its_level()
    {
        using var capture = Log.Capture();

        Log.Info("started");
        Log.Warning("low disk");
        // The line break inside this message comes out as a space, which keeps one call to one
        // line.
        Log.Error("two\nlines");

        Assert.Equal(new[] { "[info] started", "[warning] low disk", "[error] two lines" }, capture.Lines);
    }

    [Fact]
    public void Debug_lines_appear_only_while_debug_is_on()
    {
        using var capture = Log.Capture();

        Log.Debug("hidden");
        Log.DebugEnabled = true;
        Log.Debug("shown");
        Log.DebugEnabled = false;
        Log.Debug("hidden again");

        Assert.Equal(new[] { "[debug] shown" }, capture.Lines);
    }

    [Fact]
    public void A_capture_stops_at_dispose()
    {
        var capture = Log.Capture();
        Log.Info("in");
        capture.Dispose();
        Log.Info("out");

        // The lines collected so far stay readable after Dispose.
        Assert.Equal(new[] { "[info] in" }, capture.Lines);
    }

    [Fact]
    public void The_log_file_is_appended_and_readable_while_open()
    {
        string path = temp.File("log.txt");
        File.WriteAllText(path, "[info] earlier run\n");

        Log.OpenFile(path);
        Log.Info("this run");

        // The log still has the file open for writing, so this reader must share write access or
        // the open would fail on Windows.
        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            Assert.Equal("[info] earlier run\n[info] this run\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
        }

        // File.ReadAllText does not share write access, so the log has to let go of the file
        // before the check below.
        Log.CloseFile();
        Log.Info("after close");
        Assert.DoesNotContain("after close", File.ReadAllText(path));
    }

    [Fact]
    public void A_full_disk_gives_up_the_file_with_one_warning_and_never_throws()
    {
        // Every write to /dev/full fails as on a full disk; without it there is nothing to test here.
        if (!File.Exists("/dev/full")) return;
        using var capture = Log.Capture();
        Log.OpenFile("/dev/full");

        Log.Info("first");
        Log.Info(new string('x', 10000));
        Log.CloseFile();
        // The second close finds the file already given up or closed, and must neither throw nor
        // add another warning.
        Log.CloseFile();
        Log.Info("after");

        // The message itself comes before the warning about the file, and the last line shows that
        // capturing goes on after the file is lost.
        Assert.Equal("[info] first", capture.Lines[0]);
        Assert.Single(capture.Lines, l => l.StartsWith("[warning] the log file cannot be written"));
        Assert.Equal("[info] after", capture.Lines[^1]);
    }

    [Fact]
    public void Closing_a_file_whose_last_lines_cannot_be_flushed_does_not_throw()
    {
        if (!File.Exists("/dev/full")) return;
        Log.OpenFile("/dev/full");
        // Opening another file closes the first one, the same way the run's end does.
        Log.OpenFile(temp.File("log.txt"));
        Log.Info("kept");
        Log.CloseFile();

        Assert.Contains("[info] kept", File.ReadAllText(temp.File("log.txt")));
    }
}
