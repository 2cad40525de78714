/*
 * Pins down the rules of the bear trap inside a TrapFixture: how long it lies, what makes it snap,
 * what a hold does to the player, and how the noise reaches the enemy. A trap is sprung in
 * different ways: the player or an item really enters it, beartrapShot is set for its next frame
 * to pick up, or OnTriggerEnter is called by hand so that the effect of that one call can be read
 * before a frame passes. Results are read from the recorded sounds, the noise count, the trap's
 * fields and the player's speeds. The last two tests cover the nightmare trap, which also has a
 * breathing animation.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.player;

public class BearTrapTests
{
    /// <summary>
    /// What befalls the trap at the given second; LeftAlone has no case in the switch and just lets
    /// the time run.
    /// </summary>
    public enum Happening { LeftAlone, Item, Shot, Hole, Hold }

    /// <summary>
    /// Forward, backward and sideways, in that order: a free player reads (5, 4, 5) and a held one
    /// (0, 0, 0).
    /// </summary>
    private static (float, float, float) Speeds(FPSControllerNEW b) => (b.forwardSpeed, b.backwardSpeed, b.sidestepSpeed);

    /// <summary>A jaw has turned a quarter up from where it lay open.</summary>
    private static bool Shut(BearTrap trap, string jaw)
    {
        // An open jaw's own Z axis lies level; after a quarter turn it points straight up. A Y
        // above 0.99 allows about 8 degrees of error.
        var up = Vector3.Transform(Vector3.UnitZ, trap.Transform.Find(jaw)!.LocalRotation);
        return up.Y > 0.99f;
    }

    /// <summary>Something tagged <paramref name="tag"/> that can be handed to a trigger, far from every trap.</summary>
    private static Collider Thing(TrapFixture f, string tag)
    {
        // Half a kilometre away it cannot touch a trap by itself, so a trap meets it only when a
        // test passes it to the trigger method.
        var o = f.Scene.Create("thing", new Vector3(500f, 500f, 500f));
        o.Tag = tag;
        return o.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Seconds count from the making of the trap. Untouched it lasts 120; an item at 30 leaves it
    /// 20 more, a shot or a brush from the hole 10 more. Null means that it must still be there
    /// after 300.
    /// </summary>
    [Theory]
    [InlineData(Happening.LeftAlone, 0f, 120f)]
    [InlineData(Happening.Item, 30f, 50f)]
    [InlineData(Happening.Shot, 30f, 40f)]
    [InlineData(Happening.Hole, 30f, 40f)]
    [InlineData(Happening.Hold, 5f, null)]
    public void ATrapGoesWhenItsTimeIsUpButNeverWhileItHoldsThePlayer(Happening what, float at, float? gone)
    {
        using var f = new TrapFixture();
        double made = f.GameTime;
        var trap = f.Drop();
        var obj = trap.SceneObject;
        // Time that passed while the trap was being dropped is taken off, so the event falls at
        // the given second of the trap's life.
        f.StepSeconds(at - (float)(f.GameTime - made));
        switch (what)
        {
            case Happening.Item:
                // A second item dropped into the sprung trap makes no second noise.
                foreach (var lift in new[] { 0.4f, 1.2f })
                {
                    var key = f.Scene.Create("key", trap.Transform.Position + new Vector3(0f, lift, 0f));
                    key.Tag = ItemTags.HanglockKey;
                    key.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.15f, 0.04f, 0.08f));
                    key.AddComponent<Rigidbody>(b => b.Mass = 0.2f);
                }
                break;
            case Happening.Shot:
                trap.beartrapShot = true;
                f.Step();
                // A second shot at a sprung trap must neither snap it again nor give it more time,
                // which the single snap and the 40 seconds below confirm.
                trap.beartrapShot = true;
                break;
            case Happening.Hole:
                // The flag has to be set before the player enters, since it decides between a mere
                // snap and a hold.
                f.Enemy.playerInHole = true;
                f.StepInto(trap);
                break;
            case Happening.Hold:
                f.StepInto(trap);
                break;
        }

        // The loop runs slightly past the expected end, so a trap that outstays its time is still
        // found there and fails the test.
        double end = made + (gone ?? 300f);
        while (obj.Exists() && f.GameTime < end + 0.2) f.Fx.StepSeconds(0.1f, 0.1f);
        if (gone is null)
        {
            Assert.True(obj.Exists());
            Assert.True(trap.playerStuck);
        }
        else
        {
            Assert.False(obj.Exists(), $"still there at {f.GameTime - made:0.0} s");
            // The wait moves in steps of 0.1 seconds, so the moment of vanishing is known only
            // roughly; hence the wider margin on the late side.
            Assert.InRange(f.GameTime - made, gone.Value - 0.05, gone.Value + 0.25);
        }

        var snaps = f.Sounds.Of(SoundNames.BeartrapSnap);
        Assert.Equal(what switch { Happening.LeftAlone => 0, Happening.Hole => 2, _ => 1 }, snaps.Count);
        // One noise for each sprung trap, even where the player's brush from the hole makes two
        // snaps.
        Assert.Equal(what == Happening.LeftAlone ? 0 : 1, f.Noises);
        Assert.Equal(what != Happening.LeftAlone, f.Enemy.harloxHearObject);
        // Brushed from the hole it springs twice, a frame apart, and lets the player walk on.
        if (what == Happening.Hole) Assert.InRange(snaps[1].Time - snaps[0].Time, 0, TrapFixture.Frame);
        Assert.Equal(what == Happening.Hold ? (0f, 0f, 0f) : (5f, 4f, 5f), Speeds(f.Body));
        // The landing sounds once in the trap's whole life, and neither the items nor the long
        // wait may repeat it.
        Assert.Equal(1, f.Played(SoundNames.BeartrapLand));
    }

    /// <summary>
    /// Each row gives the tag, whether the player is in the hole and whether the trap has already
    /// snapped, then the expected snaps, noises, hold, trap tag, timer and landing sounds. A null
    /// timer means that the call must leave it unchanged.
    /// </summary>
    [Theory]
    // Crawling through the hole the player only springs it; a second snap and the noise follow in its next frame.
    [InlineData("Player", true, false, 1, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("Player", true, true, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("Player", false, false, 1, 1, true, BearTrap.Activated, null, 0)]
    // A snapped trap never holds.
    [InlineData("Player", false, true, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("vas", false, false, 1, 1, false, HouseEnemyTemplates.BearTrapTag, 20f, 0)]
    [InlineData("freezetrap", true, false, 1, 1, false, HouseEnemyTemplates.BearTrapTag, 20f, 0)]
    [InlineData("hammer", false, true, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("golv", false, false, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 1)]
    [InlineData("golv", false, true, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 1)]
    // She never sets off her own traps.
    [InlineData("harlox", false, false, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("teddy", false, false, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    [InlineData("Untagged", false, false, 0, 0, false, HouseEnemyTemplates.BearTrapTag, null, 0)]
    public void WhatEntersDecidesWhetherTheTrapSnapsCallsHerHoldsOrOnlySoundsOnTheFloor(
        string tag, bool inHole, bool sprung, int snaps, int noises, bool held, string trapTag, float? timer, int lands)
    {
        using var f = new TrapFixture();
        var trap = f.Drop();
        // The drop has already made a landing sound and the timer is already running, so both are
        // noted and only the change is judged.
        int landedBefore = f.Played(SoundNames.BeartrapLand);
        float timerBefore = trap.timer;
        trap.beartrapOn = sprung;
        f.Enemy.playerInHole = inHole;

        // No frame follows, so the checks see just what this call does. That is why the player in
        // the hole counts one snap and no noise here, while the longer test above counts two and
        // one.
        trap.OnTriggerEnter(Thing(f, tag));

        Assert.Equal(snaps, f.Played(SoundNames.BeartrapSnap));
        // A snap fixes the body in place and starts the closing clip. In the rows that start out
        // sprung only the flag was set, so neither may happen.
        Assert.Equal(snaps > 0, trap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(snaps > 0, trap.GetComponent<ClipPlayer>()!.IsPlaying(BearTrap.Beartrap));
        Assert.Equal(noises, f.Noises);
        Assert.Equal(held, trap.playerStuck);
        Assert.Equal(trapTag, trap.SceneObject.Tag);
        Assert.Equal(timer ?? timerBefore, trap.timer);
        Assert.Equal(lands, f.Played(SoundNames.BeartrapLand) - landedBefore);
        // This flag is left set only for the player brushing an unsprung trap from the hole, and
        // brings the second snap and the noise in the next frame.
        Assert.Equal(inHole && !sprung && tag == "Player", trap.beartrapShot);
    }

    /// <summary>The dropped items a trap snaps on, as the game names them.</summary>
    private static readonly string[] SnapsOn =
    [
        "vas", "vas2", "hammer", "hanglockkey", "exitkey", "avbitare", "safekey", "weaponkey", "armborst", "arrow",
        "screwdriver", "plankawalk", "battery", "kugg1", "kugg2", "melon", "playhousekey", "shotgun", "book",
        "specialkey", "meat", "wrench", "gascan", "carbattery", "topplock", "sparkplug", "freezetrap",
    ];

    [Fact]
    public void ItSnapsOnEveryDroppedItemOfItsListAndOnNoOtherTag()
    {
        using var f = new TrapFixture();
        var template = f.Scene.Single(HouseEnemyTemplates.BearTrap);
        // Reads the tags from the constants of ItemTags, so a tag added there is expected not to
        // snap until it is also put in the list above.
        var others = typeof(ItemTags).GetFields().Select(x => (string)x.GetValue(null)!).Except(SnapsOn).Append("harlox").Append("noiseobject");
        // Mistakes are collected rather than asserted one by one, so a failure names each wrong
        // tag at once.
        var wrong = new List<string>();
        foreach (var (tag, snaps) in SnapsOn.Select(t => (t, true)).Concat(others.Select(t => (t, false))))
        {
            // Each tag gets a fresh trap, because one that has snapped ignores what enters next.
            var trap = f.Engine.Instantiate(template, new Vector3(-100f, 0f, -100f), Quaternion.Identity).GetComponent<BearTrap>()!;
            trap.OnTriggerEnter(Thing(f, tag));
            // The flag and the timer must both match: a listed item snaps the trap and sets its
            // lifetime, and any other tag does neither.
            if (trap.beartrapOn != snaps || (trap.timer == BearTrap.ItemLifetime) != snaps) wrong.Add($"{tag}: snapped {trap.beartrapOn}");
            f.Engine.Destroy(trap.SceneObject);
        }
        Assert.Empty(wrong);
        Assert.Equal(SnapsOn.Length, f.Noises);
    }

    /// <summary>
    /// Which noise markers lie in the scene before the trap closes.
    /// </summary>
    public enum Markers { None, Live, Superseded, Both }

    /// <summary>
    /// A live marker is renamed to the superseded name and one already superseded keeps it, while
    /// the trap adds a new live one at the end. With both present, two superseded markers and one
    /// live one remain.
    /// </summary>
    [Theory]
    [InlineData(Markers.None, new[] { NoiseMarkerProtocol.Marker })]
    [InlineData(Markers.Live, new[] { NoiseMarkerProtocol.SupersededMarker, NoiseMarkerProtocol.Marker })]
    [InlineData(Markers.Superseded, new[] { NoiseMarkerProtocol.Marker })]
    [InlineData(Markers.Both, new[] { NoiseMarkerProtocol.SupersededMarker, NoiseMarkerProtocol.SupersededMarker, NoiseMarkerProtocol.Marker })]
    public void AHeldPlayerStandsSunkWithoutControlsUnderTheStuckOverlayAndSheHearsTheTrap(Markers before, string[] after)
    {
        using var f = new TrapFixture();
        var template = f.Scene.Single(NoiseMarkerProtocol.MarkerTemplate);
        // Well away from the trap, so the position check below can tell the new marker from an old
        // one.
        var far = new Vector3(-10f, 0f, -10f);
        if (before is Markers.Superseded or Markers.Both) f.Engine.Instantiate(template, far, Quaternion.Identity).Name = NoiseMarkerProtocol.SupersededMarker;
        if (before is Markers.Live or Markers.Both) f.Engine.Instantiate(template, far, Quaternion.Identity);
        var trap = f.Drop();
        // Her search is put under way first, so that its timer and flags visibly fall back to 0
        // and false when she hears the trap.
        var e = f.Enemy;
        (e.timerSearch, e.startTimerSearch, e.HarloxSearching, e.resetSafeTimer) = (5f, true, true, true);
        // The player comes in crouching and walking.
        f.Crawl.Toggle();
        // The head bob must be running before the step, or its absence afterwards would show
        // nothing.
        var bob = f.Rig.Camera.GetComponent<ClipPlayer>()!;
        bob.Play(Footsteps.HeadBobAnimation);

        f.StepInto(trap);
        // The middle of the capsule less half its height gives the player's feet. The hold changes
        // the height, so the position must move with it for the feet to stay on the floor.
        float floor = f.Rig.Player.Transform.Position.Y - f.Capsule.Height / 2f;

        Assert.True(trap.beartrapOn && trap.playerStuck);
        Assert.Equal(BearTrap.Activated, trap.SceneObject.Tag);
        Assert.Equal((0f, 0f, 0f), Speeds(f.Body));
        Assert.Equal(playerCrawl.TrappedHeight, f.Capsule.Height);
        Assert.Equal(HousePlayerRig.SpawnFloor.Y, floor, 0.02f);
        Assert.Equal(new Vector3(0f, 0.786f, 0f), f.Rig.Head.Transform.LocalPosition);
        Assert.False(f.Crawl.PlayerHukarSig);
        // The crouch button keeps its picture and the body its crouch flag: only the capsule and the speeds say otherwise.
        Assert.True(f.Body.playerCrouch);
        Assert.All(f.Controls, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.False(bob.IsPlaying(Footsteps.HeadBobAnimation));
        Assert.True(f.StuckOverlay.ActiveSelf);
        Assert.Equal((true, false, false, 0f, true), (e.harloxHearObject, e.startTimerSearch, e.HarloxSearching, e.timerSearch, e.resetSafeTimer));
        // Matching by the start of the name finds live and superseded markers alike, and those
        // about to be destroyed are left out. The names are compared in order.
        Assert.Equal(after, f.Engine.AllObjects.Where(o => o.Name.StartsWith(NoiseMarkerProtocol.Marker) && !o.DestroyRequested).Select(o => o.Name));
        Assert.Equal(trap.Transform.Position, f.Engine.Find(NoiseMarkerProtocol.Marker)!.Transform.Position);

        // The hold takes effect at once, but the jaws swing shut over a short animation, so they
        // are checked a little later.
        f.StepSeconds(0.2f);
        Assert.True(Shut(trap, HouseEnemyTemplates.Jaw1) && Shut(trap, HouseEnemyTemplates.Jaw2));
        Assert.True(trap.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1, f.Played(SoundNames.BeartrapSnap));
    }

    /// <summary>
    /// Guards the trap's references to the controls: one that is inactive when the trap closes must
    /// still be found, or the steps of the hold that come after it could fail to happen.
    /// </summary>
    [Theory]
    [InlineData(HouseControls.CrouchButtonParent)]
    [InlineData(HouseControls.JoystickParent)]
    public void AControlHiddenWhenTheTrapClosesIsStillTakenAndTheHoldCompletes(string hidden)
    {
        using var f = new TrapFixture();
        var trap = f.Drop();
        f.Scene.Single(hidden).SetActive(false);
        f.Step();
        f.StepInto(trap);
        Assert.All(f.Controls, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Equal(BearTrap.Activated, trap.SceneObject.Tag);
        Assert.True(f.StuckOverlay.ActiveSelf);
        Assert.Equal(1, f.Noises);
        // The trap must refer to the very object that was hidden, and not merely finish without
        // it.
        Assert.Same(f.Scene.Single(hidden), hidden == HouseControls.JoystickParent ? trap.joystick : trap.crawlButtonParent);
    }

    [Fact]
    public void ATrapMadeAtThePlayersFeetHoldsThemInFullBeforeItsFirstFrame()
    {
        using var f = new TrapFixture();
        // The player's position is the middle of the capsule, so half its height is taken off to
        // reach the floor.
        var feet = f.Rig.Player.Transform.Position - new Vector3(0f, f.Capsule.Height / 2f, 0f);
        var template = f.Scene.Single(HouseEnemyTemplates.BearTrap);
        var trap = f.Engine.Instantiate(template, feet + new Vector3(0.7f, 0.02f, 0f), Quaternion.Identity).GetComponent<BearTrap>()!;
        // A single frame must both notice the player and complete the hold, so the trap needs its
        // references ready before its first update.
        f.Step();
        Assert.True(trap.playerStuck);
        Assert.Equal((0f, 0f, 0f), Speeds(f.Body));
        Assert.All(f.Controls, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.True(f.StuckOverlay.ActiveSelf);
    }

    [Fact]
    public void TheNightmareTrapBreathesFromTwoSecondsUntilItSnaps()
    {
        using var f = new TrapFixture(nightmare: true);
        double made = f.GameTime;
        var trap = f.Drop(organic: true);
        var clips = trap.GetComponent<ClipPlayer>()!;
        var flesh = trap.Transform.Find(HouseEnemyTemplates.FleshName)!;
        // Stops just short of two seconds of the trap's age; the next 0.2 seconds cross that mark.
        f.StepSeconds(1.9f - (float)(f.GameTime - made));
        Assert.False(clips.IsPlaying(organicBeartrap.BeartrapLive));
        f.StepSeconds(0.2f);
        Assert.True(clips.IsPlaying(organicBeartrap.BeartrapLive));
        f.StepSeconds(0.5f);
        // The clip must really move the model: the flesh has to swell in height, and not merely
        // have a clip reported as playing.
        Assert.True(flesh.LocalScale.Y > 1.05f, $"the flesh is {flesh.LocalScale}");

        trap.beartrapShot = true;
        f.Step(2);
        Assert.False(clips.IsPlaying(organicBeartrap.BeartrapLive));
        Assert.Equal(1, f.Played(SoundNames.BeartrapSnapOrganic));
        Assert.Equal(1, f.Played(SoundNames.BeartrapLandOrganic));
    }

    /// <summary>
    /// The breathing starts at its two second mark even on a sprung trap and is stopped one frame
    /// later.
    /// </summary>
    [Fact]
    public void ANightmareTrapSnappedEarlyBreathesForOneFrameAndItsJawsStayShut()
    {
        using var f = new TrapFixture(nightmare: true);
        double made = f.GameTime;
        var trap = f.Drop(organic: true);
        trap.beartrapShot = true;
        f.StepSeconds(1.8f - (float)(f.GameTime - made));
        var clips = trap.GetComponent<ClipPlayer>()!;
        int breathing = 0;
        // Steps frame by frame from 1.8 to 2.3 seconds, across the moment when the breathing
        // starts. A longer step could miss its single frame, or jaws that open for just an
        // instant.
        while (f.GameTime - made < 2.3)
        {
            f.Step();
            if (clips.IsPlaying(organicBeartrap.BeartrapLive)) breathing++;
            Assert.True(Shut(trap, HouseEnemyTemplates.Jaw1) && Shut(trap, HouseEnemyTemplates.Jaw2), $"the jaws opened at {f.GameTime - made:0.00} s");
        }
        Assert.Equal(1, breathing);
    }
}
