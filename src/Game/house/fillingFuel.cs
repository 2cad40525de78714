using FiveDays.Platform.Animation;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The car's fuel filler, seen through the player's eye. A 4 m ray from the eye that finds the filler offers the
/// pick-up button's need text to a player without the gas can, and the fill button with the fuel meter to one who has
/// it. While the button is held the fuel pours: ten seconds of holding fill the tank, however many holds it takes.
/// Looking away at the floor or at nothing lets go of the can; anything else in the way changes nothing.
/// </summary>
public partial class fillingFuel : Component
{
    /// <summary>How far the eye reaches for the filler.</summary>
    public const float Reach = 4f;

    /// <summary>The part of the tank that a second of pouring fills.</summary>
    public const float FillPerSecond = 0.1f;

    public const string TanklockOpen = "tanklockOpen", TanklockClose = "tanklockClose";

    /// <summary>The layers the ray skips; at creation it becomes the layers the ray sees (layer 8 is the player's own).</summary>
    public int layerMask = 1 << 8;

    /// <summary>Carries <see cref="InventoryController"/> and <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;

    /// <summary>The fill button is held.</summary>
    public bool playerHoldButton;

    public SceneObject fillFuelButton;
    public SceneObject fillFuelMeter;

    /// <summary>The meter's bar: its fill is the tank's level, kept between holds.</summary>
    public Image fillFuealBar;

    /// <summary>Where the ray starts, and its forward axis the way it goes.</summary>
    public SceneObject doorRay;

    /// <summary>The player is held: no ray, and the fill controls stay hidden.</summary>
    public bool playerTaken;

    /// <summary>While set, the filler does nothing at all.</summary>
    public bool noMoreFill;

    public SceneObject pickUpButton;

    /// <summary>The tank's lid, with its open and close clips.</summary>
    public SceneObject tanklockAnim;

    /// <summary>The sound object of the pouring fuel.</summary>
    public SceneObject fillingGasSoundHolder;

    /// <summary>The lid has opened once; it opens at the first hold only.</summary>
    public bool tanklockAnimPlayed;

    public override void Awake() => layerMask = ~layerMask;

    // The player's eye goes inactive when he gets into the car: nothing would hide the fill controls or stop the
    // pouring after that, so they go when the eye does.
    public override void OnDisable() => LetGo();

    public override void Update()
    {
        if (noMoreFill) return;
        var seen = Seen();
        switch (seen?.Tag)
        {
            case ItemTags.FuelTankPlace:
                AtTheFiller(seen);
                break;
            case null:
            case Scenes.House.HouseTags.Floor:
            case SceneObject.Untagged:
                LetGo();
                break;
        }
    }

    /// <summary>What the ray meets; nothing while the player is held.</summary>
    private SceneObject? Seen()
    {
        if (playerTaken || !doorRay.Exists()) return null;
        var eye = doorRay.Transform;
        return Engine.Physics.Raycast(eye.Position, eye.Forward, Reach, out var hit, layerMask) ? hit.SceneObject : null;
    }

    private void AtTheFiller(SceneObject filler)
    {
        if (!HaveGascan)
        {
            // The hand's ray has the need text for this.
            openDoors.Shown(pickUpButton, true);
            return;
        }
        openDoors.Shown(fillFuelMeter, true);
        openDoors.Shown(fillFuelButton, true);
        if (!playerHoldButton)
        {
            openDoors.Shown(fillingGasSoundHolder, false);
            return;
        }
        openDoors.Shown(fillingGasSoundHolder, true);
        if (!tanklockAnimPlayed)
        {
            tanklockAnimPlayed = true;
            Lid?.Play(TanklockOpen);
        }
        if (fillFuealBar is null) return;
        fillFuealBar.FillAmount += FillPerSecond * Time.DeltaTime;
        if (fillFuealBar.FillAmount < 1f) return;
        if (Car is { } car) car.fuelOK = true;
        openDoors.Shown(fillFuelMeter, false);
        openDoors.Shown(fillFuelButton, false);
        Engine.Destroy(filler);
        Lid?.Play(TanklockClose);
        openDoors.Shown(fillingGasSoundHolder, false);
    }

    private void LetGo()
    {
        openDoors.Shown(fillFuelButton, false);
        openDoors.Shown(fillFuelMeter, false);
        playerHoldButton = false;
        openDoors.Shown(fillingGasSoundHolder, false);
    }

    private bool HaveGascan => gameController.Exists() && gameController.GetComponent<InventoryController>() is { havegascan: true };

    private checkTheCar? Car => gameController.Exists() ? gameController.GetComponent<checkTheCar>() : null;

    private ClipPlayer? Lid => tanklockAnim.Exists() ? tanklockAnim.GetComponent<ClipPlayer>() : null;
}
