using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxStrikeTests
{
    /// <summary>
    /// Open and Hole leave the player object active; the other four go through Hide, which switches
    /// it off and writes the matching hiding flag on her.
    /// </summary>
    public enum Where { Open, Bed, Coffin, CoffinBackyard, Car, Hole }

    /// <summary>
    /// One run of her capture routine: with her blow set in the scene or not, where the player is, whether another
    /// death has the player; then where the player comes out (null: not shown), the view put away, the lid thrown
    /// open, her clip, the crouch toggle's stand-ups, whether the capture is asked for, and when the cry, the car's
    /// get-out sound and the hit picture come (seconds after the start, or never).
    /// </summary>
    public sealed record Run(string Case, bool LastTime, Where Where, bool DontHit,
        string? ComesOutAt, string? ViewGone, (string Lid, float Degrees)? Lid, string? Clip, int StandUps, bool Taken,
        double? CryAt, double? CarOutAt, double? HitAt)
    {
        /// <summary>
        /// The test runner can then list a row by its short case name instead of the whole printed
        /// record.
        /// </summary>
        public override string ToString() => Case;
    }

    /// <summary>
    /// In ComesOutAt, null means the player object stays off, an empty text means it is on where it
    /// stood, and a name is the mark it must be moved to. So "from the car" expects the player at
    /// PlayerCarPos, CarHead hidden, no lid moved, the get-out sound at 0.0 s and the hit picture
    /// at 0.9 s. A null Clip means the walk clip set before the start is still playing.
    /// </summary>
    public static TheoryData<Run> Runs => new()
    {
        new("in the open", true, Where.Open, false, "", null, null, HarloxClips.Hit, 1, true, 0.6, null, 0.9),
        new("in the open, another death has the player", true, Where.Open, true, "", null, null, HarloxClips.Idle, 0, false, null, null, null),
        new("from the house coffin", true, Where.Coffin, false, "PlayerCoffinPos", HouseHiding.CoffinHead1, ("coffinLid", -153.846f), HarloxClips.Hit, 1, true, null, null, 0.9),
        new("from the backyard coffin", true, Where.CoffinBackyard, false, "PlayerCoffinBYPos", HouseHiding.CoffinHead2, ("coffinLidBY", 165.669f), HarloxClips.Hit, 1, true, null, null, 0.9),
        new("from a coffin, another death has the player", true, Where.Coffin, true, "PlayerCoffinPos", HouseHiding.CoffinHead1, ("coffinLid", -153.846f), HarloxClips.Idle, 0, false, null, null, null),
        new("from the car", true, Where.Car, false, "PlayerCarPos", HouseHiding.CarHead, null, HarloxClips.Hit, 1, true, null, 0.0, 0.9),
        new("handed over in the open", false, Where.Open, false, "", null, null, null, 1, true, null, null, null),
        new("handed over from a coffin, which keeps the player", false, Where.Coffin, false, null, null, null, null, 1, true, null, null, null),
        new("under a bed", true, Where.Bed, false, null, null, null, null, 0, false, null, null, null),
        new("in a crawl hole", true, Where.Hole, false, "", null, null, null, 0, false, null, null, null),
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void HerCaptureRoutine(Run run)
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        var her = f.Her;
        her.playerCaughtLastTime = run.LastTime;
        her.dontHitPlayer = run.DontHit;
        FPSControllerNEW.StandOn(f.Player(), HidingPlacesFixture.Near);
        // Read back after StandOn and before any hiding, so rows without a mark are compared with
        // where the player really stood.
        var stoodAt = f.Player().Transform.Position;
        switch (run.Where)
        {
            case Where.Bed: f.Hide(HidingSpot.Bed1); break;
            case Where.Coffin: f.Hide(HidingSpot.Coffin); break;
            case Where.CoffinBackyard: f.Hide(HidingSpot.CoffinBackyard); break;
            case Where.Car: f.Hide(HidingSpot.Car); break;
            // Here the flag alone is set and the player stays shown, which is why this row expects
            // an empty ComesOutAt and not null.
            case Where.Hole: her.playerInHole = true; break;
        }
        her.harloxStandBesideCar = true;
        // Set to true so that finding it false at the end of an open catch proves the routine
        // cleared it.
        her.playerNearHarlox = true;
        f.Clips.Play(HarloxClips.Walk);

        // Taken before the start, since the car sound is due at 0.0 s, inside the StartSequence
        // call itself.
        double start = f.Now;
        her.StartSequence(her.Playercaught());
        // No time has been stepped yet, so the clip must be chosen in the part of the routine that
        // runs before its first wait.
        Assert.Equal(run.Clip ?? HarloxClips.Walk, f.Clips.PlayingClip);
        // Runs past 0.9 s, the latest time in the table, so late events have happened before
        // anything is read.
        f.StepSeconds(1.2f);

        Assert.Equal(run.ComesOutAt is not null, f.Player().ActiveSelf);
        if (run.ComesOutAt is { Length: > 0 } mark)
        {
            // The marks lie at floor height, while the player's position is its centre, hence the
            // added CentreHeight.
            Assert.Equal(f.Scene.Single(mark).Transform.Position + new Vector3(0f, HousePlayerRig.CentreHeight, 0f), f.Player().Transform.Position);
        }
        else if (run.ComesOutAt is not null)
        {
            Assert.Equal(stoodAt, f.Player().Transform.Position);
        }
        // With ViewGone null the comparison is true for all three names, so none of the views may
        // have been hidden.
        foreach (var view in new[] { HouseHiding.CoffinHead1, HouseHiding.CoffinHead2, HouseHiding.CarHead }) Assert.Equal(view != run.ViewGone, f.IsShown(view));
        foreach (var (lid, degrees) in new[] { ("coffinLid", -153.846f), ("coffinLidBY", 165.669f) })
        {
            bool thrown = run.Lid?.Lid == lid;
            var turn = f.Scene.Single(lid).Transform.LocalRotation;
            // A quaternion and its negative are the same turn, so the sign of the dot product is
            // dropped; above 0.9999 the two turns differ by less than about 1.6 degrees. A lid the
            // row does not name must fail this test, so throwing the wrong one is caught too.
            Assert.Equal(thrown, MathF.Abs(Quaternion.Dot(turn, Euler.ToQuaternion(degrees, 0f, 0f))) > 0.9999f);
        }
        Assert.Equal(run.StandUps, f.Crawl().StandUps);
        Assert.Equal(run.StandUps == 0, f.IsShown(HouseControls.CrouchButtonParent));
        Assert.Equal(run.Taken, f.Capture().harloxTakePlayer);
        Assert.Equal(run.Taken, f.Capture().startFOV);
        AssertAt(run.CryAt, f.Sounds().Played.Where(p => p.Sound == nameof(soundEffects.playerGetHit)).Select(p => p.At), start);
        AssertAt(run.CarOutAt, f.Sounds().Played.Where(p => p.Sound == nameof(soundEffects.CarOut)).Select(p => p.At), start);
        AssertAt(run.HitAt, f.Overlays().Hits, start);
        // Only a catch in the open sets her flag; the pull-outs leave it to the catch that may follow.
        Assert.False(her.playerGetCaught);
        // Handed-over rows and hiding places are left out. With dontHitPlayer set she still stops
        // being near the player, but the spider is not told.
        if (run.Where == Where.Open && run.LastTime)
        {
            Assert.False(her.playerNearHarlox);
            Assert.Equal(run.DontHit ? 0 : 1, f.Scene.Single("Spider").GetComponent<CountingSpider>()!.Told);
        }
    }

    /// <summary>
    /// Null demands that the event never came. Otherwise it must have come exactly once, at the
    /// expected time after both are rounded to one decimal, so 0.88 s passes for 0.9 but 0.97 s
    /// does not.
    /// </summary>
    private static void AssertAt(double? expected, IEnumerable<double> times, double start)
    {
        var after = times.Select(t => t - start).ToList();
        if (expected is not { } at)
        {
            Assert.Empty(after);
            return;
        }
        Assert.Equal(at, Assert.Single(after), 1);
    }

    [Fact]
    public void PulledFromTheCarTheEngineStopsAndHerAngerAtItEnds()
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        f.Hide(HidingSpot.Car);
        // Both flags start true, so the false readings below come from the pull-out.
        f.Her.harloxStandBesideCar = f.Her.playerStartCar = true;
        f.Her.StartSequence(f.Her.Playercaught());
        Assert.False(f.Her.playerStartCar);
        Assert.False(f.Her.harloxStandBesideCar);
        Assert.False(f.IsShown(HouseHiding.EngineOnSound));
        Assert.False(f.IsShown(HouseHiding.EngineStartSound));
        Assert.True(f.IsShown(HouseHiding.EngineOffSound));
        Assert.True(f.IsShown(HouseHiding.CarObjects));
        f.StepSeconds(1f);
        // The engine-off sound holder is shown at once and must be hidden again within this
        // second.
        Assert.False(f.IsShown(HouseHiding.EngineOffSound));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void InNightmareModeHerBlowFadesTheHuntMusicFast(int nightmare, bool fast)
    {
        using var f = HidingPlacesFixture.Make(nightmare: nightmare);
        f.Enable();
        FPSControllerNEW.StandOn(f.Player(), HidingPlacesFixture.Near);
        f.Her.StartSequence(f.Her.Playercaught());
        var hunt = f.Her.HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!;
        // Read without a step, so both fade flags must be raised before the routine's first wait;
        // outside nightmare mode they stay down.
        Assert.Equal(fast, hunt.harloxSmackPlayer);
        Assert.Equal(fast, hunt.playerCaught);
    }

    [Fact]
    public void HerRoutineStartedOnAPlayerInAHoleOrWhileSheIsDownDoesNothing()
    {
        using var f = HidingPlacesFixture.Make();
        f.Enable();
        // Down in the frost with her body made already, so that her knock-out has nothing more to do to her.
        (f.Her.freeze, f.Her.ragdollSpawn) = (true, true);
        // An arbitrary speed that serves as a mark: finding it unchanged after 1.2 s shows the
        // routine did not touch her agent.
        f.Agent.Speed = 3f;
        f.Her.StartSequence(f.Her.Playercaught());
        f.StepSeconds(1.2f);
        Assert.Equal(3f, f.Agent.Speed);
        Assert.False(f.Capture().harloxTakePlayer);
        Assert.Empty(f.Overlays().Hits);
    }
}
