using System.Collections.Concurrent;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Every on-screen control of the house on "HouseCanvas", each its own named object, hidden until something shows
/// it, and placed from one table so that no two that can show at the same time overlap; and the three blood screens
/// under them. It completes the controls that the day cycle and the items made, and makes the rest. It runs inside
/// the canvas's building, before the black cover, which must stay over all of it.
/// </summary>
public static partial class HouseControls
{
    public const string CanvasName = "HouseCanvas";

    // ---- Controls found by name (the bear trap looks these up every frame) ------------------------------------

    public const string JoystickParent = "JoystickParent", CrouchButtonParent = "CrouchButtonParent";
    public const string CrouchButton = "PlayerHukarSigButton", AllBedButtons = "AllBedButtons";

    // ---- Controls made before this builder runs ---------------------------------------------------------------

    public const string OptionButton = "optionButton", MittPrick = "mittPrick", MittenRing = "mittenRing", PickUpButton = "pickUpButton";
    public const string DropObjectButton = "dropObjectButton", PlaceObjectButton = "placeObjectButton";
    public const string ArrowButton = "arrowButton", ShootButton = "shootButton", SprayButton = "sprayButton", UseRemoteButton = "useRemoteButton";

    // ---- Controls made here -----------------------------------------------------------------------------------

    public const string BedButton1 = "bedButton1", BedButton2 = "bedButton2", BedButton3 = "bedButton3";
    public const string CoffinButton1 = "coffinButton1", CoffinButton2 = "coffinButton2";
    /// <summary>The car's hide button, which is also its get-out button while the player sits in the car.</summary>
    public const string CarButton = "carButton";
    public const string StartCarButton = "startCarButton", ForwardButton = "forwardButton", ReverseButton = "reverseButton";
    /// <summary>The bear-trap release button, whose image shows only while a held trap is in view, and the ring that fills round it.</summary>
    public const string TrapButton = "trapButton", TrapBar = "trapBar";
    public const string OpenDoorButton = "openDoorButton", BrunnsvevButton = "brunnsvevButton";
    /// <summary>Opens the maniac's wardrobe from inside; it stands where the hide buttons do, none of which shows in there.</summary>
    public const string GarderobDoorButton = "garderobDoorButton";

    /// <summary>The hide buttons, all in "AllBedButtons", in the order beds 1–3, the house and backyard coffins, the car.</summary>
    public static readonly string[] HideButtons = [BedButton1, BedButton2, BedButton3, CoffinButton1, CoffinButton2, CarButton];

    /// <summary>The car's fill button, held to pour the gas can into the tank, and the fuel meter with its bar.</summary>
    public const string FillFuelButton = "fillFuelButton", FillFuelMeter = "fillFuelMeter", FillFuelBar = "fillFuealBar";

    public const string DropButtonHolder = "dropButtonHolder", ShootButtonHolder = "shootButtonHolder", RemoteAndSprayButtonParent = "remoteAndSprayButtonParent";

    /// <summary>Holders that the day end shows while their buttons stay hidden, and what each holds.</summary>
    public static readonly (string Holder, string[] Buttons)[] Holders =
    [
        (DropButtonHolder, [DropObjectButton]),
        (ShootButtonHolder, [ShootButton]),
        (RemoteAndSprayButtonParent, [SprayButton, UseRemoteButton]),
    ];

    public const string CarControls = "carControls", DiffButtons = "diffButtons";

    /// <summary>
    /// The holders that the option menu hides while it is open and shows when it closes: the car's controls, and
    /// every item button with the holders above and the fuel meter. Their owners keep showing and hiding each button
    /// inside, so a holder shown again brings back only what its owner had left shown. A button not made yet is left out.
    /// </summary>
    public static readonly (string Holder, string[] Buttons)[] PauseHolders =
    [
        (CarControls, [StartCarButton, ForwardButton, ReverseButton]),
        (DiffButtons, [PickUpButton, OpenDoorButton, DropButtonHolder, PlaceObjectButton, ShootButtonHolder, ArrowButton,
            RemoteAndSprayButtonParent, BrunnsvevButton, FillFuelButton, FillFuelMeter]),
    ];

    // ---- The blood screens ------------------------------------------------------------------------------------

    public const string BloodStuck = "bloodScreenTexture", BloodHit = "bloodScreenHitTexture", BloodBiten = "bloodScreenBitenTexture";

    // ---- Where everything sits --------------------------------------------------------------------------------

    /// <summary>When a control can be on the screen.</summary>
    [Flags]
    public enum Seen
    {
        OnFoot = 1,
        InCar = 2,
        /// <summary>Getting into the car hides neither the option button nor the crossbow's button, and closing the
        /// option menu shows the pad and the hide buttons again even in the car (the crouch button only if it showed
        /// when the menu opened).</summary>
        Both = OnFoot | InCar,
    }

