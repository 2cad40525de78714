/*
 * Holds a list of component classes to doing nothing: each must exist, declare nothing of its own,
 * and leave its object untouched when run. One theory takes the names in turn, looks the class up
 * by reflection, and then runs it on an object for three frames.
 */
using System.Reflection;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class InertClassesTests
{
    public static TheoryData<string> Names => new()
    {
        "PlayHouseLock", "PlayerHealthOwn", "PressBackButton", "PressNoThanks", "SetRotationHead", "checkplayerPos",
        "HashIDs", "HealthBarStretch", "LastPlayerSighting", "ManiacArmSmash", "MovoToNavMesh", "NPCMovement",
        "OpenMetalBox", "ExtraLockPlaceLjud", "FlashlightButton", "turnOffFog", "turnOffHeyes", "DestroyInMainScene",
        "floor1Trigger", "floor2Trigger", "floor3Trigger", "checkMapFloor",
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TheClassExistsAndItsObjectStaysAsItWas(string name)
    {
        var type = typeof(startNewDay).Assembly.GetType("FiveDays.Game." + name);
        Assert.NotNull(type);
        Assert.True(type.IsSubclassOf(typeof(Component)));
        // DeclaredOnly leaves out what the base class brings. Constructors are let through because
        // such a class has one even when none is written.
        Assert.DoesNotContain(type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly),
            m => m is not ConstructorInfo);

        using var f = new EngineFixture(s => s.Create("carrier", new Vector3(1, 2, 3)).AddComponent(type));
        f.Step(3);
        var carrier = f.Scene.Single("carrier");
        Assert.Equal((true, new Vector3(1, 2, 3), "Untagged"), (carrier.ActiveSelf, carrier.Transform.Position, carrier.Tag));
        Assert.Empty(f.Engine.Log.Entries);
    }
}
