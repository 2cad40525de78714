/*
 * Checks which addresses the engine's links accept and how an accepted one is handed to the
 * system. The first two tests open addresses through a headless engine, where the list of opened
 * links shows the outcome and nothing is started; the last inspects the process start settings
 * without running them.
 */
using FiveDays.Platform.App;

namespace FiveDays.Platform.Tests.App;

public class ExternalLinksTests
{
    [Fact]
    public void HeadlessAnOpenedAddressIsOnlyRecorded()
    {
        var engine = new HeadlessHost().Engine;
        engine.Links.Open("file:///opt/fivedays/docs/about.html");
        engine.Links.Open("https://example.org/a?b=c&d");

        Assert.Equal(["file:///opt/fivedays/docs/about.html", "https://example.org/a?b=c&d"], engine.Links.Opened);
    }

    [Theory]
    [InlineData("about.html")]
    [InlineData("-a https://example.org")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("")]
    public void AnythingButAnAbsoluteWebOrFileAddressIsRefused(string address)
    {
        var engine = new HeadlessHost().Engine;
        engine.Links.Open(address);

        // A refusal throws nothing: the caller sees only an unchanged list and an error in the
        // log.
        Assert.Empty(engine.Links.Opened);
        Assert.Contains(engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Refused"));
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsItsOneArgumentWithoutAShell()
    {
        // The space, semicolon, dollar sign and pipe would each mean something to a shell, so the
        // address must arrive as one list entry, unsplit.
        const string address = "https://example.org/a b;$(rm -rf x)|c";
        var info = ExternalLinks.StartInfoFor(address);

        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        // .NET refuses to start a process that has both Arguments and ArgumentList filled, so the
        // string form has to stay empty.
        Assert.Equal("", info.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", info.FileName);
    }
}
