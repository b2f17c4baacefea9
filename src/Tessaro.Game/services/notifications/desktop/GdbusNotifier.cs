/*
 * Shows and closes desktop notifications by starting one short-lived process per call and reading
 * the id from its output. Show builds the argument values with Quote, Call runs the process with
 * the list from Arguments, and ParseId reads the answer. A failed call, from Show or Close alike,
 * sets a flag that is not cleared again, so later notifications go straight to the fallback
 * without starting a process.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The desktop's notification service (freedesktop Notifications on the session bus), called through the
/// "gdbus" program: every value is one argument of the program, never read by a shell, and the texts are
/// written as quoted GVariant strings. When the call fails, the notification goes to the fallback.
/// </summary>
public sealed class GdbusNotifier : IDesktopNotifier
{
    private const string Destination = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    /// <summary>
    /// Bounds the wait for the process to exit, during which the thread calling Show or Close is
    /// blocked.
    /// </summary>
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);

    private readonly string program;
    private readonly IDesktopNotifier fallback;
    private bool unavailable;

    public GdbusNotifier(string program = "gdbus", IDesktopNotifier? fallback = null)
    {
        this.program = program;
        this.fallback = fallback ?? new LoggingNotifier();
    }

    public uint? Show(string title, string body, bool silent)
    {
        if (!unavailable)
        {
            var hints = silent ? "{'suppress-sound': <true>, 'urgency': <byte 0>}" : "{'urgency': <byte 1>}";
            // The values follow the parameter order of Notify. The 0 replaces no earlier
            // notification, the empty array needs its type written out because none can be
            // inferred from it, and -1 leaves the expiry to the desktop.
            var answer = Call("Notify", Quote(LocalPushValues.Title), "0", "''", Quote(title), Quote(body), "@as []", hints, "-1");
            // An answer without a readable id also falls through to the fallback, but leaves the
            // service in use for the next call.
            if (answer != null && ParseId(answer) is { } id) return id;
        }
        return fallback.Show(title, body, silent);
    }

    public void Close(uint desktopId)
    {
        if (!unavailable) Call("CloseNotification", desktopId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A GVariant string literal: single quotes, with backslashes, quotes and control characters escaped.</summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder("'");
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\'': sb.Append("\\'"); break;
                case '\n': sb.Append("\\n"); break;
                default:
                    if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('\'').ToString();
    }

    /// <summary>The id in gdbus's answer "(uint32 7,)".</summary>
    public static uint? ParseId(string answer)
    {
        int start = answer.IndexOf("uint32 ", StringComparison.Ordinal);
        if (start < 0) return null;
        start += "uint32 ".Length;
        int end = start;
        while (end < answer.Length && char.IsAsciiDigit(answer[end])) end++;
        // For "(uint32 7,)" start is 8 and end is 9, which gives 7. No digits, or a number too
        // large for uint, gives null.
        return uint.TryParse(answer.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    /// <summary>The argument list of one method call of the notification service.</summary>
    public static List<string> Arguments(string method, params string[] values)
    {
        var args = new List<string> { "call", "--session", "--dest", Destination, "--object-path", ObjectPath, "--method", Destination + "." + method };
        args.AddRange(values);
        return args;
    }

    private string? Call(string method, params string[] values)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in Arguments(method, values)) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return Unavailable("no process");
            // Both pipes are drained while the process runs; otherwise a full pipe could block it
            // until the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(CallTimeout))
            {
                process.Kill();
                return Unavailable("no answer");
            }
            if (process.ExitCode != 0) return Unavailable(error.Result.Trim());
            return output.Result;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return Unavailable(e.Message);
        }
    }

    /// <summary>
    /// Returns null so that Call can record the failure and report it in one statement.
    /// </summary>
    private string? Unavailable(string why)
    {
        unavailable = true;
        Log.Info("GdbusNotifier: no desktop notification service (" + why + "); notifications go to the log");
        return null;
    }
}
