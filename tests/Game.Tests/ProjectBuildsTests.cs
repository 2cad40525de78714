/*
 * Pins the game assembly's simple name to fivedays, compared case-sensitively.
 */
namespace FiveDays.Game.Tests;

public class GameAssemblyTests
{
    [Fact]
    public void TheGameAssemblyIsTheExecutableFivedays()
    {
        Assert.Equal("fivedays", typeof(FiveDays.Game.Program).Assembly.GetName().Name);
    }
}
