/*
 * Checks which addresses UrlOpener hands to the system's opener program and how it passes them.
 * Opener replaces the process start with a delegate that records the ProcessStartInfo in started,
 * so nothing is launched and a test can inspect the command.
 */
using System.ComponentModel;
using System.Diagnostics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Services;

namespace MotoDrag.Platform.Tests.Services;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly EngineLog log = new() { ToStdout = false };
    private readonly List<ProcessStartInfo> started = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Returning null is a legal outcome of a process start, and Open must accept it without
    /// logging.
    /// </summary>
    private UrlOpener Opener() => new(log, info => { started.Add(info); return null; });

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/app")]
    [InlineData("http://")]
    [InlineData("")]
    public void Anything_but_an_absolute_web_address_is_logged_and_dropped(string url)
    {
        Opener().Open(url);

        Assert.Empty(started);
        var line = Assert.Single(log.Recent);
        Assert.Contains("not an absolute http or https address", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.moto.drag&hl=es", "https://play.example.com/store/apps/details?id=com.moto.drag&hl=es")]
    [InlineData("  HTTP://Example.COM/page  ", "http://example.com/page")]
    [InlineData("https://example.com/a b\n; rm -rf ~", "https://example.com/a%20b%0A;%20rm%20-rf%20~")]
    public void A_web_address_goes_to_the_system_opener_as_a_single_argument_without_a_shell(string url, string passed)
    {
        Opener().Open(url);

        var info = Assert.Single(started);
        Assert.Equal(UrlOpener.OpenerProgram, info.FileName);
        Assert.False(info.UseShellExecute);
        // Each ArgumentList entry reaches the program as one argument. The address arrives
        // normalized: trimmed, scheme and host in lower case, a space as %20 and a line break as
        // %0A, while the semicolon stays.
        Assert.Equal([passed], info.ArgumentList);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        // Process.Start throws this exception when the program is missing. If Open let it through,
        // the test would fail at the call.
        var opener = new UrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open("https://example.com/");

        Assert.Contains(log.Recent, l => l.Contains("cannot start", StringComparison.Ordinal));
    }
}
