namespace Tessaro.Engine;

/// <summary>
/// The engine's one stream of plain log lines ("[level] message"), written to standard error, an optional
/// file and any active captures. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<LogCapture> captures = new();
    private static StreamWriter? file;

    /// <summary>Debug lines are dropped unless this is on.</summary>
    public static bool DebugEnabled { get; set; }

    /// <summary>Tests turn this off to keep the runner's output clean.</summary>
    public static bool StdErrEnabled { get; set; } = true;

    public static void Debug(string message)
    {
        if (DebugEnabled) Write("debug", message);
    }

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    /// <summary>Appends every following line to the file at <paramref name="path"/> (closing any previous one).</summary>
    public static void OpenFile(string path)
    {
        StreamWriter writer;
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warning($"cannot open log file {path}: {e.Message}");
            return;
        }

        lock (gate)
        {
            DisposeQuietly(file);
            file = writer;
        }
    }

    /// <summary>Closes the log file, if one is open; later lines go to the other sinks only.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            DisposeQuietly(file);
            file = null;
        }
    }

    /// <summary>
    /// Closing flushes what the writer still holds; on a full disk that fails again, and the game must not
    /// go down for a log line. The stream is closed even when the writer's flush throws.
    /// </summary>
    private static void DisposeQuietly(StreamWriter? writer)
    {
        if (writer is null) return;
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            try
            {
                writer.BaseStream.Dispose();
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Nothing more to do: the lines it held are lost, the game goes on.
            }
        }
    }

    /// <summary>Collects every line written until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (gate) captures.Add(capture);
        return capture;
    }

    internal static void Release(LogCapture capture)
    {
        lock (gate) captures.Remove(capture);
    }

    private static void Write(string level, string message)
    {
        // One call is one line: a message with line breaks must not look like several entries.
        string line = $"[{level}] {message.ReplaceLineEndings(" ")}";
        lock (gate)
        {
            foreach (var capture in captures) capture.Add(line);
            if (StdErrEnabled)
            {
                try
                {
                    // The log is the engine's and the game's one way to the console.
#pragma warning disable RS0030
                    Console.Error.WriteLine(line);
#pragma warning restore RS0030
                }
                catch (IOException)
                {
                    // A closed or full standard error is no reason to stop.
                }
            }
            if (file is not null)
            {
                try
                {
                    file.WriteLine(line);
                    file.Flush();
                }
                catch (IOException e)
                {
                    // A full disk must not take the game down with it: the file is given up (its writer would
                    // fail on every later line and again when closed), the other sinks still get the lines.
                    DisposeQuietly(file);
                    file = null;
                    Write("warning", $"the log file cannot be written ({e.Message}); logging goes on without it");
                }
            }
        }
    }
}
