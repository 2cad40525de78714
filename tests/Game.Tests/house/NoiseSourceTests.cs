using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.house;

public class NoiseSourceTests
{
    private static NoiseProp Make(NoiseFixture f, Type kind, string name = "prop") =>
        (NoiseProp)typeof(NoiseFixture).GetMethod(nameof(NoiseFixture.Prop))!.MakeGenericMethod(kind).Invoke(f, [name, new Vector3(0f, 0.25f, 0f), false])!;

    private static int Sounds(NoiseFixture f) => f.Recorder.Of(NoiseFixture.Thud.Name).Count + f.Recorder.Of(NoiseFixture.Crash.Name).Count;

    public static TheoryData<Type, int, int, int, bool, bool> Landings => new()
    {
        // kind → noises after the first landing, a bounce within the clean-up's wait, and a landing a second later;
        // whether the noise zeroes her safety timer again (R) and her search count (T)
        { typeof(PlanksMakesSound), 1, 2, 3, true, true },
        { typeof(KartongMakeSound), 1, 2, 3, true, true },
        { typeof(objectSoundAndDestroys), 1, 2, 3, true, true },
        { typeof(HandObjectFalls), 1, 2, 3, true, true },
        { typeof(arrowFalls), 1, 1, 1, false, true },
        { typeof(objectFallFloor), 1, 1, 1, true, true },
        { typeof(ObjectFallFloorDestroys), 1, 1, 1, false, true },
        { typeof(ObjectFallFloorMultiple), 1, 2, 2, false, true },
        { typeof(ljusstakeFallFloar), 1, 2, 2, true, true },
        { typeof(objectsFallFloorTavla), 1, 2, 3, true, true },
        { typeof(noiceObjectFalls), 1, 2, 3, false, true },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void EachLandingOnTheFloorCallsHerAsItsKindSays(Type kind, int first, int bounce, int second, bool r, bool t)
    {
        using var f = new NoiseFixture();
        var noise = Make(f, kind);
        f.Lift(noise);
        var her = f.Her;
        (her.resetSafeTimer, her.timerSearch, her.startTimerSearch, her.HarloxSearching) = (true, 3f, true, true);
        // A live marker before the landing: the clean-up's wait then holds the steps after the noise for 0.5 s.
        f.Markers(live: true, superseded: false);
        f.Land(noise);
        Assert.Equal(first, f.Noises - 1);
        Assert.True(her.harloxHearObject);
        Assert.False(her.startTimerSearch || her.HarloxSearching);
        Assert.Equal((!r, t ? 0f : 3f), (her.resetSafeTimer, her.timerSearch));

        f.StepSeconds(0.1f);
        f.Lift(noise);
        f.Land(noise);
        Assert.Equal(bounce, f.Noises - 1);
        f.StepSeconds(1f);
        f.Lift(noise);
        f.Land(noise);
        Assert.Equal(second, f.Noises - 1);
        // Every noise with a sound plays one of the kind's landing sounds on its own source.
        Assert.Equal(kind == typeof(noiceObjectFalls) ? 0 : second, Sounds(f));

        // A prop that made two noises freezes twice, and still takes its displaced name once.
        f.StepSeconds(6.5f);
        Assert.DoesNotContain("(Clone)(Clone)", string.Join(" ", f.Game.AllObjects.Select(o => o.Name)));
    }

    public static TheoryData<Type, float?, float?, bool> AfterTheNoise => new()
    {
        // kind → seconds from the landing to the freeze, and to the prop's removal; whether its trigger stays on
        { typeof(objectFallFloor), 5f, null, false },
        { typeof(ObjectFallFloorDestroys), 3f, 13f, false },
        { typeof(ObjectFallFloorMultiple), 5f, null, false },
        { typeof(ljusstakeFallFloar), 3f, null, false },
        { typeof(objectsFallFloorTavla), 6f, null, true },
        { typeof(objectSoundAndDestroys), null, 10f, true },
        { typeof(noiceObjectFalls), null, 5f, true },
    };

    [Theory]
    [MemberData(nameof(AfterTheNoise))]
    public void AfterItsNoiseAPropFreezesTakesItsDisplacedNameOrGoesOnTime(Type kind, float? freeze, float? gone, bool listens)
    {
        using var f = new NoiseFixture();
        var noise = Make(f, kind);
        var prop = noise is FallenProp fallen ? fallen.ParentObject : noise.SceneObject;
        f.Lift(noise);
        double landed = f.Now;
        f.Land(noise);
        Assert.Equal(1, f.Noises);
        Assert.Equal(listens, noise.SceneObject.GetComponents<Collider>().Single(c => c.IsTrigger).Enabled);
        // The throw-away tin stops where it lands.
        Assert.Equal(kind == typeof(noiceObjectFalls), prop.GetComponent<Rigidbody>()!.IsKinematic);
        if (kind == typeof(objectsFallFloorTavla))
        {
            // A picture that lands twice freezes twice and is renamed once.
            f.StepTo(landed, 1f);
            f.Lift(noise);
            f.Land(noise);
            Assert.Equal(2, f.Noises);
        }

        if (freeze is { } at)
        {
            f.StepTo(landed, at - 0.1f);
            Assert.Equal(("prop", true, false), (prop.Name, prop.GetComponents<Collider>().Where(c => !c.IsTrigger).All(c => c.Enabled), prop.GetComponent<Rigidbody>()!.IsKinematic));
            f.StepTo(landed, at + 0.1f);
            Assert.Equal(("prop(Clone)", false, true), (prop.Name, prop.GetComponents<Collider>().Where(c => !c.IsTrigger).Any(c => c.Enabled), prop.GetComponent<Rigidbody>()!.IsKinematic));
        }
        if (gone is { } end)
        {
            f.StepTo(landed, end - 0.1f);
            Assert.True(prop.Exists());
            f.StepTo(landed, end + 0.1f);
            Assert.False(prop.Exists());
        }
        f.StepSeconds(1.5f);
        if (prop.Exists()) Assert.Equal(freeze is null ? "prop" : "prop(Clone)", prop.Name);
    }

    [Fact]
    public void AFallenStackLetsThePlayerThroughOnlyFromTwoSecondsAfterItsNoise()
    {
        using var f = new NoiseFixture();
        var plank = (PlanksMakesSound)Make(f, typeof(PlanksMakesSound));
        f.Lift(plank);
        double landed = f.Now;
        f.Land(plank);
        var solid = plank.ParentObject.GetComponent<BoxCollider>()!;
        var capsule = f.Player.GetComponent<CharacterController>()!;
        foreach (var (at, passes) in new[] { (1f, false), (2.2f, true) })
        {
            f.StepTo(landed, at);
            f.Player.Transform.Position = new Vector3(0.6f, 1.4f, 0f);
            f.Step(2);
            Assert.Equal(passes, f.Game.Physics.IsIgnoring(solid, capsule));
            f.Player.Transform.Position = NoiseFixture.Parked;
            f.Step(2);
        }
    }

    [Theory]
    [InlineData(typeof(HandObjectFalls))]
    [InlineData(typeof(arrowFalls))]
    public void WhatFallsOutOfTheWorldComesBackToTheResetPointAtRestAndInSilence(Type kind)
    {
        using var f = new NoiseFixture();
        var noise = (ResetPointProp)Make(f, kind);
        var body = noise.ParentObject.GetComponent<Rigidbody>()!;
        noise.ParentObject.Transform.Position = new Vector3(0f, -29f, 0f);
        body.Velocity = new Vector3(0f, -24f, 0f);
        f.Step(3);
        f.StepSeconds(0.5f);
        // It lies on the floor under the reset point: it came back at rest rather than at the speed of its fall.
        Assert.Equal(NoiseFixture.ResetPoint.X, noise.ParentObject.Transform.Position.X, 2);
        Assert.InRange(noise.ParentObject.Transform.Position.Y, 0f, NoiseFixture.ResetPoint.Y);
        Assert.Equal(0, f.Noises);
        f.StepSeconds(1f);
        // The drop from the reset point onto the floor below is a landing like any other.
        Assert.Equal(1, f.Noises);
    }

    [Theory]
    [InlineData(typeof(noiceObjectFalls), 1)]
    [InlineData(typeof(HandObjectFalls), 0)]
    public void OnlyTheThrowAwayTinCallsHerFromTheGravel(Type kind, int noises)
    {
        using var f = new NoiseFixture();
        var noise = Make(f, kind);
        f.Lift(noise);
        f.Land(noise, x: 25f);
        Assert.Equal(noises, f.Noises);
    }

    [Fact]
    public void EveryStepOntoACreakingBoardCallsHerAndLeavesTheEarlierMarkersSuperseded()
    {
        using var f = new NoiseFixture();
        var board = f.Scene.Create("K1", new Vector3(5f, 0.2f, 5f));
        board.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.6f, 0.4f, 1.6f); });
        board.AddComponent<AudioSource>();
        var creak = board.AddComponent<HarloxHear>(h => (h.Harlox, h.spawnObject, h.PlayerLjud) = (f.Her.SceneObject, f.Template, NoiseFixture.Thud));
        (f.Her.resetSafeTimer, f.Her.timerSearch) = (true, 3f);
        for (int i = 0; i < 3; i++)
        {
            f.Player.Transform.Position = new Vector3(5f, 1.4f, 5f);
            f.Step(2);
            f.Player.Transform.Position = NoiseFixture.Parked;
            f.Step(2);
        }
        Assert.Equal((3, 3), (f.Noises, f.Recorder.Of(NoiseFixture.Thud.Name).Count));
        Assert.Equal((1, 2), (f.Live.Count, f.Superseded.Count));
        Assert.Equal(board.Transform.Position, f.Live[0].Transform.Position);
        // A board writes only the three flags every noise writes.
        Assert.Equal((true, true, 3f), (f.Her.harloxHearObject, f.Her.resetSafeTimer, f.Her.timerSearch));
    }
}
