/*
 * Runs each door or drawer component in a small scene of its own, built in the fixture's callback,
 * and judges it by tags, parents, positions, recorded sounds and whether objects still exist. Most
 * clips are made by Still and move nothing, so any change must come from the component under test;
 * only the drawers use clips that slide. Tests take two steps to let the components settle, then
 * drive them by moving objects, setting a Walker's velocity or playing a clip. Walker is the
 * component that turns a velocity into character controller moves.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>The steel door's plate, the tunnel's gate, the secret door's gap and the riding drawers, each on a small floor of its own.</summary>
public class DoorMechanismTests
{
    private const float Frame = WatchedObject.Frame;

    /// <summary>
    /// The audio length does not matter here; the name is what Sounds looks up later.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>
    /// The box is 0.5 high and centred at -0.25, which puts its top at height 0.
    /// </summary>
    private static void Floor(Scene s) => s.Create("Golv", new Vector3(0f, -0.25f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 0.5f, 20f));

    /// <summary>A clip that keeps its object where it stands for <paramref name="seconds"/>: only the component's answers change anything.</summary>
    private static AnimationClip Still(string name, float seconds) =>
        new AnimationClip(name).Position("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(seconds, Vector3.Zero));

    /// <summary>A body tagged <paramref name="tag"/> walking along z from <paramref name="z"/>.</summary>
    private static Walker Body(Scene s, string tag, float x, float z)
    {
        var o = s.Create(tag + "Body", new Vector3(x, 1.4f, z));
        o.Tag = tag;
        // Half the height is 1.38, so a body created at 1.4 starts 0.02 above the floor and
        // Walker's constant downward move settles it.
        o.AddComponent<CharacterController>(c => { c.Radius = 0.45f; c.Height = 2.76f; });
        return o.AddComponent<Walker>();
    }

    /// <summary>
    /// Returns events of every kind for the clip, so a caller that wants only plays or one-shots
    /// has to filter them itself.
    /// </summary>
    private static List<SoundEvent> Sounds(EngineFixture fx, string clip) => fx.Engine.Audio.Recorder!.Events.Where(e => e.ClipName == clip).ToList();

    // ---- The steel door's plate ------------------------------------------------------------------------------

    /// <summary>What reaches the plate, and when: "shot@0 dart@0.3"; a dart leaves the plate's trigger between its hits.</summary>
    public static TheoryData<string, double[]> PlateHits => new()
    {
        { "shot@0", [0] },
        { "shot@0 dart@0.3", [0, 0.3] },
        { "dart@0 dart@0.3", [0] },
        { "pebble@0", [] },
    };

    /// <summary>
    /// Replays the listed hits against the clock for two seconds, counting bolt starts on the way,
    /// then compares the sounds, bolt starts, door tag and the plate's existence with the expected
    /// unlock times. A shot followed by a dart unlocks twice, two darts only once, and a pebble not
    /// at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlateHits))]
    public void EachShotAndTheFirstDartUnlockTheSteelDoorSlideBothBoltsAndSoundAndThePlateGoesASecondAfterTheFirst(string hits, double[] unlocks)
    {
        SkjutplattaDoor plate = null!;
        SceneObject steel = null!, dart = null!, pebble = null!;
        ClipPlayer[] bolts = null!;
        using var fx = new EngineFixture(s =>
        {
            steel = s.Create("steelDoor");
            steel.Tag = "steeldoorLocked";
            // Pairs each bolt with its own clip: lockDel1 with skjutPlatta, lockDel2 with
            // skjutPlattaDel1. At 0.25 s a clip is over before a second hit at 0.3 s, so a second
            // slide shows up as a separate start.
            bolts = new[] { "lockDel1", "lockDel2" }.Zip(new[] { "skjutPlatta", "skjutPlattaDel1" }, (n, clip) => s.Create(n).AddComponent<ClipPlayer>(p => p.AddClip(Still(clip, 0.25f)))).ToArray();
            var o = s.Create("Skjutplatta", new Vector3(0f, 2f, 0f));
            o.Tag = "skjutplatta";
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.4f, 0.08f));
            // The trigger is larger than the solid plate on every side, so a thing moved to the
            // plate's centre is inside it.
            o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 0.6f, 0.4f); });
            o.AddComponent<AudioSource>();
            plate = o.AddComponent<SkjutplattaDoor>(p => (p.steelDoor, p.lockDel1, p.lockDel2, p.unlockLjud) = (steel, bolts[0].SceneObject, bolts[1].SceneObject, Clip("unlock")));
            (dart, pebble) = (Away(s, "arrow"), Away(s, "Untagged"));
        });
        fx.Step(2, Frame);
        var events = hits.Split(' ').Select(h => (What: h.Split('@')[0], At: double.Parse(h.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        double start = fx.Engine.Time.GameTime;
        var playing = new bool[2];
        var starts = new int[2];
        while (fx.Engine.Time.GameTime - start < 2.0)
        {
            double t = fx.Engine.Time.GameTime - start;
            // Picks the frame nearest to each hit time; half a frame of tolerance avoids comparing
            // times for equality.
            foreach (var (what, at) in events.Where(e => Math.Abs(e.At - t) < Frame / 2))
            {
                // A shot is given by setting the plate's flag directly, while a dart or a pebble
                // is put inside the trigger so that the physics step reports it.
                if (what == "shot") plate.doorUnlocked = true;
                else (what == "dart" ? dart : pebble).Transform.Position = new Vector3(0f, 2f, 0f);
            }
            // A dart flies on: it is out of the trigger again well before the next one.
            if (events.Any(e => e.What == "dart" && Math.Abs(e.At + 0.15 - t) < Frame / 2)) dart.Transform.Position = new Vector3(0f, 2f, -5f);
            fx.Step(1, Frame);
            for (int i = 0; i < 2; i++)
            {
                bool now = bolts[i].IsPlaying();
                // Counts only the change from still to playing, so a clip that runs over many
                // frames counts once.
                if (now && !playing[i]) starts[i]++;
                playing[i] = now;
            }
            // The plate must still be there 0.95 s after the first unlock. Together with the
            // existence check after the loop, this places its removal between that moment and the
            // end of the run.
            if (unlocks.Length > 0 && Math.Abs(fx.Engine.Time.GameTime - start - (unlocks[0] + 0.95)) < Frame / 2) Assert.True(plate.SceneObject.Exists(), "the plate went early");
        }

        // Times are taken relative to the start of the run so that they compare directly with the
        // expected unlock times.
        var heard = Sounds(fx, "unlock").Where(e => e.Kind == SoundEventKind.OneShot).Select(e => e.Time - start).ToArray();
        Assert.Equal(unlocks.Length, heard.Length);
        for (int i = 0; i < unlocks.Length; i++) Assert.InRange(heard[i], unlocks[i], unlocks[i] + 0.05);
        // Both bolts must slide once for each unlock.
        Assert.Equal([unlocks.Length, unlocks.Length], starts);
        Assert.Equal(unlocks.Length > 0 ? "innerdoorClosed" : "steeldoorLocked", steel.Tag);
        Assert.Equal(unlocks.Length == 0, plate.SceneObject.Exists());
    }

    /// <summary>Something that flies into the plate's trigger when moved there: a dart or a pebble, waiting well away.</summary>
    private static SceneObject Away(Scene s, string tag)
    {
        // Five units in front of the plate, clear of its trigger, which reaches only 0.2 from the
        // plate's centre.
        var o = s.Create(tag + "Thing", new Vector3(0f, 2f, -5f));
        o.Tag = tag;
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.05f, 0.05f, 0.5f));
        return o;
    }

    // ---- The tunnel's gate -------------------------------------------------------------------------------------

    /// <summary>
    /// Whatever else walks into the gate's trigger stops at its bars and changes nothing; the player pushes it once,
    /// with one scrape, walks through its bars (here they do not even swing), and 20 s later the gate is gone.
    /// </summary>
    [Fact]
    public void ThePlayerPushesTheGateOncePassesItsBarsAndItIsGoneTwentySecondsLater()
    {
        moveTunnellock gate = null!;
        Walker player = null!, other = null!;
        using var fx = new EngineFixture(s =>
        {
            Floor(s);
            var o = s.Create("tunnelLock", new Vector3(0f, 1.6f, 0f));
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.56f, 3.16f, 0.1f));
            // The trigger covers z from -1.4 to 0, the side both bodies come from, so they meet it
            // before they meet the bars.
            o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 0f, -0.7f); c.Size = new Vector3(1.6f, 3.2f, 1.4f); });
            o.AddComponent<ClipPlayer>(p => p.AddClip(Still("TunnelLock", 1.4f)));
            o.AddComponent<AudioSource>();
            gate = o.AddComponent<moveTunnellock>(m => m.ObjectLjud = Clip("scrape"));
            other = Body(s, "Untagged", 0f, -4f);
            player = Body(s, "Player", 0f, -8f);
        });
        fx.Step(2, Frame);
        var clips = gate.GetComponent<ClipPlayer>()!;

        other.Velocity = new Vector3(0f, 0f, 2.5f);
        // Unhindered, the body would walk 7.5 units, from -4 to 3.5. The bars' near face at -0.05
        // less its radius of 0.45 stops it at about -0.5.
        fx.StepSeconds(3f, Frame);
        Assert.InRange(other.Transform.Position.Z, -0.6f, -0.4f);
        Assert.False(gate.LockMoved || clips.IsPlaying());
        // Taken away because it stands at the bars, right in the player's path.
        other.SceneObject.SetActive(false);

        player.Velocity = new Vector3(0f, 0f, 2.5f);
        double pushed = 0;
        // Steps until the push is seen, with a limit so that a gate that never reacts fails the
        // test instead of hanging it.
        for (int i = 0; i < 200 && !gate.LockMoved; i++) fx.Step(1, Frame);
        pushed = fx.Engine.Time.GameTime;
        Assert.True(clips.IsPlaying("TunnelLock"));
        // Enough for 7.5 units of walking, so the player ends far beyond the bars unless they
        // block the way.
        fx.StepSeconds(3f, Frame);
        Assert.True(player.Transform.Position.Z > 1.5f, $"the player stopped at {player.Transform.Position.Z}");

        // Back out of the trigger and in again: nothing more.
        player.Velocity = new Vector3(0f, 0f, -2.5f);
        fx.StepSeconds(2f, Frame);
        player.Velocity = new Vector3(0f, 0f, 2.5f);
        fx.StepSeconds(2f, Frame);
        Assert.Single(Sounds(fx, "scrape"));

        // Subtracts the time already spent since the push, stopping 0.1 s before the gate is due
        // to go. The next 0.2 s ends about 0.1 s after that moment.
        fx.StepSeconds((float)(pushed + moveTunnellock.GoneAfter - 0.1 - fx.Engine.Time.GameTime), Frame);
        Assert.True(gate.SceneObject.Exists());
        fx.StepSeconds(0.2f, Frame);
        Assert.False(gate.SceneObject.Exists());
    }

    // ---- The secret door's gap ---------------------------------------------------------------------------------

    [Fact]
    public void OnlyThePlayerSteppingIntoTheGapSwingsTheSecretDoorWideWithItsSoundAndUsesTheGapUp()
    {
        ClipPlayer door = null!;
        SceneObject sound = null!, gap = null!;
        Walker player = null!, other = null!;
        using var fx = new EngineFixture(s =>
        {
            Floor(s);
            door = s.Create("secretDoor").AddComponent<ClipPlayer>(p => p.AddClip(Still("SecretDoorOpen", 1.2f)));
            // Switched off at first and set to play on activation, so the swing is heard only when
            // the trigger component switches this object on.
            sound = s.Create("secretDoorSound", door.SceneObject);
            sound.AddComponent<AudioSource>(a => (a.Clip, a.PlayOnActivate) = (Clip("swing"), true));
            sound.SetActive(false);
            gap = s.Create("secretDoorTrigger", new Vector3(0f, 1.5f, 0f));
            gap.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.6f, 3f, 1f); });
            // The gap is handed to its own component as doorTrigger, and it is this object that
            // must be gone at the end.
            gap.AddComponent<openSecretDoorTrigger>(o => (o.door, o.doorljud, o.doorTrigger) = (door.SceneObject, sound, gap));
            other = Body(s, "Untagged", 0f, -3f);
            player = Body(s, "Player", 4f, 0f);
        });
        fx.Step(2, Frame);
        other.Velocity = new Vector3(0f, 0f, 2.5f);
        // Covers 3.75 units, from -3 to about 0.75, so the body has really been inside the trigger
        // when nothing is found changed.
        fx.StepSeconds(1.5f, Frame);
        Assert.True(other.Transform.Position.Z > 0f, $"it stopped at {other.Transform.Position}");
        Assert.False(door.IsPlaying() || sound.ActiveSelf || !gap.Exists());

        player.Velocity = new Vector3(-2.5f, 0f, 0f);
        // The player's edge reaches the trigger at x = 1.25, after about 1.1 s, so the 1.2 s door
        // clip is still playing when it is checked.
        fx.StepSeconds(1.5f, Frame);
        Assert.True(door.IsPlaying("SecretDoorOpen"));
        Assert.True(sound.ActiveSelf);
        Assert.Single(Sounds(fx, "swing"));
        Assert.False(gap.Exists());
    }

    // ---- The drawers that carry an item --------------------------------------------------------------------

    [Theory]
    [InlineData("Loda", true)]
    [InlineData("ByroLoda", true)]
    [InlineData("loda2", false)]
    public void WhatLiesInTheLodaOrTheByroLodaRidesOutAndInWithItFromItsFirstMove(string drawer, bool rides)
    {
        SceneObject tray = null!, item = null!;
        using var fx = new EngineFixture(s =>
        {
            // The object's name is the only thing that differs between the cases, so the name
            // decides whether the item rides.
            tray = s.Create(drawer, new Vector3(0f, 1f, 0f));
            tray.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f, 0.04f, 0.7f));
            tray.AddComponent<ClipPlayer>(p => p
                .AddClip(new AnimationClip("out").Position("", new Key<Vector3>(0f, tray.Transform.LocalPosition), new Key<Vector3>(0.5f, tray.Transform.LocalPosition + Vector3.UnitX * 0.5f)))
                .AddClip(new AnimationClip("in").Position("", new Key<Vector3>(0f, tray.Transform.LocalPosition + Vector3.UnitX * 0.5f), new Key<Vector3>(0.5f, tray.Transform.LocalPosition))));
            // The tray's top is at 1.02, the same height as the item's centre, so the item's
            // trigger box overlaps the tray from the start.
            item = s.Create("spot", new Vector3(0.1f, 1.02f, 0f));
            item.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.2f, 0.06f, 0.2f); });
            item.AddComponent<objectIsMoving>();
        });
        fx.Step(2, Frame);
        var clips = tray.GetComponent<ClipPlayer>()!;
        clips.Play("out");
        // The slide takes 0.5 s, so the drawer has come to rest by the time the item is checked.
        fx.StepSeconds(0.6f, Frame);
        Assert.Equal(rides ? tray.Transform : null, item.Transform.Parent);
        // It joins as the drawer's first move is seen, a frame's slide behind.
        Assert.Equal(rides ? 0.59f : 0.1f, item.Transform.Position.X, 0.015f);

        // Back in, still that frame's slide behind where it lay.
        clips.Play("in");
        // The drawer slides back by 0.5, which takes a riding item from about 0.59 to 0.09; one
        // that does not ride has stayed at 0.1.
        fx.StepSeconds(0.6f, Frame);
        Assert.Equal(rides ? 0.09f : 0.1f, item.Transform.Position.X, 0.015f);
        // The item stays the tray's child after the drawer has closed, so it is not let go between
        // moves.
        Assert.Equal(rides ? tray.Transform : null, item.Transform.Parent);
    }
}
