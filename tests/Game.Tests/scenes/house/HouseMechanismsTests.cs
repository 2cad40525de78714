using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The four mechanisms worked in the real house after the day-1 opening, as a player works them: with the hand, the
/// use button and the crank button through the canvas. Each case works a mechanism of its own, so they share one house.
/// </summary>
public class HouseMechanismsTests(OpenedHouse house) : IClassFixture<OpenedHouse>
{
    private Scene Scene => house.Scene;

    private SoundRecorder Sounds => house.Engine.Audio.Recorder!;

    private double Now => house.House.GameTime;

    /// <summary>Stands before a target of the hand and presses the hand's button on it, with what the hand holds.</summary>
    private void Use(SceneObject target)
    {
        house.StandBefore(target);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {target.Name}");
        house.Tap(house.Hand.pickUpButton);
        house.Release();
    }

    [Fact]
    public void TheCrankFromTheOuthouseHeldFourteenSecondsBringsTheBucketToTheRimAndOnePressBesideItTakesTheKey()
    {
        var eye = Scene.Single(HousePlayerBody.UseRay);
        var well = eye.GetComponent<playerVevar>()!;
        var crank = Scene.Single(UseTargetParts.CrankInPlace);
        var button = Scene.Single(HouseControls.BrunnsvevButton);
        house.Take(house.Shown(ItemTags.Brunnsvev));
        Use(Scene.Single("brunnCrankPlace"));
        Assert.True(well.vevInPlace && crank.ActiveSelf && !house.Inventory.havebrunnsvev, "the crank was not placed");

        // Beside the crank, south-east of the post, where the eye has both the crank and the bucket's way down.
        house.Put(new Vector3(11.5f, Backyard.Y, -14.8f), 0f);
        house.Aim(UseTargetParts.CrankAxle + new Vector3(0.1f, 0f, 0f));
        Assert.True(button.ActiveInHierarchy, "the crank button does not show at the crank");

        var bucket = well.rope.Transform.Find(Backyard.Bucket)!;
        house.Engine.Input.PressTouch(0, button.GetComponent<UiRect>()!.TouchPoint);
        double pressed = Now;
        while (!well.noMoreVev && Now < pressed + 15) house.House.Engine.Step(1, HouseStartFixture.FrameTime);
        house.Engine.Input.ReleaseTouch(0);
        house.House.Engine.Step(1, HouseStartFixture.FrameTime);
        Assert.InRange(Now - pressed, 14.0, 14.15);
        Assert.InRange(bucket.Position.Y - Backyard.BucketHeight / 2f, 0.85f, 0.91f);
        Assert.False(button.ActiveInHierarchy);
        Assert.Equal(SceneObject.Untagged, crank.Tag);
        var ratchet = Sounds.Of(SoundNames.CrankRatchet);
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop], ratchet.Select(e => e.Kind));
        Assert.InRange(ratchet[1].Time - ratchet[0].Time, 13.9, 14.15);

        // The key lies in the bucket just over the rim, in reach of the hand from where the player cranked.
        var key = house.Shown(ItemTags.PlayhouseKey);
        house.Aim(key.Transform.Position);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, "the hand does not reach the key in the bucket");
        house.Tap(house.Hand.pickUpButton);
        Assert.True(house.Inventory.haveplayhouseKey && !key.Exists(), "the playhouse key was not taken");
    }

    [Fact]
    public void TheMelonLaidOnTheBlockAndTheLeverPulledShowTheSafeKeyCallHerAndEveryPullCallsAgain()
    {
        var cut = Scene.Single(HouseMechanisms.Giljotin).GetComponent<giljotinTrigger>()!;
        var lever = Scene.Single(HouseMechanisms.Lever);
        var melon = house.Shown(ItemTags.Melon);
        // From the fridge, which does not yet hand over what lies in it, onto the counter beside it.
        melon.Transform.Position = new Vector3(21.5f, 1.45f, 0.8f);
        house.Take(melon);
        Use(Scene.Single(UseTargetParts.CutArea));
        Assert.True(cut.meloninPlace && cut.melon.ActiveSelf);

        house.Pull(lever);
        double pulled = Now;
        house.StepSeconds(0.4f);
        Assert.False(cut.melon.ActiveSelf);
        Assert.True(cut.deladMelon.ActiveSelf && cut.keyShow.ActiveSelf, "the cut shows no halves or no key");
        Assert.NotEmpty(Sounds.Of(SoundNames.MelonChop));
        var her = house.House.Enemy;
        var marker = house.Engine.FindStaying(NoiseMarkerProtocol.Marker)!;
        Assert.True(her.harloxHearObject);
        Assert.True(Vector3.Distance(marker.Transform.Position, cut.Transform.Position) < 1e-3f, "the noise is not at the block");

        // She comes to the block and looks around there; the player waits out in the yard, out of her sight.
        house.Put(new Vector3(40f, Backyard.Y, -40f), 0f);
        her.Enabled = true;
        try
        {
            house.StepSeconds(1f);
            Assert.Same(marker.Transform, her.target);
            for (double until = Now + 30; !her.HarloxSearching && Now < until;) house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            Assert.True(her.HarloxSearching, $"she did not come to the block: she is at {her.Transform.Position}");
            // The marker stands in the block, off her floor: she searches as near it as her floor goes.
            Assert.True(Vector3.Distance(her.Transform.Position, marker.Transform.Position) < 5f, $"she searches at {her.Transform.Position}, away from the block");
        }
        finally
        {
            her.Enabled = false;
        }

        // The lever came back 1.6 s after the noise; pulled again, the blade falls anew and calls her once more.
        Assert.Equal(UseRayTags.GiljotinSpak, lever.Tag);
        house.Pull(lever);
        house.StepSeconds(0.4f);
        Assert.Equal(NoiseMarkerProtocol.SupersededMarker, marker.Name);
        Assert.NotNull(house.Engine.FindStaying(NoiseMarkerProtocol.Marker));
        Assert.True(Now - pulled > 1.6);
    }

    [Fact]
    public void OpeningThePortStartsTheGeneratorAndItRunsTwoSecondsLater()
    {
        var eye = Scene.Single(HousePlayerBody.UseRay);
        eye.GetComponent<openDoors>()!.garageportLock = true;
        house.Pull(Scene.Single("garageportHandle"));
        double opened = Now;
        house.StepSeconds(2.5f);
        var start = Assert.Single(Sounds.Of(SoundNames.GeneratorStart));
        var run = Assert.Single(Sounds.Of(SoundNames.GeneratorRun));
        Assert.Equal((SoundEventKind.OneShot, SoundEventKind.Play), (start.Kind, run.Kind));
        Assert.InRange(start.Time - opened, -0.05, 0.05);
        Assert.InRange(run.Time - start.Time, 1.99, 2.03);
        Assert.True(Vector3.Distance(start.Position, Garage.Generator) < 0.01f, "the start is not heard at the generator");
    }

    [Fact]
    public void ThePlayerInTheSaunaRoomHidesThereWithTheSteamAndTheAnteroomTakesBoth()
    {
        var her = house.House.Enemy;
        var steam = Scene.Single(HouseDayEnd.BastuSteam);
        Vector3 anteroom = new(33f, Outbuildings.Y, -14f), justInside = new(36f, Outbuildings.Y, -14.8f), onTheBench = new(39.6f, Outbuildings.Y, -12f);
        house.Put(anteroom, 90f);
        Assert.False(her.playerHiding || steam.ActiveSelf);
        house.Put(justInside, 90f);
        Assert.True(her.playerHiding && steam.ActiveSelf, "the player just inside the sauna neither hides nor finds the steam");
        house.Put(onTheBench, 90f);
        Assert.True(her.playerHiding && steam.ActiveSelf, "the player deeper in the sauna does not hide there");
        house.Put(anteroom, 90f);
        Assert.False(her.playerHiding || steam.ActiveSelf);

        // She walks in and out again, body and touch together: the room has her while she is in it, and her leaving
        // starts both her sauna clocks over.
        house.Put(new Vector3(40f, Backyard.Y, -40f), 0f);
        var home = her.Transform.Position;
        try
        {
            her.Transform.Position = new Vector3(37.5f, Outbuildings.Y, -14f);
            house.StepSeconds(0.1f);
            Assert.True(her.harloxInBastu, "the sauna does not see her in it");
            (her.bastuTimer, her.bastuDoorTimer) = (3f, 4f);
            her.Transform.Position = anteroom;
            house.StepSeconds(0.1f);
            Assert.False(her.harloxInBastu, "she is still in the sauna once she has left it");
            Assert.Equal((startNewDay.SaunaHeatSeconds, startNewDay.SaunaDoorSeconds), (her.bastuTimer, her.bastuDoorTimer));
        }
        finally
        {
            her.Transform.Position = home;
            house.StepSeconds(0.1f);
        }
    }

    [Fact]
    public void TheSaunaDoorSwingsPastTheBarUpAndKnocksTheBarDownOffWhenItIsForced()
    {
        var leaf = Scene.Single("bastuDoorLeaf");
        var bar = Scene.Single(HouseMechanisms.Bar);
        var door = leaf.GetComponent<ClipPlayer>()!;
        var her = house.House.Enemy;
        door.Play(DoorTagProtocol.InnerdoorOpenClip);
        house.StepSeconds(1.2f);
        door.Play(DoorTagProtocol.InnerdoorClose);
        house.StepSeconds(1.2f);
        Assert.Equal((UseRayTags.BastubomUppe, DoorTagProtocol.InnerdoorClosed), (bar.Tag, leaf.Tag));
        Assert.True(bar.GetComponent<Rigidbody>()!.IsKinematic);

        house.Pull(bar);
        house.StepSeconds(1.1f);
        Assert.Equal((UseRayTags.BastubomNere, DoorTagProtocol.BastudoorLocked), (bar.Tag, leaf.Tag));
        Assert.True(her.bastuBomNere);

        // What her wait at the barred door ends in: the door asked open, and its leaf sweeping the bar away.
        door.Play(DoorTagProtocol.InnerdoorOpenClip);
        double forced = Now;
        house.StepSeconds(1f);
        Assert.Equal(SceneObject.Untagged, bar.Tag);
        Assert.False(bar.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(her.bastuBomNere);
        Assert.Single(Sounds.Of(SoundNames.BarFalls));
        Assert.True(bar.Transform.Position.Y < 1.2f, "the bar does not fall");
        while (bar.Exists() && Now < forced + 11) house.StepSeconds(0.1f);
        Assert.False(bar.Exists());
        Assert.InRange(Now - forced, 10.0, 10.8);
    }
}
