/*
 * Checks how UrlOpener turns a string into a process start. Each test hands it a delegate in place
 * of the real start, so nothing is launched and the ProcessStartInfo can be inspected. Accepted
 * addresses must reach the delegate, while rejected ones must stop before it and leave a warning
 * in LogCapture.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    private static readonly string _expectedOpener = OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    /// <summary>
    /// The expected values are the normalised form of the address: scheme and host in lower case, a
    /// slash for an empty path, a space as %20 and a bar as %7C. Characters such as ; and $ stay as
    /// they are, because the argument reaches the opener without a shell.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/", "https://example.com/")]
    [InlineData("http://example.com/privacy?lang=en&v=2#top", "http://example.com/privacy?lang=en&v=2#top")]
    [InlineData("HTTPS://Example.COM", "https://example.com/")]
    [InlineData("https://example.com/a page", "https://example.com/a%20page")]
    [InlineData("https://example.com/?q=a;b&c=$(rm -rf /)|x", "https://example.com/?q=a;b&c=$(rm%20-rf%20/)%7Cx")]
    [InlineData("https://example.com/\"; rm -rf / \"", "https://example.com/%22;%20rm%20-rf%20/%20%22")]
    public void WebAddressIsPassedToTheOpenerAsOneArgument(string url, string expectedArgument)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(info =>
        {
            started.Add(info);
            return true;
        });

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        Assert.Equal(_expectedOpener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([expectedArgument], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// Being absolute is not enough: file, ftp and mailto addresses parse as absolute too, so the
    /// scheme has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("privacy.html")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:support@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("http:example.com")]
    [InlineData("https://x; rm -rf /")]
    [InlineData("--help")]
    public void AnythingButAnAbsoluteWebAddressStartsNothing(string url)
    {
        bool called = false;
        var opener = new UrlOpener(_ =>
        {
            called = true;
            return true;
        });
        using var log = new LogCapture();

        Assert.False(opener.Open(url));

        Assert.False(called);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData("returns false")]
    [InlineData("no opener installed")]
    public void OpenerThatDoesNotStartIsReportedAndReturnsFalse(string failure)
    {
        // A start can fail by result or by exception, and both must end in false rather than a
        // throw.
        var opener = new UrlOpener(_ => failure == "returns false" ? false : throw new Win32Exception(2, "No such file or directory"));
        using var log = new LogCapture();

        Assert.False(opener.Open("https://example.com/"));

        Assert.Contains(log.Warnings, w => w.Contains("https://example.com/", StringComparison.Ordinal));
    }
}
