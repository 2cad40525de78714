/*
 * Checks that the stored nightmare switch picks the texture of one renderer per component, while a
 * material shared with other renderers stays as it was. Each row stores a switch value, builds a
 * wall, a neighbour and a quilt on one shared material, then compares texture names. The value 1
 * gives the nightmare texture; 0 and 2 both give the normal one.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class NightmareTextureTests
{
    private static readonly Texture Normal = Textures.Solid("normal", Vector4.One);
    private static readonly Texture Nightmare = Textures.Solid("nightmare", new Vector4(0.4f, 0f, 0f, 1f));

    [Theory]
    [InlineData(1, "nightmare")]
    [InlineData(0, "normal")]
    [InlineData(2, "normal")]
    public void EachSwitchTexturesItsOwnRendererAndLeavesTheSharedMaterialAlone(int nightMareOnOff, string expected)
    {
        var shared = new Material(Vector4.One, Textures.Solid("house", Vector4.One));
        MeshRenderer one = null!, neighbour = null!, firstOfTwo = null!, secondOfTwo = null!;
        using var fx = new EngineFixture(s =>
        {
            // Stored before the components are added, so the value is in place whenever they read
            // it.
            s.Engine.Settings.SetInt(GameSettings.NightMareOnOff, nightMareOnOff);
            var wall = s.Create("wall");
            one = wall.AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
            wall.AddComponent<changeTextureNightmare>(c => { c.normalTexture = Normal; c.nightmareTexture = Nightmare; });
            neighbour = s.Create("neighbour").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);

            var quilt = s.Create("quilt");
            firstOfTwo = quilt.AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
            // The order of the two renderers matters: the quilt's component must retexture the one
            // added second and leave the first on the shared material.
            secondOfTwo = quilt.AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
            quilt.AddComponent<changeTextureNightmareSecond>(c => { c.normalTexture = Normal; c.nightmareTexture = Nightmare; });
        });

        Assert.Equal(expected, one.SharedMaterial!.Texture!.Name);
        Assert.Equal(expected, secondOfTwo.SharedMaterial!.Texture!.Name);
        Assert.Same(shared, neighbour.SharedMaterial);
        Assert.Same(shared, firstOfTwo.SharedMaterial);
        Assert.Equal("house", shared.Texture!.Name);
    }
}
