using FiveDays.Platform.App;

namespace FiveDays.Platform.Tests.App;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void AWindowIsOpenedOnlyWhenADisplayIsNamed(string? x11, string? wayland, bool found)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        var problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name));

        Assert.Equal(found, problem is null);
        if (problem is not null)
        {
            Assert.DoesNotContain('\n', problem);
            Assert.Contains("xvfb-run", problem);
        }
    }
}
