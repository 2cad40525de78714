using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The car made ready to drive, wired onto the garage's car and the hide-in-car toggle: the start check on
/// "GameController" with the start button and its two hints, and the tank's filler on the east rear flank with its
/// lid and the pouring sound, filled through the fill button while the eye's fuel ray looks at it. It finds
/// everything by name, so it runs once the hiding places and the use targets stand.
/// </summary>
public static partial class HouseCar
{
    public const string Car = "Car", Filler = "fueltankPlace", Lid = "tanklock", PouringSound = "fillingGasSoundHolder";
    public const string CanNotStartText = "canNotStartCarText", NeedKeyText = "needCarKeyText";

    public static readonly (string Field, string Words)[] Hints =
    [
        (CanNotStartText, "It will not start. Something is still missing."),
        (NeedKeyText, "It needs its key in your hand."),
    ];

    /// <summary>The filler's centre, on the body's east face behind the rear wheel, and its size.</summary>
    public static readonly Vector3 FillerAt = new(-5.12f, 1.3f, 7.0f), FillerSize = new(0.06f, 0.14f, 0.14f);

    /// <summary>The lid swings out about its front edge, on the filler's outer face.</summary>
    public const float LidOpenDegrees = -100f, LidSeconds = 0.4f, LidSide = 0.13f;

    public static void Build(Scene scene)
    {
        var car = scene.Single(Car);
        var controller = scene.Single(HouseStart.GameController);
        var toggle = scene.Single(HouseControls.CarButton).GetComponent<insideCarButton>()!;
        var canvas = scene.Single(HouseControls.CanvasName);
        var cover = scene.Single("blackScreenTexture");

        var check = Get<checkTheCar>(controller);
        check.harlox = scene.Single(HouseEnemy.HarloxParent);
        (check.startButton, check.forwardButton, check.reverseButton) = (toggle.startButton, toggle.forwardButton, toggle.reverseButton);
        (check.engineStartSound, check.engineOnSound) = (toggle.engineStartSound, toggle.engineOnSound);
        var hints = Hints.ToDictionary(h => h.Field, h => scene.FirstNamed(h.Field) ?? Hint(scene, canvas, cover, h.Field, h.Words));
        (check.canNotStartCarText, check.needCarKeyText) = (hints[CanNotStartText], hints[NeedKeyText]);

        var start = Get<startTheCar>(toggle.startButton);
        start.gameController = controller;
        start.btn1 = toggle.startButton.GetComponent<Button>()!;

        Fuel(scene, car, controller);
        Drive(scene, car, controller, canvas, cover);
    }

    private static T Get<T>(SceneObject o) where T : Component, new() => o.GetOrAddComponent<T>();

    /// <summary>The fuel ray looks out of the player's eye beside the use ray and the crank's; the fill button holds it.</summary>
    private static void Fuel(Scene scene, SceneObject car, SceneObject controller)
    {
        var filler = scene.FirstNamed(Filler) ?? MakeFiller(scene, car);
        var lid = scene.FirstNamed(Lid) ?? MakeLid(scene, car);
        var sound = scene.FirstNamed(PouringSound) ?? MakePouringSound(scene, car, filler);

        var eye = scene.Single(HousePlayerBody.UseRay);
        var button = scene.Single(HouseControls.FillFuelButton);
        var fuel = Get<fillingFuel>(eye);
        fuel.gameController = controller;
        fuel.doorRay = eye;
        fuel.fillFuelButton = button;
        fuel.fillFuelMeter = scene.Single(HouseControls.FillFuelMeter);
        fuel.fillFuealBar = scene.Single(HouseControls.FillFuelBar).GetComponent<Image>()!;
        fuel.pickUpButton = scene.Single(HouseControls.PickUpButton);
        fuel.tanklockAnim = lid;
        fuel.fillingGasSoundHolder = sound;
        Get<pressFueltankButton>(button).brunnsVevScriptHolder = eye;
    }

    private static SceneObject MakeFiller(Scene scene, SceneObject car)
    {
        var filler = scene.Create(Filler, FillerAt, Quaternion.Identity, car);
        filler.Tag = ItemTags.FuelTankPlace;
        filler.AddComponent<BoxCollider>(c => c.Size = FillerSize);
        Look.Surface(filler, HouseKit.BoxGeometry(FillerSize), SurfaceKind.Metal);
        Walkable.Ignore(filler);
        return filler;
    }

    /// <summary>A flap over the filler on a hinge at its front edge: it swings out east, off the body, to open.</summary>
    private static SceneObject MakeLid(Scene scene, SceneObject car)
    {
        var hinge = FillerAt + new Vector3(FillerSize.X / 2f + 0.01f, 0f, LidSide / 2f);
        var lid = scene.Create(Lid, hinge, Quaternion.Identity, car);
        var flap = scene.Create("tanklockFlap", lid);
        flap.Transform.LocalPosition = new Vector3(0f, 0f, -LidSide / 2f);
        Look.Surface(flap, HouseKit.BoxGeometry(new Vector3(0.015f, LidSide, LidSide)), SurfaceKind.Paint);
        var shut = lid.Transform.LocalRotation;
        var open = shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, LidOpenDegrees * MathF.PI / 180f);
        var clips = lid.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(fillingFuel.TanklockOpen).Rotation("", new Key<Quaternion>(0f, shut, Ease.EaseOut), new Key<Quaternion>(LidSeconds, open)));
        clips.AddClip(new AnimationClip(fillingFuel.TanklockClose).Rotation("", new Key<Quaternion>(0f, open, Ease.EaseIn), new Key<Quaternion>(LidSeconds, shut)));
        return lid;
    }

    private static SceneObject MakePouringSound(Scene scene, SceneObject car, SceneObject filler)
    {
        var o = scene.Create(PouringSound, filler.Transform.Position, Quaternion.Identity, car);
        o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate) = (GameSounds.Shared.Get(SoundNames.FuelPoured), true, true));
        o.SetActive(false);
        return o;
    }
}
