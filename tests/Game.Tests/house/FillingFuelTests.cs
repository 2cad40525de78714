/*
 * Runs fillingFuel in a small built scene and checks when fuel flows, when the hold ends and what
 * the player sees and hears meanwhile. Filler builds the scene, wires its objects into the
 * component and exposes them; every test makes its own, so no scene state passes between tests. A
 * test sets the inputs from outside (the target's tag, havegascan, playerHoldButton or a touch),
 * steps the engine, then reads which objects are active, the bar's fill, the lid's counts and the
 * recorded sounds. Inputs must be set before the step that is to see them.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The fuel filler on a bare scene: the eye at the origin looking along +z, what it looks at 2 m ahead, the held item
/// and the car's state on "GameController", the fill button, the meter with its bar, the pick-up button, the tank's
/// lid with its two clips and the pouring sound's object. One frame is one physics step.
/// </summary>
public class FillingFuelTests
{
    private const float Frame = 0.02f;

    private static readonly AudioClip Pouring = new("pouring", new float[2000], 1000);

    /// <summary>Counts the lid's clips as they start.</summary>
    public sealed class LidClips : Component
    {
        public int opened, closed;

        public void Opened() => opened++;

        public void Closed() => closed++;
    }

    private sealed class Filler : IDisposable
    {
        public Filler()
        {
            // The builder passed here has to run before the EngineFixture constructor returns,
            // because it fills the properties below and the tests use them straight after new
            // Filler().
            Fx = new EngineFixture(s =>
            {
                var eye = s.Create("UseRay");
                var controller = s.Create("GameController");
                // Disabled, so that havegascan keeps the value a test gives it by hand.
                Inventory = controller.AddComponent<InventoryController>(i => i.Enabled = false);
                Car = controller.AddComponent<checkTheCar>();
                SceneObject Control(string name)
                {
                    var o = s.Create(name);
                    o.AddComponent<UiRect>(r => r.Size = new Vector2(200f));
                    o.AddComponent<Image>();
                    o.SetActive(false);
                    return o;
                }
                Button = Control("fillFuelButton");
                Button.AddComponent<Button>();
                // Takes the eye's object and not a fillingFuel, which joins the eye only at the
                // end of this builder, once the controls it refers to exist.
                Button.AddComponent<pressFueltankButton>(p => p.brunnsVevScriptHolder = eye);
                Meter = Control("fillFuelMeter");
                // The fill button stays at the default position; with controls 200 wide, offsets
                // of -600 and 600 keep the other two clear of it, so a touch on the fill button's
                // point meets neither.
                Meter.GetComponent<UiRect>()!.Position = new Vector2(-600f, 0f);
                var bar = s.Create("fillFuealBar", Meter);
                Bar = bar.AddComponent<Image>(i => { i.Fill = FillMethod.Horizontal; i.FillAmount = 0f; });
                PickUpButton = Control("pickUpButton");
                PickUpButton.GetComponent<UiRect>()!.Position = new Vector2(600f, 0f);
                Sound = s.Create("fillingGasSoundHolder");
                // Play on activation ties the sound to the object's active state: switching the
                // holder on starts the loop and switching it off stops it, so ActiveSelf and the
                // recorded Play and Stop events can both stand for the pouring.
                Sound.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate) = (Pouring, true, true));
                Sound.SetActive(false);
                Lid = s.Create("tanklock");
                Clips = Lid.AddComponent<LidClips>();
                var player = Lid.AddComponent<ClipPlayer>();
                foreach (var (name, counted) in new[] { (fillingFuel.TanklockOpen, nameof(LidClips.Opened)), (fillingFuel.TanklockClose, nameof(LidClips.Closed)) })
                {
                    // The event calls the counting method by name 0.1 s into a 0.4 s clip, so a
                    // test must step at least that long after a start before it reads the counts.
                    player.AddClip(new AnimationClip(name).Position("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(0.4f, Vector3.UnitX)).Event(0.1f, counted));
                }
                Target = s.Create("fueltankPlace", new Vector3(0f, 0f, 2f));
                Target.Tag = ItemTags.FuelTankPlace;
                Target.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f));
                Fuel = eye.AddComponent<fillingFuel>(f =>
                {
                    (f.gameController, f.doorRay, f.fillFuelButton, f.fillFuelMeter, f.fillFuealBar) = (controller, eye, Button, Meter, Bar);
                    (f.pickUpButton, f.tanklockAnim, f.fillingGasSoundHolder) = (PickUpButton, Lid, Sound);
                });
            });
        }

        public EngineFixture Fx { get; }
        public fillingFuel Fuel { get; private set; }
        public InventoryController Inventory { get; private set; }
        public checkTheCar Car { get; private set; }
        public SceneObject Button { get; private set; }
        public SceneObject Meter { get; private set; }
        public Image Bar { get; private set; }
        public SceneObject PickUpButton { get; private set; }
        public SceneObject Sound { get; private set; }
        public SceneObject Lid { get; private set; }
        public LidClips Clips { get; private set; }
        public SceneObject Target { get; private set; }

        /// <summary>
        /// Rounds because the float division may land just under a whole number, and a plain cast
        /// would then lose a frame; 5.1 s gives 255 frames.
        /// </summary>
        public void StepSeconds(float seconds) => Fx.Step((int)MathF.Round(seconds / Frame), Frame);

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>
    /// A null Tag stands for nothing in view, done by hiding the target. Held, Taken and NoMore are
    /// copied to the component's playerHoldButton, playerTaken and noMoreFill. ShownBefore switches
    /// the button, meter and sound on before the first step, which tells "hidden by the component"
    /// from "never shown".
    /// </summary>
    public sealed record Look(string? Tag, bool Can = true, bool Held = true, bool Taken = false, bool NoMore = false, bool ShownBefore = false);

    public static TheoryData<string, Look, bool, bool, bool, bool, float> Looks => new()
    {
        // what the eye meets and how → after a second: fill button and meter, pick-up button, the hold, the pouring; the fill
        { "the filler with the can, held", new(ItemTags.FuelTankPlace), true, false, true, true, 0.1f },
        { "the filler with the can, not held", new(ItemTags.FuelTankPlace, Held: false, ShownBefore: true), true, false, false, false, 0f },
        // Without the can the hand's button offers its need text and nothing else changes, not even a dropped can's controls.
        { "the filler without the can", new(ItemTags.FuelTankPlace, Can: false, ShownBefore: true), true, true, true, true, 0f },
        { "the filler without the can, nothing shown", new(ItemTags.FuelTankPlace, Can: false, Held: false), false, true, false, false, 0f },
        { "the floor", new(Game.Scenes.House.HouseTags.Floor, ShownBefore: true), false, false, false, false, 0f },
        { "something used up", new(SceneObject.Untagged, ShownBefore: true), false, false, false, false, 0f },
        { "nothing", new(null, ShownBefore: true), false, false, false, false, 0f },
        // The car's body is in the way: the hold and the pouring go on, but nothing flows into the tank.
        { "the car's body", new("car", ShownBefore: true), true, false, true, true, 0f },
        { "the filler while she holds the player", new(ItemTags.FuelTankPlace, Taken: true, ShownBefore: true), false, false, false, false, 0f },
        { "the filler once filling is over", new(ItemTags.FuelTankPlace, NoMore: true, ShownBefore: true), true, false, true, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheFillerFillsOnlyWhileHeldInViewWithTheCanAndTheFloorOrNothingLetsGo(string what, Look look, bool controls, bool pickUp, bool hold, bool pouring, float fill)
    {
        using var f = new Filler();
        if (look.Tag is { } tag) f.Target.Tag = tag;
        else f.Target.SetActive(false);
        f.Inventory.havegascan = look.Can;
        (f.Fuel.playerTaken, f.Fuel.noMoreFill, f.Fuel.playerHoldButton) = (look.Taken, look.NoMore, look.Held);
        foreach (var o in new[] { f.Button, f.Meter, f.Sound }) o.SetActive(look.ShownBefore);

        f.StepSeconds(1f);
        Assert.True((controls, controls, pickUp, hold, pouring) == (f.Button.ActiveSelf, f.Meter.ActiveSelf, f.PickUpButton.ActiveSelf, f.Fuel.playerHoldButton, f.Sound.ActiveSelf), what);
        // Fuel that flows for the whole second, 50 frames, adds 0.1, so a full tank takes ten
        // seconds and fuelOK has to stay false in each row.
        Assert.Equal(fill, f.Bar.FillAmount, 3);
        Assert.False(f.Car.fuelOK);
        // The lid opens when fuel flows, not with the hold alone: the row for the car's body keeps
        // hold and sound on yet expects no opening.
        Assert.Equal(fill > 0f ? 1 : 0, f.Clips.opened);
    }

    [Fact]
    public void TwoHoldsOfFiveSecondsWithALookAtTheFloorBetweenFillTheTankCloseTheLidAndLeaveTheCanInTheHand()
    {
        using var f = new Filler();
        f.Inventory.havegascan = true;
        var fuel = f.Fuel;
        fuel.playerHoldButton = true;
        f.StepSeconds(5f);
        Assert.Equal(0.5f, f.Bar.FillAmount, 2);

        // A look down at the floor lets go; looking back, nothing pours until the button is pressed again.
        f.Target.Tag = Game.Scenes.House.HouseTags.Floor;
        f.StepSeconds(0.1f);
        Assert.False(fuel.playerHoldButton || f.Sound.ActiveSelf || f.Button.ActiveSelf);
        f.Target.Tag = ItemTags.FuelTankPlace;
        f.StepSeconds(1f);
        Assert.Equal(0.5f, f.Bar.FillAmount, 2);
        Assert.True(f.Button.ActiveSelf && !f.Sound.ActiveSelf);

        fuel.playerHoldButton = true;
        // The remaining half needs five seconds; the extra 0.1 s is five frames of slack for the
        // sum of many small float steps.
        f.StepSeconds(5.1f);
        Assert.True(f.Car.fuelOK);
        Assert.False(f.Target.Exists());
        Assert.False(f.Button.ActiveSelf || f.Meter.ActiveSelf || f.Sound.ActiveSelf);
        // The close clip's event comes 0.1 s after its start, so the counts are read only after
        // this wait; opened stays at 1 although there were two holds.
        f.StepSeconds(0.5f);
        Assert.Equal((1, 1), (f.Clips.opened, f.Clips.closed));
        Assert.True(f.Inventory.havegascan);
        var pours = f.Fx.Engine.Audio.Recorder!.Of(Pouring.Name).Select(e => e.Kind).ToList();
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop, SoundEventKind.Play, SoundEventKind.Stop], pours);
    }

    [Fact]
    public void TheFillButtonHoldsWhilePressedThroughTheCanvasAndLetsGoWhenHidden()
    {
        using var f = new Filler();
        f.Inventory.havegascan = true;
        // The button starts hidden and must be shown by these frames before a touch can reach it.
        f.StepSeconds(0.1f);
        Assert.True(f.Button.ActiveSelf);
        var input = f.Fx.Engine.Input;
        input.PressTouch(0, f.Button.GetComponent<UiRect>()!.TouchPoint);
        f.StepSeconds(1f);
        Assert.True(f.Fuel.playerHoldButton && f.Sound.ActiveSelf);
        input.ReleaseTouch(0);
        f.Fx.Step(1, Frame);
        Assert.False(f.Fuel.playerHoldButton);

        // Hidden under a finger that stays down, the button lets go at the next frame.
        input.PressTouch(0, f.Button.GetComponent<UiRect>()!.TouchPoint);
        f.Fx.Step(1, Frame);
        Assert.True(f.Fuel.playerHoldButton);
        // Touch 0 is still down, so no release can explain the drop below; the Looks row with
        // noMoreFill keeps its hold, which leaves the hiding as the cause.
        f.Fuel.noMoreFill = true;
        f.Button.SetActive(false);
        f.Fx.Step(1, Frame);
        Assert.False(f.Fuel.playerHoldButton);
        input.ReleaseTouch(0);
    }

    [Fact]
    public void TheEyeGoingInactiveMidPourHidesTheFillControlsAndStopsThePouring()
    {
        using var f = new Filler();
        f.Inventory.havegascan = true;
        f.Fuel.playerHoldButton = true;
        f.StepSeconds(1f);
        Assert.True(f.Button.ActiveSelf && f.Meter.ActiveSelf && f.Sound.ActiveSelf);

        // As when the player gets into the car: his eye leaves the scene's active objects.
        f.Fuel.SceneObject.SetActive(false);
        f.Fx.Step(1, Frame);
        Assert.False(f.Button.ActiveSelf || f.Meter.ActiveSelf || f.Sound.ActiveSelf || f.Fuel.playerHoldButton);
        // One second poured 0.1, and hiding the meter must not reset it.
        Assert.Equal(0.1f, f.Bar.FillAmount, 2);
    }
}
