using System.Diagnostics;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Opens links with the desktop's opener (xdg-open), the link as its one argument and no shell in between, so
/// nothing in a link can become a command. Only the schemes it is given are handed over; anything else is
/// refused with a log line, as is a link with blanks or control characters in it.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public const string Opener = "xdg-open";

    private readonly string[] schemes;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="schemes">the link kinds the game opens, each with its colon ("mailto:")</param>
    /// <param name="start">starts the opener; the default starts the process and does not wait for it</param>
    public DesktopLinkOpener(IEnumerable<string> schemes, Func<ProcessStartInfo, bool>? start = null)
    {
        this.schemes = schemes.ToArray();
        this.start = start ?? StartProcess;
    }

    /// <summary>The opener for the links the game has: the support mail and the store page.</summary>
    public static DesktopLinkOpener ForGame() => new(new[] { MailLink.Scheme, "https:" });

    public bool Open(string url)
    {
        if (!Allowed(url))
        {
            Log.Warning("LinkOpener::Open refused a link that is not one the game opens");
            return false;
        }
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardInput = false };
        info.ArgumentList.Add(url);
        try
        {
            return start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning("LinkOpener::Open the desktop could not open the link: " + e.Message);
            return false;
        }
    }

    /// <summary>One of the allowed schemes, followed by something, with no blank or control character anywhere.</summary>
    public bool Allowed(string url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        foreach (var scheme in schemes)
            if (url.Length > scheme.Length && url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
