/*
 * Checks how the support mail link is built and how it is handed to the desktop. MailLink.Build
 * percent-encodes the subject, and DesktopLinkOpener checks a link before passing it to a start
 * function. The tests supply that function themselves, so no program is started and they can
 * record, count or fail the start.
 */
using System.Diagnostics;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Menus;

/// <summary>The support mail link and the desktop's opener: the subject escaped, the link one argument, no shell.</summary>
public sealed class LinkTests : GameTestBase
{
    /// <summary>
    /// An ampersand in the subject becomes %26, so "x&amp;cc=" stays subject text and adds no field
    /// to the link. Other characters are encoded as UTF-8 bytes, which turns Ü into %C3%9C.
    /// </summary>
    [Theory]
    [InlineData("support@tessaro.example", "Vorbax", "mailto:support@tessaro.example?subject=Vorbax")]
    [InlineData("a@b.example", "Tessaro: a question & more?", "mailto:a@b.example?subject=Tessaro%3A%20a%20question%20%26%20more%3F")]
    [InlineData("a@b.example", "Über;rm -rf /", "mailto:a@b.example?subject=%C3%9Cber%3Brm%20-rf%20%2F")]
    [InlineData("a@b.example", "x&cc=evil@example.com", "mailto:a@b.example?subject=x%26cc%3Devil%40example.com")]
    public void The_mail_link_carries_the_subject_percent_encoded(string recipient, string subject, string link)
    {
        Assert.Equal(link, MailLink.Build(recipient, subject));
    }

    [Fact]
    public void The_opener_hands_the_link_to_xdg_open_as_its_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(new[] { MailLink.Scheme }, info => { started.Add(info); return true; });
        string link = MailLink.Build("support@tessaro.example", "a b;$(reboot)");

        Assert.True(opener.Open(link));

        var info = Assert.Single(started);
        Assert.Equal(DesktopLinkOpener.Opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The whole link is a single list entry, so nothing splits it at blanks. Arguments has to
        // stay empty, because .NET refuses to start a process with both forms filled.
        Assert.Equal(new[] { link }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("https://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:")]
    [InlineData("mailto:a@b.example?subject=a b")]
    [InlineData("mailto:a@b.example\n--help")]
    [InlineData("--help mailto:a@b.example")]
    [InlineData("")]
    public void The_opener_refuses_other_links_and_links_with_blanks_or_control_characters(string link)
    {
        int starts = 0;
        // This start function would report success, so a false result can only come from the
        // opener's own check, and the count shows that it refused before starting anything.
        var opener = new DesktopLinkOpener(new[] { MailLink.Scheme }, _ => { starts++; return true; });

        Assert.False(opener.Open(link));
        Assert.Equal(0, starts);
    }

    [Fact]
    public void An_opener_the_desktop_lacks_is_a_failure_not_a_crash()
    {
        // Process.Start throws this exception when the program is not found; the opener has to
        // turn it into false.
        var opener = new DesktopLinkOpener(new[] { MailLink.Scheme }, _ => throw new System.ComponentModel.Win32Exception(2, "No such file"));
        Assert.False(opener.Open("mailto:a@b.example?subject=x"));
    }
}
