using FiveDays.Platform.Rendering;

namespace FiveDays.Platform.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 2, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(480, 270, 9)]
    [InlineData(512, 512, 10)]
    public void APictureHasLevelsDownToOnePixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void EachLevelIsTheMeanOfTheTwoByTwoBelowItWithOddEdgesRepeated()
    {
        // A 3 × 2 picture of one channel: the second level is 1 × 1 from the first two columns.
        byte[] pixels = [10, 20, 200, 30, 40, 250];

        var chain = MipChain.Build(pixels, 3, 2, 1);

        Assert.Equal([10, 20, 200, 30, 40, 250, 25], chain);

        // Four channels go each their own way; levels follow one another: 2 × 2, then 1 × 1.
        byte[] rgba = [0, 255, 8, 255, 4, 255, 8, 255, 8, 0, 8, 255, 12, 0, 8, 255];
        Assert.Equal([.. rgba, 6, 128, 8, 255], MipChain.Build(rgba, 2, 2, 4));
    }
}
