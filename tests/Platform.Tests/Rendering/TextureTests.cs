/*
 * Checks the procedural textures, the sizes they are painted at for each quality level, and the
 * noise functions. The surface test runs once for each entry of a table of factories that take
 * only a seed, so a new surface is covered by adding a row there. Pixels are read as four bytes
 * each, with alpha last.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Platform.Tests.Rendering;

public class TextureTests
{
    private static readonly Vector3 Brown = new(0.45f, 0.3f, 0.2f);
    private static readonly Vector3 Grey = new(0.5f, 0.5f, 0.5f);

    public static TheoryData<string, Func<int, Texture>> Surfaces => new()
    {
        { "plaster", seed => Textures.Plaster(Grey, seed, 64) },
        { "wallpaper", seed => Textures.Wallpaper(Brown, Grey, seed, 64) },
        { "wood", seed => Textures.Wood(Brown, seed, size: 64) },
        { "concrete", seed => Textures.Concrete(Grey, seed, 64) },
        { "brick", seed => Textures.Brick(Brown, Grey, seed, size: 64) },
        { "tiles", seed => Textures.Tiles(Grey, Brown, seed, size: 64) },
        { "grass", seed => Textures.Grass(new Vector3(0.2f, 0.35f, 0.15f), seed, 64) },
        { "gravel", seed => Textures.Gravel(Grey, seed, 64) },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void EverySurfaceIsOpaqueVariedAndTheSameForTheSameSeed(string name, Func<int, Texture> make)
    {
        var pixels = make(3).Paint(64);

        Assert.Equal(pixels, make(3).Paint(64));
        Assert.NotEqual(pixels, make(4).Paint(64));
        Assert.All(Enumerable.Range(0, 64 * 64), i => Assert.Equal(255, pixels[i * 4 + 3]));
        // Packs red, green and blue into one integer so that whole colours are counted, not single
        // channels.
        int distinct = Enumerable.Range(0, 64 * 64).Select(i => pixels[i * 4] | pixels[i * 4 + 1] << 8 | pixels[i * 4 + 2] << 16).Distinct().Count();
        Assert.True(distinct > 20, $"{name} has only {distinct} colours");
    }

    [Fact]
    public void LowerQualityPaintsSmallerTexturesButNeverBelowEightPixels()
    {
        var big = Textures.Plaster(Grey, size: 512);
        var tiny = Textures.Solid("dot", Vector4.One);

        // The levels run from lowest to highest: a quarter, a half and the full 512.
        Assert.Equal([128, 256, 512], QualityLevel.All.Select(big.SizeFor));
        // A quarter of 16 would be 4, so the floor of 8 applies.
        Assert.Equal(8, new Texture("small", 16, (_, _) => { }).SizeFor(QualityLevel.All[0]));
        // The floor must not enlarge a texture: the solid one stays at a single pixel.
        Assert.Equal(1, tiny.SizeFor(QualityLevel.All[0]));
    }

    [Fact]
    public void NoiseTilesAcrossTheEdgesOfTheSquare()
    {
        var noise = new Noise(7);
        foreach (var t in new[] { 0.1f, 0.37f, 0.8f })
        {
            // Values at 0 and 1 must agree or a seam shows where the texture repeats. Fractal is
            // compared across the first coordinate, Cellular across the second.
            Assert.Equal(noise.Fractal(0f, t, 4), noise.Fractal(1f, t, 4), 4);
            Assert.Equal(noise.Cellular(t, 0f, 8), noise.Cellular(t, 1f, 8), 4);
        }
    }
}
