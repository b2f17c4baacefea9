using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder temp = new();

    public LogTests() => Log.StdErrEnabled = false;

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

        Assert.Equal(new[] { "[info] in" }, capture.Lines);
    }

    [Fact]
    public void The_log_file_is_appended_and_readable_while_open()
    {
        string path = temp.File("log.txt");
        File.WriteAllText(path, "[info] earlier run\n");

        Log.OpenFile(path);
        Log.Info("this run");

        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            Assert.Equal("[info] earlier run\n[info] this run\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
        }

        Log.CloseFile();
        Log.Info("after close");
        Assert.DoesNotContain("after close", File.ReadAllText(path));
    }
}
