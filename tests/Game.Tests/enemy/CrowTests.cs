/*
 * Drives the crow through its meals, pecks and shots by setting request flags on CrowControl and
 * stepping frames. CrowFixture builds the crow, runs one frame and offers readings: which figure
 * shows, how many noise copies exist and how many cries were recorded. A test notes the game time,
 * sets a flag such as CrowStartEat, playerSteal or shootInBur, then uses StepTo to stop just
 * before and just after a change is due. Times are measured from that noted moment, not from the
 * scene's start.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// The crow with its figures and flight rig as the house makes them, its cage door, the seed in its bowl and its
/// peck's noise template, with no room around it. One frame is 0.02 s.
/// </summary>
public sealed class CrowFixture : IDisposable
{
    public const float Frame = 0.02f;
    public readonly EngineFixture Fx;
    public CrowControl Crow = null!;

    public CrowFixture()
    {
        Fx = new EngineFixture(s =>
        {
            var crow = s.Create(HouseUseRay.Crow, HouseCrow.Perch);
            crow.AddComponent<AudioSource>();
            var templates = s.Create("templates");
            var noise = s.Create("crowNoise", templates);
            // With an inactive parent the noise template stays out of play; what the tests count
            // are the copies named "crowNoise(Clone)".
            templates.SetActive(false);
            var door = s.Create("BurDoor");
            door.Tag = CreatureTags.BurDoor;
            // A clip of 1 s is still playing one frame after the door opens, which is when the
            // meal test looks for it.
            door.AddComponent<ClipPlayer>().AddClip(new AnimationClip(UseRayTags.BurDoorOpen) { Length = 1f });
            var plate = s.Create(HouseCrow.SeedPlate);
            var seed = s.Create(HouseCrow.Seed, plate);
            // The bowl starts empty to the eye; the crow itself shows the seed when a meal begins.
            seed.SetActive(false);
            var panel = s.Create(HouseUseRay.CrowPanel, crow);
            var inCage = CreatureFigures.Crow(s, crow, HouseCrow.InCage, Vector3.Zero);
            var rig = s.Create(HouseCrow.Rig, crow);
            var flyEat = CreatureFigures.Crow(s, rig, HouseCrow.FlyEat, Vector3.Zero);
            var flyBack = CreatureFigures.Crow(s, rig, HouseCrow.FlyBack, Vector3.Zero);
            // The rig hangs under the crow, which stands at the perch, so the flight's points are
            // given as offsets from the perch.
            CreatureFigures.FlightClips(rig, HouseCrow.FlyEat, HouseCrow.FlyBack, HouseCrow.Door - HouseCrow.Perch, HouseCrow.EatAt - HouseCrow.Perch);
            var eating = CreatureFigures.Crow(s, crow, HouseCrow.Eating, HouseCrow.EatAt - HouseCrow.Perch);
            // The caged figure is left showing, so Shown starts as (true, false, false, false).
            foreach (var hidden in new[] { flyEat, flyBack, eating }) hidden.SetActive(false);
            Crow = crow.AddComponent<CrowControl>(c =>
            {
                (c.CrowBur, c.CrowFlyAnim, c.CrowFlyEat, c.CrowFlyBack, c.CrowEat) = (inCage, rig, flyEat, flyBack, eating);
                (c.BurDoor, c.Seed, c.seedPlate, c.crowGone) = (door, seed, plate, panel);
                c.CrowAnimHolder = CreatureFigures.CrowStates(inCage);
                c.HarloxHear = noise;
                c.HarloxHearSP = s.Create(HouseCrow.HearPoint, HouseCrow.HearAt).Transform;
                c.crowShootLjud = GameSounds.Shared.Get(SoundNames.CrowCry);
            });
        });
        // One frame runs before any test acts, so game time is no longer zero and tests must note
        // their own start.
        Step();
    }

    public double Time => Fx.Engine.Time.GameTime;
    /// <summary>
    /// StepTo repeats this one frame at a time and allows 1e-6 s for rounding, so 1.16 s takes 58
    /// frames rather than 59.
    /// </summary>
    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    /// <summary>Steps until <paramref name="seconds"/> have passed since <paramref name="from"/>.</summary>
    public void StepTo(double from, double seconds)
    {
        while (Time - from < seconds - 1e-6) Step();
    }

    /// <summary>Which of the crow's figures show: caged, flying out, flying back, eating.</summary>
    public (bool Cage, bool Out, bool Back, bool Eat) Shown =>
        (Crow.CrowBur.ActiveSelf, Crow.CrowFlyEat.ActiveSelf, Crow.CrowFlyBack.ActiveSelf, Crow.CrowEat.ActiveSelf);

    public StatePlayer States => Crow.CrowAnimHolder;
    /// <summary>
    /// Counts the copies in the scene, not the calls, so a second peck gives 2 only while the first
    /// copy is still there.
    /// </summary>
    public int Noises => Fx.Scene.Named("crowNoise(Clone)").Count();
    public int Cries => Fx.Engine.Audio.Recorder!.Of(SoundNames.CrowCry).Count;

    public void Dispose() => Fx.Dispose();
}

public class CrowTests
{
    [Fact]
    public void SeedSendsItOutToEatFor7SecondsThroughTheDoorWhichOpensForGood()
    {
        using var f = new CrowFixture();
        // The tag is cleared first, so that finding BirdSeedPlate at the end proves the crow put
        // it back.
        f.Crow.seedPlate.Tag = SceneObject.Untagged;
        f.Crow.CrowStartEat = true;
        double t0 = f.Time;
        // One frame is enough to turn the request into a flight, open the door and show the seed.
        f.Step();
        Assert.True(f.Crow.isFlying && f.Crow.burdoorIsOpen);
        Assert.Equal(SceneObject.Untagged, f.Crow.BurDoor.Tag);
        Assert.True(f.Crow.BurDoor.GetComponent<ClipPlayer>()!.IsPlaying(UseRayTags.BurDoorOpen));
        Assert.Equal((false, true, false, false), f.Shown);
        Assert.True(f.Crow.Seed.ActiveSelf);
        // The panel is off while the crow is out and on again once it is home, whatever its name
        // suggests.
        Assert.False(f.Crow.crowGone.ActiveSelf);
        Assert.Equal(CrowControl.FlyEat, f.Crow.CrowFlyAnim.GetComponent<ClipPlayer>()!.PlayingClip);

        f.StepTo(t0, 1.16);
        Assert.Equal((false, false, false, true), f.Shown);
        // The seed must go between 4.06 s and 4.16 s, a window of five frames, while the crow is
        // still at the bowl.
        f.StepTo(t0, 4.06);
        Assert.True(f.Crow.Seed.ActiveSelf);
        f.StepTo(t0, 4.16);
        Assert.False(f.Crow.Seed.ActiveSelf);
        f.StepTo(t0, 6.16);
        Assert.Equal((false, false, true, false), f.Shown);
        Assert.Equal(CrowControl.FlyBack, f.Crow.CrowFlyAnim.GetComponent<ClipPlayer>()!.PlayingClip);
        // The cage stays open and empty until the crow is back.
        f.StepTo(t0, 7.16);
        Assert.False(f.Crow.crowGone.ActiveSelf);
        f.StepTo(t0, 7.26);
        Assert.Equal((true, false, false, false), f.Shown);
        // The request flag is cleared along with isFlying; left set, it would ask for another
        // meal.
        Assert.True(f.Crow.crowGone.ActiveSelf && !f.Crow.isFlying && !f.Crow.CrowStartEat);
        Assert.True(f.States.IsInState(CrowControl.Idle));
        // The bowl takes seed again, and the door stays open.
        Assert.Equal(ItemTags.BirdSeedPlate, f.Crow.seedPlate.Tag);
        Assert.True(f.Crow.burdoorIsOpen);
        Assert.Equal(SceneObject.Untagged, f.Crow.BurDoor.Tag);
    }

    [Fact]
    public void AHandInTheCageIsPeckedAndCallsHerButDuringAMealOnlyOnceTheCrowIsBack()
    {
        using var f = new CrowFixture();
        f.Crow.playerSteal = true;
        double t0 = f.Time;
        f.Step();
        Assert.True(f.Crow.isAttacking && f.States.IsInState(CrowControl.Attack));
        // The noise falls between 1.46 s and 1.56 s after the hand goes in, and the attack is over
        // by the same check.
        f.StepTo(t0, 1.46);
        Assert.Equal(0, f.Noises);
        f.StepTo(t0, 1.56);
        Assert.Equal(1, f.Noises);
        // Single also fails if the peck left more than one copy.
        Assert.Equal(HouseCrow.HearAt, f.Fx.Scene.Named("crowNoise(Clone)").Single().Transform.Position);
        Assert.False(f.Crow.isAttacking || f.Crow.playerSteal);
        Assert.True(f.States.IsInState(CrowControl.Idle));

        f.Crow.CrowStartEat = true;
        double meal = f.Time;
        // Two seconds in, the crow is at the bowl, between its arrival by 1.16 s and its flight
        // back by 6.16 s.
        f.StepTo(meal, 2f);
        f.Crow.playerSteal = true;
        f.StepTo(meal, 7.16);
        Assert.False(f.Crow.isAttacking);
        // The request is kept through the meal rather than dropped, which is what lets the peck
        // follow later.
        Assert.True(f.Crow.playerSteal);
        f.StepTo(meal, 7.3);
        Assert.True(f.Crow.isAttacking);
        // The attack has begun by 7.3 s and calls her within 1.56 s, so by 8.86 s at the latest;
        // 8.9 s leaves a little over.
        f.StepTo(meal, 8.9);
        Assert.Equal(2, f.Noises);
    }

    [Fact]
    public void SeedDuringAnAttackStartsTheMealOnTheNextFrameAndTheAttackEndsOnItsOwn()
    {
        using var f = new CrowFixture();
        f.Crow.playerSteal = true;
        double t0 = f.Time;
        // Half a second is well inside an attack that lasts about 1.5 s.
        f.StepTo(t0, 0.5);
        f.Crow.CrowStartEat = true;
        f.Step();
        Assert.True(f.Crow.isFlying && f.Crow.isAttacking);
        Assert.Equal((false, true, false, false), f.Shown);
        // Measured from the attack's start, not the meal's: the meal must neither cut the attack
        // short nor hold up its noise.
        f.StepTo(t0, 1.56);
        Assert.False(f.Crow.isAttacking);
        Assert.Equal(1, f.Noises);
        Assert.True(f.Crow.isFlying);
    }

    [Fact]
    public void AShotAtTheCageSetsItFlutteringOutAndBackOnceAndLaterShotsOnlyMakeItCry()
    {
        using var f = new CrowFixture();
        f.Crow.shootInBur = true;
        double t0 = f.Time;
        f.Step();
        // crowNotShotAgain turns true with the first shot and marks the flight as used up, so
        // later shots get the cry alone.
        Assert.True(f.Crow.crowGetShoot && f.Crow.crowNotShotAgain && f.Crow.burdoorIsOpen);
        Assert.Equal((false, true, false, false), f.Shown);
        Assert.Equal(CrowControl.ShootOut, f.Crow.CrowFlyAnim.GetComponent<ClipPlayer>()!.PlayingClip);
        Assert.Equal(1, f.Cries);
        Assert.Equal(CrowControl.CryVolume, f.Fx.Engine.Audio.Recorder!.Of(SoundNames.CrowCry)[0].Volume, 3);
        // The flutter is much shorter than a meal's flight: on the way back by 0.36 s and in the
        // cage by 0.66 s.
        f.StepTo(t0, 0.36);
        Assert.Equal((false, false, true, false), f.Shown);
        Assert.Equal(CrowControl.ShootIn, f.Crow.CrowFlyAnim.GetComponent<ClipPlayer>()!.PlayingClip);
        f.StepTo(t0, 0.66);
        Assert.Equal((true, false, false, false), f.Shown);
        Assert.False(f.Crow.shootInBur || f.Crow.crowGetShoot);

        f.Crow.shootInBur = true;
        f.Step(2);
        Assert.Equal((true, false, false, false), f.Shown);
        // The request must be cleared even when no flight follows, or the same shot would be
        // answered again.
        Assert.False(f.Crow.shootInBur || f.Crow.crowGetShoot);
        Assert.Equal(2, f.Cries);
    }

    [Theory]
    [InlineData("arrow", true)]
    [InlineData("Untagged", false)]
    public void ADartAtTheCageSetsOffTheFlightAndOneAtTheBowlOnlyCries(string tag, bool isDart)
    {
        using var f = new CrowFixture();
        var dart = f.Fx.Scene.Create("dart");
        dart.Tag = tag;
        var body = dart.AddComponent<SphereCollider>();
        var cage = f.Fx.Scene.Create(HouseCrow.CageTrigger).AddComponent<crowArrowShot>(c => c.crow = f.Crow.SceneObject);
        var bowl = f.Fx.Scene.Create(HouseCrow.BowlTrigger);
        bowl.AddComponent<AudioSource>();
        var atBowl = bowl.AddComponent<crowArrowShotEat>(c => c.crowShootLjud = f.Crow.crowShootLjud);

        // The bowl is tried first, while the crow's flags are untouched, so the check that it sets
        // none of them means something.
        atBowl.OnTriggerEnter(body);
        f.Step();
        Assert.Equal(isDart ? 1 : 0, f.Cries);
        Assert.False(f.Crow.shootInBur || f.Crow.crowGetShoot);
        cage.OnTriggerEnter(body);
        // Read without stepping a frame, before the crow's own update can act on the flag.
        Assert.Equal(isDart, f.Crow.shootInBur);
    }
}
