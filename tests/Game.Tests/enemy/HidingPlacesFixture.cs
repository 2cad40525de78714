using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The player's capture, kept from acting, so that what her catch asks of it stays to be read.</summary>
public sealed class HeldCapture : playerCaught
{
    public override void Update() { }
}

public sealed class CountingCrawl : playerCrawl
{
    public int StandUps;

    public override void standUp() => StandUps++;
}

public sealed class CountingSounds : soundEffects
{
    public readonly List<(string Sound, double At)> Played = new();

    public override void playerGetHit() => Played.Add((nameof(playerGetHit), Engine.Time.GameTime));

    public override void CarOut() => Played.Add((nameof(CarOut), Engine.Time.GameTime));

    public override void CarIn() => Played.Add((nameof(CarIn), Engine.Time.GameTime));

    public override void underBed() => Played.Add((nameof(underBed), Engine.Time.GameTime));

    public override void fromBed() => Played.Add((nameof(fromBed), Engine.Time.GameTime));

    public override void CoffinIn() => Played.Add((nameof(CoffinIn), Engine.Time.GameTime));

    public override void CoffinUt() => Played.Add((nameof(CoffinUt), Engine.Time.GameTime));
}

public sealed class CountingBedCry : soundEffectsBeds
{
    public int Cries;

    public override void playerCaught() => Cries++;
}

public sealed class CountingOverlays : playerInBeartrap
{
    public readonly List<double> Hits = new();

    public override void playerHit() => Hits.Add(Engine.Time.GameTime);

    public int Bitten;

    public override void playerBiten() => Bitten++;
}

public sealed class CountingSpider : spiderControll
{
    public int Told;

    public override void harloxCaughtPlayer() => Told++;
}

/// <summary>Counts the under-bed day ends started; each runs a second, so one that ran elsewhere than on her outlives her.</summary>
public sealed class CountingUnderBed : playerCaughtUnderBed
{
    public readonly List<double> Starts = new();
    public int Finished;

    public override IEnumerator<object?> EndDayUnderBed()
    {
        Starts.Add(Engine.Time.GameTime);
        yield return Wait.Seconds(1f);
        Finished++;
    }
}

/// <summary>
/// Her hiding places on the flat floor of <see cref="HarloxFixture"/>, under the house's own names, each place she
/// checks it from 2 to 2.5 m from her start in a direction of its own, so that all six are within her 4 m; the
/// views, lids, controls, car sounds and sound holders she shows and hides; the player's capture, crouch toggle
/// and sounds as counting stand-ins; and her fields wired by the house's own wiring.
/// </summary>
public static class HidingPlacesFixture
{
    public static readonly Vector3 Near = HarloxFixture.Start + new Vector3(0f, 0f, 3f);

    public static readonly (HidingSpot Spot, string Target, Vector3 At)[] Targets =
    [
        (HidingSpot.Bed1, "bedtargetTemp1", HarloxFixture.Start + new Vector3(2f, 0f, 0f)),
        (HidingSpot.Bed2, "bedtargetTemp2", HarloxFixture.Start + new Vector3(0f, 0f, 2.5f)),
        (HidingSpot.Bed3, "bedtargetTemp3", HarloxFixture.Start + new Vector3(-2f, 0f, 0f)),
        (HidingSpot.Coffin, "coffintargetTemp4", HarloxFixture.Start + new Vector3(1.5f, 0f, 1.5f)),
        (HidingSpot.CoffinBackyard, "coffintargetTempBY", HarloxFixture.Start + new Vector3(-1.5f, 0f, -1.5f)),
        (HidingSpot.Car, "cartargetTemp", HarloxFixture.Start + new Vector3(0f, 0f, -2.5f)),
    ];

    public static readonly (string Name, Vector3 At)[] PullOutMarks =
    [
        ("PlayerCoffinPos", HarloxFixture.Start + new Vector3(4f, 0f, 4f)),
        ("PlayerCoffinBYPos", HarloxFixture.Start + new Vector3(-4f, 0f, 4f)),
        ("PlayerCarPos", HarloxFixture.Start + new Vector3(4f, 0f, -4f)),
    ];

    public static readonly string[] Shown =
    [
        HouseControls.OptionButton, HouseControls.StartCarButton, HouseControls.ForwardButton, HouseControls.ReverseButton,
        HouseHiding.CoffinHead1, HouseHiding.CoffinHead2, HouseHiding.CarHead, HouseHiding.EngineOnSound, HouseHiding.EngineStartSound,
    ];

