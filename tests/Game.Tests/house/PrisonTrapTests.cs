/*
 * Checks the cage that shuts when the player enters the alarm camera's field: the door, the tins
 * that call her, the lamp's beeps, her opening the door, and the bolts that free it. The fixture
 * wires the camera's field, door, lamp and bolts into a NoiseFixture scene, and its helpers walk
 * the player in, let the door lock or pull a bolt. Most results depend on time, so the tests step
 * to just before and just after the moment they expect a change. Her flags live on Her, while
 * HerBox is a separate body that touches the triggers.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The alarm camera's cage on the noise fixture: the camera's field as a 2 m box at the origin, the door 5 m east
/// with its hull, its trigger, its body, its clips and its two bolts with their sparkles, the camera's lamp, the
/// three planks, four hidden tins, her hidden cage trigger and the rear grating. Her stand-in is a box tagged as
/// her that the tests put where she walks. One frame is one physics step.
/// </summary>
public sealed class PrisonTrapFixture : IDisposable
{
    /// <summary>
    /// The clips hold silence and are told apart by name, which is how the recorder is asked for
    /// them.
    /// </summary>
    public static readonly AudioClip Beep = new("beep", new float[100], 1000), Creak = new("creak", new float[100], 1000), Slam = new("slam", new float[100], 1000);
    /// <summary>
    /// Both textures have the same colour. The tests compare what the lamp shows with the texture
    /// itself, so the colour plays no part.
    /// </summary>
    public static readonly Texture Red = Textures.Solid("red", Vector4.One), Grey = Textures.Solid("grey", Vector4.One);
    /// <summary>
    /// Away lies outside both the field, which ends 1 m from the origin, and the door's trigger, so
    /// her body touches neither until a test moves it.
    /// </summary>
    public static readonly Vector3 DoorAt = new(5f, 0f, 0f), Away = new(-15f, 1f, 15f);

    public readonly NoiseFixture F = new();
    public readonly cameraSeeTrigger Trap;
    public readonly prisonDoorOpenClose Door;
    public readonly camLampBlink Lamp;
    public readonly SceneObject HerBox;
    public readonly SceneObject[] Tins, Planks;

    public PrisonTrapFixture()
    {
        var s = F.Scene;
        SceneObject Hidden(SceneObject o)
        {
            o.SetActive(false);
            return o;
        }
        var field = s.Create(HouseDayEnd.CameraSeeTrigger, new Vector3(0f, 1f, 0f));
        field.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(2f)));
        var doorTrigger = Hidden(s.Create(HouseDayEnd.PrisonDoorTrigger, DoorAt + new Vector3(2f, 1f, 0f)));
        var galler = s.Create(HouseDayEnd.PrisonGaller, new Vector3(-3f, 1f, 0f));
        // The grating's own collider starts off while the separate colliders object starts active.
        // Freeing the door is expected to swap the two.
        galler.AddComponent<BoxCollider>(c => (c.Size, c.Enabled) = (new Vector3(0.1f, 2f, 2f), false));
        var bars = s.Create(HouseDayEnd.PrisonGallerColliders, new Vector3(-3f, 1f, 0f));
        Tins = [.. Enumerable.Range(1, 4).Select(i => Hidden(s.Create($"noiceObject{i}")))];
        Planks = [.. cameraSeeTrigger.PlankNames.Select(n => s.Create(n))];

        var lamp = s.Create(HouseEnemy.CameraLamp, new Vector3(0f, 3f, 0f));
        lamp.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Sphere(0.05f), new Material()));
        lamp.AddComponent<AudioSource>();
        Lamp = lamp.AddComponent<camLampBlink>(b => (b.red, b.grey, b.pipljud) = (Red, Grey, Beep));

        var door = s.Create(endDay.PrisonDoorName, DoorAt);
        door.AddComponent<MeshCollider>(c => (c.Mesh, c.Convex) = (Mesh.Box(0.05f, 2f, 1.5f), true));
        door.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(1.2f, 2f, 2f)));
        door.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        door.AddComponent<AudioSource>();
        var clips = door.AddComponent<ClipPlayer>();
        // Both keys of each clip hold the door at DoorAt, so a clip takes one second but moves
        // nothing, and positions given relative to DoorAt stay right.
        foreach (var name in new[] { DoorTagProtocol.PrisondoorClose, DoorTagProtocol.PrisondoorOpen, DoorTagProtocol.PrisondoorLockedClip })
            clips.AddClip(new AnimationClip(name).Position("", new Key<Vector3>(0f, DoorAt), new Key<Vector3>(1f, DoorAt)));
        // ToArray at the end runs this lazy Select once. Without it, each pass over the sequence
        // would create new bolts.
        var bolts = new[] { UseTargetParts.Bolt1, UseTargetParts.Bolt2 }.Select((name, i) =>
        {
            var bolt = s.Create(name, door);
            // The first bolt sits at height 1.5 and the second at 0.5. This must be set before the
            // clip below is built, because its keys copy the position.
            bolt.Transform.LocalPosition = new Vector3(-0.1f, 1.5f - i, 0f);
            bolt.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.06f, 0.06f, 0.3f));
            bolt.AddComponent<Rigidbody>(r => r.IsKinematic = true);
            bolt.AddComponent<ClipPlayer>().AddClip(new AnimationClip(PickUp.BoltClip).Position("",
                new Key<Vector3>(0f, bolt.Transform.LocalPosition), new Key<Vector3>(1f, bolt.Transform.LocalPosition)));
            var sparkle = Hidden(s.Create(i == 0 ? prisonDoorOpenClose.Sparkle1 : prisonDoorOpenClose.Sparkle2, bolt));
            // Each bolt keeps its own sparkle in sparcle1, the second bolt too, so the door
            // further down reads that same field from both.
            bolt.AddComponent<sprintScript>(b => b.sparcle1 = sparkle);
            return bolt;
        }).ToArray();
        // Carries her tag and a collider but no enemy logic. Tests set her state on Her and move
        // this box to make the triggers react.
        HerBox = s.Create("herBody", Away);
        HerBox.Tag = HouseEnemy.HarloxTag;
        HerBox.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.6f));

        var harlox = s.Single(HouseEnemy.HarloxParent);
        Door = door.AddComponent<prisonDoorOpenClose>(d =>
        {
            (d.doorOpen, d.doorClose, d.sprint1, d.sprint2) = (Creak, Slam, bolts[0], bolts[1]);
            (d.sparcle1, d.sparcle2) = (bolts[0].GetComponent<sprintScript>()!.sparcle1, bolts[1].GetComponent<sprintScript>()!.sparcle1);
            (d.galler, d.gallerColliders, d.doorTrigger, d.camSeeTrigger, d.camSound, d.harlox) = (galler, bars, doorTrigger, field, lamp, harlox);
        });
        // PickUp is disabled, so it does not act on its own. It holds the playerInPrison flag, and
        // Pull does the hand's work instead.
        var hands = s.Create(HouseItems.HandHolderName).AddComponent<PickUp>(p => p.Enabled = false);
        Trap = field.AddComponent<cameraSeeTrigger>(t =>
        {
            (t.noiceObject1, t.noiceObject2, t.noiceObject3, t.noiceObject4) = (Tins[0], Tins[1], Tins[2], Tins[3]);
            (t.Harlox, t.player, t.doorTrigger, t.cameraAlarm, t.prisonDoor) = (harlox, hands.SceneObject, doorTrigger, lamp, door);
            (t.planka1, t.planka2, t.planka3) = (Planks[0], Planks[1], Planks[2]);
        });
        F.Step(2);
    }

    public EnemyAIHarlox Her => F.Her;

    public PickUp Hands => F.Scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;

    public SceneObject Field => Trap.SceneObject;

    public SceneObject DoorTrigger => Trap.doorTrigger;

    public ClipPlayer DoorClips => Door.GetComponent<ClipPlayer>()!;

    public int Beeps => F.Recorder.Of(Beep.Name).Count;

    /// <summary>Walks the player's capsule into the camera's field, or out of it.</summary>
    public void PlayerIn(bool inside = true)
    {
        // Moving the capsule is not enough: the frame stepped afterwards lets the trigger notice
        // it.
        F.Player.Transform.Position = inside ? new Vector3(0f, 1.4f, 0f) : NoiseFixture.Parked;
        F.Step();
    }

    /// <summary>Springs the trap and steps on to the door's lock, a second and a little later.</summary>
    public void Shut()
    {
        PlayerIn();
        // The door's clips last one second, so 1.1 s leaves it still and tagged as locked.
        Seconds(1.1f);
    }

    /// <summary>Pulls a bolt as the hand does: its clip, its tag gone, and the door told.</summary>
    public void Pull(int bolt)
    {
        // Sets by hand what a pull changes and then runs one frame, so that the door reads the new
        // flag before the caller checks anything.
        var o = bolt == 1 ? Door.sprint1 : Door.sprint2;
        o.GetComponent<ClipPlayer>()!.Play(PickUp.BoltClip);
        o.Tag = SceneObject.Untagged;
        if (bolt == 1) Door.sprint1Bort = true;
        else Door.sprint2Bort = true;
        F.Step();
    }

    public void Seconds(float seconds) => F.Engine.StepSeconds(seconds, NoiseFixture.FrameTime);

    public void Dispose() => F.Dispose();
}

public class PrisonTrapTests
{
    [Fact]
    public void ThePlayerInTheFieldIsShutInAndTheTinsCallHerAQuarterMinuteApart()
    {
        using var p = new PrisonTrapFixture();
        // The middle plank is destroyed beforehand, so the trap has to hide the other two with one
        // of its planks already gone.
        p.F.Scene.Engine.Destroy(p.Planks[1]);
        p.F.Step();
        p.PlayerIn();

        Assert.Equal((true, true, true), (p.Her.playerInPrison, p.Her.playerHiding, p.Hands.playerInPrison));
        Assert.True(p.DoorTrigger.ActiveSelf);
        Assert.Equal((true, true, true), (p.Trap.camSee, p.Trap.camActivated, p.Trap.doorClosed));
        Assert.False(p.Planks[0].ActiveSelf || p.Planks[2].ActiveSelf);
        Assert.Equal([true, false, false, false], p.Tins.Select(t => t.ActiveSelf));
        // The door's slam and its cleared tag are checked one frame after the trap springs.
        p.F.Step();
        Assert.Equal((false, SceneObject.Untagged), (p.Door.DoorOpen, p.Door.SceneObject.Tag));
        Assert.Single(p.F.Recorder.Of(PrisonTrapFixture.Slam.Name));

        p.Seconds(1.05f);
        Assert.Equal((DoorTagProtocol.PrisondoorLocked, false), (p.Door.SceneObject.Tag, p.Door.DoorMoving));
        Assert.Equal((ItemTags.Sprint1, ItemTags.Sprint2), (p.Door.sprint1.Tag, p.Door.sprint2.Tag));

        // Leaving the field and coming back springs nothing more.
        p.PlayerIn(false);
        p.PlayerIn();
        p.F.Step();
        Assert.Single(p.F.Recorder.Of(PrisonTrapFixture.Slam.Name));

        int beepsAt = p.Beeps;
        // Counted from the spring, the steps reach about 14 s here with the second tin still
        // hidden, then 15 s, 30 s and 45 s for tins two, three and four. The sparkles come on
        // between the checks at about 30 and 31 s.
        p.Seconds(13f);
        Assert.False(p.Tins[1].ActiveSelf);
        p.Seconds(1f);
        Assert.Equal([true, true, false, false], p.Tins.Select(t => t.ActiveSelf));
        // Fourteen seconds of one beep a second give 13 or 14, depending on where in the blink the
        // count began.
        Assert.InRange(p.Beeps - beepsAt, 13, 14);
        p.Seconds(15f);
        Assert.True(p.Tins[2].ActiveSelf);
        Assert.False(p.Door.sparcle1.ActiveSelf);
        p.Seconds(1.2f);
        Assert.True(p.Door.sparcle1.ActiveSelf && p.Door.sparcle2.ActiveSelf);

        p.Seconds(13.8f);
        Assert.True(p.Tins[3].ActiveSelf);
        Assert.True(p.Lamp.soundOff);
        // About a second is left for the blink under way to finish. After that the count must
        // stand still for three seconds.
        p.Seconds(1.05f);
        int last = p.Beeps;
        p.Seconds(3f);
        Assert.Equal((last, PrisonTrapFixture.Grey), (p.Beeps, p.Lamp.Showing));
    }

    [Fact]
    public void HidingTheFieldStopsTheTinsStillToCome()
    {
        using var p = new PrisonTrapFixture();
        p.PlayerIn();
        // 20 s lies between the second tin at 15 s and the third at 30 s. The 30 s that follow
        // would bring out both remaining tins if the timers still ran.
        p.Seconds(20f);
        p.Field.SetActive(false);
        p.Seconds(30f);
        Assert.Equal([true, true, false, false], p.Tins.Select(t => t.ActiveSelf));
        Assert.False(p.Lamp.soundOff);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HerWalkingIntoTheFieldTakesThePlayersCageFromHerThoughts(bool sprung)
    {
        using var p = new PrisonTrapFixture();
        if (sprung) p.PlayerIn();
        // Set by hand because in the unsprung case nothing has set it, and there would be nothing
        // for her visit to clear.
        p.Her.playerInPrison = true;
        p.HerBox.Transform.Position = new Vector3(0.5f, 1f, 0.5f);
        p.F.Step(2);
        Assert.False(p.Her.playerInPrison);
        // camSee keeps the value the player gave it: her body in the field does not spring the
        // trap.
        Assert.Equal(sprung, p.Trap.camSee);
    }

    /// <summary>
    /// The last two rows put the third beep between 2.25 and 2.75 s, which fits reds at about 0.5,
    /// 1.5, 2.5, 3.5 and 4.5 s.
    /// </summary>
    public static TheoryData<float?, int> SoundOffs => new()
    {
        // when soundOff is set (seconds after the start; null: before it) → beeps in 5 s
        { null, 5 },
        { -1f, 0 },
        { 2.25f, 2 },
        { 2.75f, 3 },
    };

    [Theory]
    [MemberData(nameof(SoundOffs))]
    public void TheLampBlinksOnceASecondBeepingAtEachRedAndStopsGreyOnceTold(float? offAt, int beeps)
    {
        using var p = new PrisonTrapFixture();
        // A null offAt compares as false here, so only the row with -1 silences the lamp before it
        // starts.
        if (offAt < 0f) p.Lamp.soundOff = true;
        p.Lamp.startBlink = true;
        p.F.Step();
        for (float t = 0f; t < 5f; t += NoiseFixture.FrameTime)
        {
            if (offAt is { } off && off >= 0f && !p.Lamp.soundOff && t >= off) p.Lamp.soundOff = true;
            p.F.Step();
        }
        Assert.Equal(beeps, p.Beeps);
        // A lamp that was never told to stop is still blinking, so its colour at this moment is
        // not checked.
        if (offAt is null) return;
        Assert.Equal(PrisonTrapFixture.Grey, p.Lamp.Showing);
        p.Seconds(2f);
        Assert.Equal((beeps, PrisonTrapFixture.Grey), (p.Beeps, p.Lamp.Showing));
    }

    /// <summary>
    /// One of seeing, following or hearing is enough for her to open the door, but a door already
    /// free or opened once before stays as it is.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Visits => new()
    {
        // what she is busy with, door already free, already opened once → she opens it
        { "sees", false, false, true },
        { "follows", false, false, true },
        { "hears", false, false, true },
        { "nothing", false, false, false },
        { "hears", true, false, false },
        { "sees", false, true, false },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void SheOpensTheShutCageOnceWhenSheComesSeeingFollowingOrHearing(string busy, bool free, bool openedBefore, bool opens)
    {
        using var p = new PrisonTrapFixture();
        p.Shut();
        var her = p.Her;
        (her.seePlayer, her.harloxIsFollow, her.harloxHearObject) = (busy == "sees", busy == "follows", busy == "hears");
        (p.Door.doorFree, p.Door.doorOpenAgain) = (free, openedBefore);
        // 0.2 m from the door's centre is inside its trigger, which reaches 0.6 m to either side.
        // Her flags are set first because the trigger reads them on the next frame.
        p.HerBox.Transform.Position = PrisonTrapFixture.DoorAt + new Vector3(0.2f, 1f, 0f);
        p.F.Step(2);

        Assert.Equal(opens, p.DoorClips.IsPlaying(DoorTagProtocol.PrisondoorOpen));
        // Shut has already put the player in prison, so a visit that opens nothing must leave this
        // flag, the cage trigger and the field on.
        Assert.Equal(!opens, her.playerInPrison);
        Assert.Equal(!opens, p.DoorTrigger.ActiveSelf);
        Assert.Equal(!opens, p.Field.ActiveSelf);
        if (!opens) return;
        Assert.Equal((true, SceneObject.Untagged), (p.Door.DoorOpen, p.Door.SceneObject.Tag));
        Assert.Single(p.F.Recorder.Of(PrisonTrapFixture.Creak.Name));
        p.Seconds(1.05f);
        Assert.Equal((SceneObject.Untagged, SceneObject.Untagged, false), (p.Door.sprint1.Tag, p.Door.sprint2.Tag, p.Door.DoorMoving));
    }

    [Fact]
    public void ThePlayerPassesTheDoorJustAsItSlamsAndMeetsItAgainOnceItIsStill()
    {
        using var p = new PrisonTrapFixture();
        var door = p.Door.GetComponent<MeshCollider>()!;
        var capsule = p.F.Player.GetComponent<CharacterController>()!;
        p.PlayerIn();
        // The flag is set and the trigger method called directly, so the check does not depend on
        // catching the capsule in the doorway at the right frame.
        p.Door.DoorMoving = true;
        p.Door.OnTriggerEnter(capsule);
        Assert.True(p.F.Game.Physics.IsIgnoring(door, capsule));
        // Her body is no player: the moving door leaves her pair as it was.
        var hers = p.HerBox.GetComponent<BoxCollider>()!;
        p.Door.OnTriggerEnter(hers);
        Assert.False(p.F.Game.Physics.IsIgnoring(door, hers));

        p.F.Step();
        // The test does not clear the flag itself: one frame later it is down, and the same call
        // then makes door and capsule collide again.
        Assert.False(p.Door.DoorMoving);
        p.Door.OnTriggerEnter(capsule);
        Assert.False(p.F.Game.Physics.IsIgnoring(door, capsule));
    }

    [Fact]
    public void EachPulledBoltDropsAloneAndBothFreeTheDoorWhichFallsOutAndGoes()
    {
        using var p = new PrisonTrapFixture();
        p.Shut();
        var (bolt1, bolt2) = (p.Door.sprint1, p.Door.sprint2);
        var body = p.Door.GetComponent<Rigidbody>()!;
        // Set by hand so that the end of the test can show that freeing the door clears it.
        p.Her.prisondoorClosed = true;

        p.Pull(1);
        // The bolt's clip lasts one second. Its body is still kinematic at 0.9 s and falls freely
        // by 1.1 s.
        p.Seconds(0.9f);
        Assert.True(bolt1.GetComponent<Rigidbody>()!.IsKinematic);
        p.Seconds(0.2f);
        Assert.False(bolt1.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(bolt2.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(p.Door.doorFree);
        p.Seconds(5f);
        Assert.False(bolt1.Exists());
        Assert.True(bolt2.Exists());

        p.Pull(2);
        Assert.True(p.Door.doorFree);
        Assert.Equal((true, false, false), (p.Door.galler.GetComponent<Collider>()!.Enabled, p.Door.gallerColliders.ActiveSelf, p.Field.ActiveSelf));
        // Freeing the door does not clear her flag at once. It is still set in this frame and gone
        // about two seconds later.
        Assert.True(p.Her.playerInPrison);
        p.Seconds(2.05f);
        // Her cage trigger is gone: nothing else could clear her wait at the shut cage.
        Assert.Equal((false, false), (p.Her.playerInPrison, p.Her.prisondoorClosed));
        Assert.Equal((false, true, SceneObject.Untagged), (body.IsKinematic, p.Door.GetComponent<MeshCollider>()!.Convex, p.Door.SceneObject.Tag));
        Assert.False(p.DoorTrigger.ActiveSelf);
        Assert.True(p.Lamp.soundOff);
        // With the 2.05 s above this makes 16.85 s since the second pull, and the next step makes
        // 17.15 s, so the door must vanish at about 17 s.
        p.Seconds(14.8f);
        Assert.True(p.Door.SceneObject.Exists());
        p.Seconds(0.3f);
        Assert.False(p.Door.SceneObject.Exists());
    }
}
