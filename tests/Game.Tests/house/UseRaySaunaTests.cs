/*
 * Drives the sauna's bar by clicks of the use ray and reads back the tags, flags, carving and
 * sounds that follow. Sauna sets the stage: the bar 2 m ahead of the eye, the watched door 2 m to
 * its right, and one frame already run. A test then clicks, steps 1.05 s so that the bar's move
 * can end, and clicks again to lift it. The tests differ in the tag the door carries when the lift
 * begins.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.Tests.house.UseRayFixture;

namespace FiveDays.Game.Tests.house;

/// <summary>The sauna's bar through its cycle, on a sauna door with its real watcher to the eye's right.</summary>
public class UseRaySaunaTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A quarter turn about Y carries the eye's forward +Z onto +X, where the door stands at x = 2.
    /// </summary>
    private static readonly Quaternion FacingTheDoor = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private static (UseRayFixture F, SceneObject Bar, SceneObject Door) Sauna(bool herInside = false)
    {
        var f = new UseRayFixture();
        var door = f.Ray.bastuDoor;
        door.Transform.Position = new Vector3(2f, 0f, 0f);
        door.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        Watch(door);
        // The bar itself is the target ahead of the eye, as it is the one object with the tag, collider and clips.
        var bar = f.Ray.bastuBom;
        bar.Transform.Position = new Vector3(0f, 0f, 2f);
        bar.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        bar.GetComponent<ClipPlayer>()!.Clips.Clear();
        Clips(bar, UseRayTags.BastuBomNer, UseRayTags.BastuBomUpp);
        f.Her.harloxInBastu = herInside;
        f.Step();
        return (f, bar, door);
    }

    [Fact]
    public void TheBarGoesDownAndUpAndTheBarAndDoorTagsCycleWithIt()
    {
        var (f, bar, door) = Sauna(herInside: true);
        using var _ = f;
        var tags = new List<string>();
        // Notes are taken right after a click and again 1.05 s later, so the list shows the bar
        // untagged while it moves and the door locked until the lift has ended.
        void Note() => tags.Add($"{bar.Tag}/{door.Tag}");

        f.Click();
        Note();
        Assert.True(f.Ray.noiceObjectBastu.ActiveSelf);
        Assert.True(f.Ray.bastuDoorCarv.Carving);
        f.Fx.StepSeconds(1.05f, Frame);
        Note();
        Assert.False(f.Ray.noiceObjectBastu.ActiveSelf);
        Assert.True(f.Her.bastuBomNere);

        f.Click();
        Note();
        Assert.False(f.Ray.bastuDoorCarv.Carving);
        Assert.False(f.Her.bastuBomNere);
        f.Fx.StepSeconds(1.05f, Frame);
        Note();
        Assert.Equal(["Untagged/bastudoorLocked", "bastubomNere/bastudoorLocked", "Untagged/bastudoorLocked", "bastubomUppe/innerdoorClosed"], tags);
    }

    [Fact]
    public void TheBarLiftedFromADoorSheForcedOpenLeavesItOpenAndItClosesAgainOnAPress()
    {
        var (f, bar, door) = Sauna();
        using var _ = f;
        f.Click();
        f.Fx.StepSeconds(1.05f, Frame);
        // She waited out the barred sauna: the door locked itself, and she opened it.
        door.Tag = DoorTagProtocol.InnerdoorLocked;
        // The watcher answers the finished open clip with the tag innerdoorOpen, which the lift
        // below must leave as it is.
        door.GetComponent<ClipPlayer>()!.Play(DoorTagProtocol.InnerdoorOpenClip);
        f.Fx.StepSeconds(1.05f, Frame);
        Assert.Equal("innerdoorOpen", door.Tag);

        f.Click();
        f.Fx.StepSeconds(1.05f, Frame);
        Assert.Equal("bastubomUppe", bar.Tag);
        Assert.Equal("innerdoorOpen", door.Tag);

        f.Eye.Transform.Rotation = FacingTheDoor;
        f.Click();
        f.Fx.StepSeconds(1.1f, Frame);
        Assert.Equal("innerdoorClosed", door.Tag);
        Assert.Single(f.Sounds.Of("doorClose"));
    }

    [Fact]
    public void TheBarLiftedFromADoorSheLockedUnlocksIt()
    {
        var (f, _, door) = Sauna();
        using var __ = f;
        f.Click();
        f.Fx.StepSeconds(1.05f, Frame);
        // The door still stands shut but carries the locked tag, which the end of the lift turns
        // into innerdoorClosed.
        door.Tag = DoorTagProtocol.InnerdoorLocked;
        f.Click();
        f.Fx.StepSeconds(1.05f, Frame);
        Assert.Equal("innerdoorClosed", door.Tag);
    }
}