    public static readonly string[] Hidden = [HouseHiding.EngineOffSound, HouseHiding.CarObjects];

    /// <param name="more">Adds to the scene once her hiding places are built.</param>
    public static HarloxFixture Make(Difficulty difficulty = Difficulty.Normal, int nightmare = 0, Action<Scene>? more = null) =>
        new(difficulty, nightmare, more: s =>
        {
            Add(s);
            more?.Invoke(s);
        });

    private static void Add(Scene scene)
    {
        foreach (var (_, name, at) in Targets) scene.Create(name, at);
        foreach (var (name, at) in PullOutMarks) scene.Create(name, at);
        var controller = scene.Single(HouseStart.GameController);
        controller.AddComponent<CountingUnderBed>();
        controller.AddComponent<CountingOverlays>();
        controller.AddComponent<checkTheCar>();

        var bedCams = new BedView[] { Camera<bedEyes>(scene, 1), Camera<bedEyes2>(scene, 2), Camera<bedEyes3>(scene, 3) };
        foreach (var (name, _) in HouseSoundPlayers.Beds) scene.Create(name).AddComponent<CountingBedCry>();
        foreach (var name in Shown.Concat(Hidden)) scene.Create(name).SetActive(!Hidden.Contains(name));
        scene.Create(HouseControls.AllBedButtons);
        foreach (var lid in HouseHiding.Coffins.Select(c => c.Lid)) scene.Create(lid);
        scene.Create(soundEffects.HolderName).AddComponent<CountingSounds>();
        scene.Create("Spider").AddComponent<CountingSpider>();

        var player = scene.Single(FPSControllerNEW.PlayerName);
        player.AddComponent<HeldCapture>();
        var crouchParent = scene.Create(HouseControls.CrouchButtonParent);
        var crouch = scene.Create(HouseControls.CrouchButton, crouchParent);
        crouch.AddComponent<CountingCrawl>();

        var ai = scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;
        HouseHiding.WireHer(scene, ai);
        (ai.Player, ai.playerHukaKnapp, ai.playerHukaKnappParent) = (player, crouch, crouchParent);
        foreach (var view in bedCams) view.harlox = ai.harloxEye;
    }

    private static BedView Camera<T>(Scene scene, int bed) where T : BedView, new()
    {
        var rig = scene.Create($"underBed{bed}");
        var camera = scene.Create($"BedCam{bed}", rig);
        return camera.AddComponent<T>(v => v.speed = 2f);
    }

    // ---- What the cases read ----------------------------------------------------------------------------------

    public static SceneObject Player(this HarloxFixture f) => f.Scene.Single(FPSControllerNEW.PlayerName);

    public static HeldCapture Capture(this HarloxFixture f) => f.Player().GetComponent<HeldCapture>()!;

    public static CountingSounds Sounds(this HarloxFixture f) => f.Scene.Single(soundEffects.HolderName).GetComponent<CountingSounds>()!;

    public static CountingOverlays Overlays(this HarloxFixture f) => f.Scene.Single(HouseStart.GameController).GetComponent<CountingOverlays>()!;

    public static CountingUnderBed UnderBed(this HarloxFixture f) => f.Scene.Single(HouseStart.GameController).GetComponent<CountingUnderBed>()!;

    public static checkTheCar Car(this HarloxFixture f) => f.Scene.Single(HouseStart.GameController).GetComponent<checkTheCar>()!;

    public static CountingCrawl Crawl(this HarloxFixture f) => f.Scene.Single(HouseControls.CrouchButton).GetComponent<CountingCrawl>()!;

    public static bool IsShown(this HarloxFixture f, string name) => f.Scene.Single(name).ActiveSelf;

    /// <summary>Stands the player in front of her within her reach, in sight of her.</summary>
    public static void PlayerInReach(this HarloxFixture f)
    {
        FPSControllerNEW.StandOn(f.Player(), Near);
        f.Her.seePlayer = true;
    }

    /// <summary>Takes the player out of the world into a hiding place, as its hide button does.</summary>
    public static void Hide(this HarloxFixture f, HidingSpot spot)
    {
        f.Player().SetActive(false);
        HidingSpots.Write(f.Her, spot, true);
    }

    public static Transform TargetOf(this HarloxFixture f, HidingSpot spot) => f.Scene.Single(Targets.Single(t => t.Spot == spot).Target).Transform;
}
