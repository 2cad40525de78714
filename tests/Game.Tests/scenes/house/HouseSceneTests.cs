/*
 * Loads the house by way of the scene list into a headless host and checks how it looks:
 * materials, lamps, fog, the nightmare textures and the free camera. Every test starts from Load,
 * which takes the name of a view or null. The two tests that move or look for the free camera pass
 * a name. The nightmare test needs no host, because it works on the materials that Look hands out
 * statically.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

public class HouseSceneTests
{
    /// <summary>
    /// Steps three frames after loading and demands an empty exception log, so a test never judges
    /// a house whose first frames threw.
    /// </summary>
    private static HeadlessHost Load(string? view)
    {
        var host = new HeadlessHost();
        SceneList.RegisterAll(host.Engine.Scenes, view);
        host.Load(SceneList.House);
        host.Step(3);
        Assert.Empty(host.Engine.Log.Exceptions);
        return host;
    }

    [Fact]
    public void TheHouseIsLitAndTexturedAndDarkBetweenItsLamps()
    {
        var host = Load(null);
        var rendering = host.Engine.Rendering;
        var house = host.Engine.Find("House")!.Transform;
        Assert.All(rendering.Renderers.Where(r => r.Transform.IsChildOf(house)), r => Assert.NotNull(r.SharedMaterial));
        Assert.All(Enum.GetValues<SurfaceKind>().Except([SurfaceKind.Glass, SurfaceKind.Water, SurfaceKind.Glow]), k => Assert.NotNull(Look.MaterialOf(k).Texture));
        Assert.InRange(rendering.Lights.Count(l => l.Transform.IsChildOf(house)), 10, 60);
        Assert.Equal(HouseAtmosphere.Ambient, host.Engine.Scene!.Render.AmbientColor);
        Assert.False(host.Engine.Scene!.Render.Fog);
    }

    /// <summary>Rooms whose targets sit far from any other room's lamp, each with a thing the player must make out there.</summary>
    public static TheoryData<string, float, float, Vector3> RoomsWithTheirOwnLight => new()
    {
        // The screw plate over the duct's entrance.
        { "bathroom", UpperFloor.Y, UpperFloor.Y + 4.2f, new Vector3(15.35f, 5.9f, 3.3f) },
        // The cradle.
        { "nursery", Attic.Y, Attic.Y + 7f, new Vector3(25.5f, Attic.Y + 0.5f, 16f) },
    };

    [Theory]
    [MemberData(nameof(RoomsWithTheirOwnLight))]
    public void ARoomWithSomethingToFindHasALightOfItsOwnThatReachesIt(string room, float floor, float roof, Vector3 target)
    {
        // Only "bathroom" is matched by name and every other row falls to the nursery, so a row
        // for a third room needs its own case here.
        var rect = room == "bathroom" ? UpperFloor.Bathroom : Attic.Nursery;
        var host = Load(null);
        var house = host.Engine.Find("House")!.Transform;
        // A light counts as the room's own if it hangs inside the room's rectangle and between its
        // floor and roof, and if the target is nearer than its range. Walls and furniture in
        // between are not considered.
        var own = host.Engine.Rendering.Lights.Where(l => l.Transform.IsChildOf(house)).Where(l =>
        {
            var p = l.Transform.Position;
            return rect.Contains(p.X, p.Z) && p.Y > floor && p.Y < roof && Vector3.Distance(p, target) < l.Range;
        });
        Assert.NotEmpty(own);
    }

    [Fact]
    public void AViewLooksThroughAFreeCamera()
    {
        var host = Load("cellar");
        Assert.NotNull(host.Engine.Rendering.ActiveCamera!.SceneObject.GetComponent<FreeCamera>());
    }

    [Fact]
    public void TheFreeCameraWalksWhereItLooksAndTurnsOnTheArrowKeys()
    {
        var host = Load("hall");
        var camera = host.Engine.Rendering.ActiveCamera!.Transform;
        var (start, forward) = (camera.Position, camera.Forward);
        host.Engine.Input.SetKey(Platform.Input.Key.W, true);
        host.Step(30);
        host.Engine.Input.SetKey(Platform.Input.Key.W, false);
        var moved = camera.Position - start;
        // The heading is flattened but not made unit length again, so a camera that looks down
        // must travel more than a metre to pass.
        Assert.True(Vector3.Dot(moved, new Vector3(forward.X, 0, forward.Z)) > 1f, $"moved {moved}");
        host.Engine.Input.SetKey(Platform.Input.Key.Left, true);
        host.Step(30);
        // A dot product of 0.95 is a turn of about 18 degrees. Which way it turned is not checked.
        Assert.True(Vector3.Dot(camera.Forward, forward) < 0.95f);
    }

    [Fact]
    public void TheNightmareLookSwapsTexturesAndComesBack()
    {
        var plaster = Look.MaterialOf(SurfaceKind.Plaster);
        var stone = Look.MaterialOf(SurfaceKind.Stone);
        var (normal, unchanged) = (plaster.Texture, stone.Texture);
        // The materials outlive this test, so the swap must be undone even when an assertion
        // fails, or later tests would see the nightmare textures.
        try
        {
            Look.Nightmare(true);
            Assert.NotSame(normal, plaster.Texture);
            // Stone is the control: the swap must leave it alone.
            Assert.Same(unchanged, stone.Texture);
        }
        finally
        {
            Look.Nightmare(false);
        }
        Assert.Same(normal, plaster.Texture);
    }

    [Fact]
    public void FogDrawsInWithAShortFarClipAndLifts()
    {
        var host = Load("hall");
        var scene = host.Engine.Scene!;
        var camera = host.Engine.Rendering.ActiveCamera!;
        HouseAtmosphere.SetFog(scene, camera, true);
        Assert.True(scene.Render.Fog);
        // Nothing beyond the end of the fog needs drawing, so the far clip may lie at most 1 m
        // past it.
        Assert.True(camera.FarClip <= scene.Render.FogEndDistance + 1f);
        HouseAtmosphere.SetFog(scene, camera, false);
        Assert.False(scene.Render.Fog);
        Assert.Equal(HouseAtmosphere.FarClip, camera.FarClip);
    }
}
