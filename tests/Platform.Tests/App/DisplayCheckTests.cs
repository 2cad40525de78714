/*
 * Runs the display check on Linux with a made-up environment and a fixed answer to the probe, so
 * no row depends on the displays of the machine that runs it.
 */
using FiveDays.Platform.App;

namespace FiveDays.Platform.Tests.App;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", false, true)]
    // A display named but not answering: opening a window on it would crash the process.
    [InlineData(":99", null, false, false)]
    [InlineData(":99", "wayland-0", false, false)]
    public void AWindowIsOpenedOnlyOnADisplayThatIsNamedAndAnswers(string? x11, string? wayland, bool answers, bool found)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        // Null is the good result: a window may be opened. Otherwise the text must fit one line,
        // point to xvfb-run and name the X11 display if one was given.
        var problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name), _ => answers);

        Assert.Equal(found, problem is null);
        if (problem is not null)
        {
            Assert.DoesNotContain('\n', problem);
            Assert.Contains("xvfb-run", problem);
            if (!string.IsNullOrEmpty(x11)) Assert.Contains(x11, problem);
        }
    }
}
