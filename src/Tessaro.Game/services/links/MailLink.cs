namespace Tessaro.Game;

/// <summary>The support mail link of the about window and the feedback prompt.</summary>
public static class MailLink
{
    public const string Scheme = "mailto:";

    /// <summary>The subject, percent-encoded for a URI: every character outside the unreserved set of RFC 3986.</summary>
    public static string EscapeSubject(string subject) => Uri.EscapeDataString(subject);

    /// <summary>"mailto:" + the address + "?subject=" + the escaped subject.</summary>
    public static string Build(string recipient, string subject) => Scheme + recipient + "?subject=" + EscapeSubject(subject);
}
