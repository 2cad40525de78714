using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.enemy;

public class HarloxGroundRayTests
{
    /// <summary>A patch of ground just under her feet, carried along as she walks, that her ground ray meets before the fixture's floor.</summary>
    public static SceneObject Under(HarloxFixture f, string name, string tag)
    {
        var ground = f.Scene.Create(name, f.Her.SceneObject);
        ground.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        ground.Tag = tag;
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.1f, 1f));
        return ground;
    }

    private const string Stair = HouseTags.StairRampName, Floor = HouseTags.FloorName, Untagged = SceneObject.Untagged;

    public static TheoryData<string?, string, bool, float, bool, bool, float, bool> Grounds => new()
    {
        // what is under her (none: nothing within 5 m), its tag; before: on the stairs, catch distance, on gravel → after
        { Stair, HouseTags.Floor, false, 4f, true, true, 4.5f, false },
        { Stair, HouseTags.Floor, true, 4.2f, false, true, 4.2f, false },
        { Floor, HouseTags.Floor, true, 4.5f, true, false, 4f, false },
        { Floor, Untagged, true, 4.5f, true, false, 4f, false },
        { Floor, HouseTags.Gravel, true, 4.5f, false, false, 4f, true },
        { Floor, HouseTags.Gravel, false, 4f, false, false, 4f, true },
        { Floor, HouseTags.Floor, false, 4f, true, false, 4f, false },
        // Off the stairs a floor leaves the scene's catch distance as it is: it changes only on the stairs.
        { Floor, Untagged, false, 3.5f, true, false, 3.5f, true },
        { "Wall", Untagged, true, 4.5f, true, true, 4.5f, true },
        { null, Untagged, true, 4.5f, true, true, 4.5f, true },
    };

    /// <summary>
    /// Her first step onto a flight widens her reach to 4.5 once; the next floor narrows it to 4 and off the gravel;
    /// the ground's tag says whether she walks on gravel; nothing under her changes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grounds))]
    public void WhatSheStandsOnSetsHerCatchDistanceAndHerStepsOnGravel(string? name, string tag, bool onStairs, float reach, bool gravel,
        bool onStairsAfter, float reachAfter, bool gravelAfter)
    {
        using var f = new HarloxFixture();
        f.Enable();
        // Nothing within the ray's 5 m: its start lifted high over the floor.
        if (name is null) f.Her.checkGround.Transform.LocalPosition = new Vector3(0, 10f, 0);
        else Under(f, name, tag);
        var her = f.Her;
        var steps = f.Scene.Single("HarloxModel").GetComponent<HarloxFootstep>()!;
        (her.seeStairs, her.attackDistance, steps.walkGrus) = (onStairs, reach, gravel);
        f.Step();
        Assert.Equal((onStairsAfter, reachAfter, gravelAfter), (her.seeStairs, her.attackDistance, steps.walkGrus));
    }
}