    /// <summary>
    /// A control's place: its centre and its size on the 1920×1080 canvas, when it can show, and the family of
    /// controls that share its place because at most one of them shows at a time (the weapons of one hand, the
    /// hide buttons of places apart, a ring round its button). A control wider than it is high gives its width.
    /// </summary>
    public readonly record struct Place(string Name, Vector2 Centre, float Size, Seen Seen, string? Shares = null, float Width = 0f)
    {
        public Vector2 Extent => new(Width > 0f ? Width : Size, Size);
    }

    // Declared before the table, which reads them as it is made.

    /// <summary>Above the move pad, clear of its thumb even when it is pulled forward.</summary>
    private static readonly Vector2 HidePlace = new(300f, 430f);

    private static readonly Vector2 Middle = new(960f, 540f);

    /// <summary>The fuel meter, and its frame round the bar.</summary>
    private static readonly Vector2 MeterSize = new(220f, 100f);

    private const float MeterBorder = 10f;

    /// <summary>
    /// The right thumb's columns: from the edge the item buttons (drop, the weapon, pick up, crouch), then what goes
    /// with them (place, spray or remote, use, the trap's release), then the car's own three. The left thumb's pad
    /// has the hide button and the crank over it; the option button sits in the far corner, the aim marks in the middle.
    /// </summary>
    public static readonly Place[] Places =
    [
        new(OptionButton, new(1810f, 110f), 96f, Seen.Both),
        new(DropObjectButton, new(1770f, 300f), 150f, Seen.OnFoot),
        new(ShootButton, new(1770f, 490f), 170f, Seen.OnFoot, "weapon"),
        new(ArrowButton, new(1770f, 490f), 170f, Seen.Both, "weapon"),
        new(PickUpButton, new(1770f, 690f), 180f, Seen.OnFoot),
        new(CrouchButton, new(1770f, 900f), 150f, Seen.Both),
        new(PlaceObjectButton, new(1575f, 300f), 150f, Seen.OnFoot),
        new(SprayButton, new(1575f, 490f), 150f, Seen.OnFoot, "tool"),
        new(UseRemoteButton, new(1575f, 490f), 150f, Seen.OnFoot, "tool"),
        new(OpenDoorButton, new(1575f, 690f), 170f, Seen.OnFoot),
        new(TrapButton, new(1575f, 900f), 150f, Seen.OnFoot, "trap"),
        new(TrapBar, new(1575f, 900f), 190f, Seen.OnFoot, "trap"),
        new(ForwardButton, new(1380f, 490f), 170f, Seen.InCar),
        new(ReverseButton, new(1380f, 690f), 170f, Seen.InCar),
        new(StartCarButton, new(1380f, 900f), 170f, Seen.InCar),
        // The filler's pair stands where the car's own buttons do, which show only in the car.
        new(FillFuelButton, new(1380f, 690f), 170f, Seen.OnFoot),
        new(FillFuelMeter, new(1380f, 490f), MeterSize.Y, Seen.OnFoot, Width: MeterSize.X),
        new(BedButton1, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(BedButton2, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(BedButton3, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(CoffinButton1, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(CoffinButton2, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(CarButton, HidePlace, 160f, Seen.Both, "hide"),
        new(GarderobDoorButton, HidePlace, 160f, Seen.OnFoot, "hide"),
        new(BrunnsvevButton, new(300f, 250f), 150f, Seen.OnFoot),
        new(MittenRing, Middle, 96f, Seen.OnFoot, "aim"),
        new(MittPrick, Middle, 14f, Seen.OnFoot, "aim"),
    ];

    private static readonly Vector4 ControlColour = new(1f, 1f, 1f, 0.7f);

    /// <summary>Makes the blood screens and the missing controls, then lays out every control and lifts them over the blood.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        BloodScreens(scene, canvas);
        Gather(scene, canvas, Holders);

        var hidePicture = Once(HidePicture);
        var bedButtons = scene.FirstNamed(AllBedButtons) ?? scene.Create(AllBedButtons, canvas);
        foreach (var name in HideButtons) Control(scene, bedButtons, name, hidePicture);
        Control(scene, canvas, StartCarButton, Once(StartPicture));
        Control(scene, canvas, ForwardButton, Once(ForwardPicture));
        Control(scene, canvas, ReverseButton, Once(ReversePicture));
        Control(scene, canvas, OpenDoorButton, Once(UsePicture));
        Control(scene, canvas, BrunnsvevButton, Once(CrankPicture));
        Control(scene, canvas, FillFuelButton, Once(PumpPicture));
        FuelMeter(scene, canvas);
        Control(scene, canvas, GarderobDoorButton, Once(UsePicture));
        TrapRelease(scene, canvas);
        Faces(scene);
        Gather(scene, canvas, PauseHolders);

        var lifted = new HashSet<SceneObject>();
        foreach (var place in Places)
        {
            if (scene.FirstNamed(place.Name) is not { } o) continue;
            var rect = o.GetOrAddComponent<UiRect>();
            rect.Anchor = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f);
            rect.Position = place.Centre;
            rect.Size = place.Extent;
            // The blood is drawn over the view but under the controls, which must stay clear to read and press.
            var top = o;
            while (top.Parent is { } parent && parent != canvas) top = parent;
            if (top.Parent == canvas && lifted.Add(top)) top.Transform.SetSiblingIndex(canvas.Transform.ChildCount);
        }
    }

    /// <summary>Finds or makes each holder, shown, and moves its buttons into it.</summary>
    private static void Gather(Scene scene, SceneObject canvas, (string Holder, string[] Buttons)[] holders)
    {
        foreach (var (holder, buttons) in holders)
        {
            var h = scene.FirstNamed(holder) ?? scene.Create(holder, canvas);
            foreach (var name in buttons) scene.FirstNamed(name)?.Transform.SetParent(h.Transform, keepWorld: false);
        }
    }

    /// <summary>
    /// The pictures depend on nothing but their code, so each is made once in a run and shared by every load of the
    /// house; the blood screens alone take longer to make than the rest of the canvas.
    /// </summary>
    private static readonly ConcurrentDictionary<Func<Picture>, Picture> Made = new();

    private static Picture Once(Func<Picture> make) => Made.GetOrAdd(make, static m => m());

    /// <summary>A hidden button with its picture, made once.</summary>
    private static SceneObject Control(Scene scene, SceneObject parent, string name, Picture picture)
    {
        if (scene.FirstNamed(name) is { } made) return made;
        var o = scene.Create(name, parent);
        o.AddComponent<UiRect>();
        o.AddComponent<Image>(i => { i.Picture = picture; i.Color = ControlColour; });
        o.AddComponent<Button>();
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The release button and its ring stay shown: the trap's ray switches the button's image on only while a held
    /// trap is in view, and the ring is empty until the button is held, so neither shows until then.
    /// </summary>
    private static void TrapRelease(Scene scene, SceneObject canvas)
    {
        if (scene.FirstNamed(TrapBar) is null)
        {
            var bar = scene.Create(TrapBar, canvas);
            bar.AddComponent<UiRect>();
            bar.AddComponent<Image>(i =>
            {
                i.Picture = Once(TrapBarPicture);
                i.Color = new Vector4(1f, 0.82f, 0.55f, 0.9f);
                i.Fill = FillMethod.Radial;
                i.FillAmount = 0f;
                i.RaycastTarget = false;
            });
        }
        if (scene.FirstNamed(TrapButton) is null)
        {
            var button = Control(scene, canvas, TrapButton, Once(TrapPicture));
            button.GetComponent<Image>()!.Enabled = false;
            button.SetActive(true);
        }
    }

    /// <summary>The fuel meter, hidden: a dark frame round the bar that fills from the left as the tank fills.</summary>
    private static void FuelMeter(Scene scene, SceneObject canvas)
    {
        if (scene.FirstNamed(FillFuelMeter) is not null) return;
        var meter = scene.Create(FillFuelMeter, canvas);
        meter.AddComponent<UiRect>();
        meter.AddComponent<Image>(i => { i.Color = new Vector4(0.05f, 0.05f, 0.05f, 0.75f); i.RaycastTarget = false; });
        var bar = scene.Create(FillFuelBar, meter);
        bar.AddComponent<UiRect>(r => r.Size = MeterSize - new Vector2(2f * MeterBorder));
        bar.AddComponent<Image>(i =>
        {
            i.Color = new Vector4(0.95f, 0.62f, 0.12f, 0.9f);
            i.Fill = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        meter.SetActive(false);
    }


    /// <summary>The stand-ins the items made take their own faces.</summary>
    private static void Faces(Scene scene)
    {
        foreach (var (name, face) in new (string, Func<Picture>)[]
                 {
                     (DropObjectButton, DropPicture), (ShootButton, ShootPicture),
                     (ArrowButton, ArrowPicture), (SprayButton, SprayPicture), (UseRemoteButton, RemotePicture),
                 })
        {
            if (scene.FirstNamed(name)?.GetComponent<Image>() is { } image) image.Picture = Once(face);
        }
    }

    /// <summary>The three blood screens over the whole window, hidden; they never take a touch.</summary>
    private static void BloodScreens(Scene scene, SceneObject canvas)
    {
        foreach (var (name, picture) in new (string, Func<Picture>)[] { (BloodStuck, StuckPicture), (BloodHit, HitPicture), (BloodBiten, BitenPicture) })
        {
            if (scene.FirstNamed(name) is not null) continue;
            var o = scene.Create(name, canvas);
            o.AddComponent<UiRect>(r => r.Stretch = true);
            o.AddComponent<Image>(i => { i.Picture = Once(picture); i.RaycastTarget = false; });
            o.SetActive(false);
        }
    }
}
