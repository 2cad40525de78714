using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// What the day ends rely on the house for, checked on the built house before any creation call: every wire of the
/// two day ends and the reset set, and the objects they switch where and as they must be at load.
/// </summary>
public class DayEndSceneCheckTests
{
    public static List<string> Faults(Engine engine)
    {
        var faults = new List<string>();
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        var controller = engine.Find(HouseStart.GameController)!;
        var dayEnd = controller.GetComponent<endDay>()!;
        var underBed = controller.GetComponent<playerCaughtUnderBed>()!;
        var reset = controller.GetComponent<resetDay>()!;
        faults.AddRange(HouseStartCheck.UnsetReferences(dayEnd, "endDay."));
        faults.AddRange(HouseStartCheck.UnsetReferences(underBed, "playerCaughtUnderBed."));
        faults.AddRange(HouseStartCheck.UnsetReferences(reset, "resetDay."));
        if (faults.Count > 0) return faults;

        Expect(controller.GetComponents<furnitureControlls>().Count == 1, "GameController does not carry one prop reset");
        Expect(resetDay.CloseRequests.Select(r => r.Door(reset)).Distinct().Count() == 33, "the reset does not name 33 different objects");
        Expect(dayEnd.Spider.ActiveSelf && dayEnd.Spider.GetComponent<spiderControll>() is not null, "the day end does not reset the spider that sits at its nest");

        var harlox = dayEnd.Harlox;
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        Expect(her.harloxLock == dayEnd.HarloxEyeLock && !her.harloxLock.ActiveSelf && her.harloxLock.GetComponent<MeshRenderer>() is not null
               && her.harloxLock.Transform.IsChildOf(harlox.Transform), "her eye band is not hers, hidden and drawn on her");
        var sensor = her.harloxCloseTrigger;
        Expect(sensor == dayEnd.HarloxBlindSensor && !sensor.ActiveSelf && sensor.Parent == harlox && sensor.Layer == EnemyEye.OwnLayer
               && sensor.GetComponent<HarloxCloseSensor>() is not null
               && sensor.GetComponent<SphereCollider>() is { IsTrigger: true, Radius: 1.2f }, "her blindness sensor is not a hidden 1.2 sphere trigger on her layer");
        foreach (var music in new[] { dayEnd.teddyMusicHolder, dayEnd.harloxHuntMusicHolder })
        {
            Expect(music.Parent is null or { Name: HouseCar.MainMusic, Parent: null }, $"{music.Name} is not a root object nor under the game's music: switching her off and on would cut its fade");
        }
        Expect(her.teddyMusicHolder == dayEnd.teddyMusicHolder && her.HarloxHuntMusicHolder == dayEnd.harloxHuntMusicHolder, "she starts other musics than the day end stops");

        var cameras = new[] { underBed.bedCam1, underBed.bedCam2, underBed.bedCam3 };
        var holders = new[] { underBed.bedCam1Holder, underBed.bedCam2Holder, underBed.bedCam3Holder };
        for (int i = 0; i < 3; i++)
        {
            Expect(cameras[i].GetComponent<BedView>() is not null && cameras[i].GetComponent<CameraFollowExample>() is not null, $"{cameras[i].Name} has no bed view with its look");
            Expect(cameras[i].Parent == holders[i] && !holders[i].ActiveSelf, $"{holders[i].Name} is not {cameras[i].Name}'s holder, hidden at load");
        }
        foreach (var button in new[] { underBed.bedButton1, underBed.bedButton2, underBed.bedButton3, dayEnd.coffinButton1, dayEnd.coffinButton2, dayEnd.carButton })
        {
            Expect(button.GetComponent<HideButton>() is not null, $"{button.Name} is not a hide button");
        }

        // Armed, the grating's bars hold the cage; its own collider takes over once the trap is taken down.
        Expect(dayEnd.prisonGaller.GetComponent<Collider>() is { IsTrigger: false, Enabled: false }, "the cage's grating is already switched on at load");
        Expect(dayEnd.prisonGallerColliders is { ActiveSelf: true } bars && bars.GetComponent<Collider>() is { IsTrigger: false, Enabled: true },
            "the grating's bars do not hold the armed cage at load");
        return faults;
    }

    private static List<string> FaultsOfBuild(Action<Scene>? tamper = null)
    {
        List<string> faults = null!;
        using var fx = new EngineFixture(s =>
        {
            FiveDays.Game.Scenes.HouseScene.Build(s);
            tamper?.Invoke(s);
            faults = Faults(s.Engine);
        });
        return faults;
    }

    [Fact]
    public void TheHouseWiresBothDayEndsAndTheirResetToWhatTheySwitch() => Assert.Empty(FaultsOfBuild());

    public static TheoryData<string, Action<Scene>> Tampered => new()
    {
        { "resetDay.loda9 is not set", s => s.Single(HouseStart.GameController).GetComponent<resetDay>()!.loda9 = null! },
        { "blindness sensor", s => s.Single(HouseDayEnd.HarloxCloseTrigger).SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void AMissingOrWrongWireFailsTheCheck(string fault, Action<Scene> tamper) =>
        Assert.Contains(FaultsOfBuild(tamper), f => f.Contains(fault, StringComparison.Ordinal));
}
