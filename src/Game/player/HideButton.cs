using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// What one hide button does beyond the rest: which pair of her flags it writes, how its hiding camera is turned
/// when the player goes in, how the player is turned when he comes out, and the two sounds.
/// </summary>
public sealed record HidingPlace(HidingSpot Spot, Vector3 CameraRotation, Vector3 PlayerRotation, Action<soundEffects> InSound, Action<soundEffects> OutSound)
{
    // Leaving a bed turns the player into the room: bed 1 stands against a west wall, 2 a north wall, 3 an east
    // wall. The coffins stand against north walls and the car faces the garage port in the south.
    public static readonly HidingPlace Bed1 = new(HidingSpot.Bed1, new(0f, -90f, 0f), new(0f, 90f, 0f), static s => s.underBed(), static s => s.fromBed());
    public static readonly HidingPlace Bed2 = new(HidingSpot.Bed2, new(0f, -90f, 0f), new(0f, 0f, 0f), static s => s.underBed(), static s => s.fromBed());
    public static readonly HidingPlace Bed3 = new(HidingSpot.Bed3, new(0f, -90f, 0f), new(0f, -90f, 0f), static s => s.underBed(), static s => s.fromBed());
    public static readonly HidingPlace Coffin = new(HidingSpot.Coffin, new(0f, -180f, 0f), new(0f, 0f, 0f), static s => s.CoffinIn(), static s => s.CoffinUt());
    public static readonly HidingPlace CoffinBackyard = new(HidingSpot.CoffinBackyard, new(0f, -180f, 0f), new(0f, 0f, 0f), static s => s.CoffinIn(), static s => s.CoffinUt());
    public static readonly HidingPlace Car = new(HidingSpot.Car, Vector3.Zero, Vector3.Zero, static s => s.CarIn(), static s => s.CarOut());
}

/// <summary>
/// A hide button: each click takes the player out of the world into a hiding place's view, or back out at its
/// floor mark. Hiding switches "Player" off, so her flags that the button writes keep their values until the
/// player is back (the capture's per-frame routine clears them while the player object is active). The members
/// differ only in their <see cref="Place"/> row, their rig's field name and the lid or car steps of their kind.
/// </summary>
public abstract class HideButton : Component
{
    /// <summary>"Player", switched off while hiding.</summary>
    public SceneObject player;
    /// <summary>Her object, whose <see cref="EnemyAIHarlox"/> is written.</summary>
    public SceneObject harlox;
    /// <summary>The hiding camera, turned as the player goes in.</summary>
    public SceneObject underBedCam;
    /// <summary>Where the player is put back on leaving.</summary>
    public SceneObject playerPosition;
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;

    public SceneObject joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder;
    /// <summary>Hidden on going in; the rays show them again when they aim at something.</summary>
    public SceneObject pickupButton, openDoorButton, mittenRing;
    /// <summary>The spray's button (with <see cref="sprayPepper"/>), its sound and its particles, stopped on leaving.</summary>
    public SceneObject sprayButton, spraySoundholder, sprayParticle;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;
    /// <summary>The button's picture while the player can hide, and while he hides.</summary>
    public Picture? hideTexture, UnhideTexture;
    public Image button;
    public Button btn1;

    public abstract HidingPlace Place { get; }

    /// <summary>The hiding rig with its camera, on while the player hides.</summary>
    protected abstract SceneObject? Rig { get; }

    public override void Awake()
    {
        if (button.Exists()) button.Picture = hideTexture;
        PlayerHiding = false;
        if (btn1.Exists()) btn1.OnClick.AddListener(Click);
    }

    private void Click()
    {
        if (PlayerHiding) Leave();
        else Hide();
        if (button.Exists()) button.Picture = PlayerHiding ? UnhideTexture : hideTexture;
    }

    private void Hide()
    {
        Show(player, false);
        PlayerHiding = true;
        Show(Rig, true);
        if (underBedCam.Exists()) underBedCam.Transform.LocalEulerAngles = Place.CameraRotation;
        if (Enemy is { } her)
        {
            HidingSpots.Write(her, Place.Spot, true);
            her.playerNearHarlox = false;
        }
        foreach (var control in new[] { joystick, crouchButton, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder, dropButtonHolder, pickupButton, openDoorButton, mittenRing })
        {
            Show(control, false);
        }
        if (Sounds is { } sounds) Place.InSound(sounds);
        WentIn();
    }

    private void Leave()
    {
        Show(Rig, false);
        if (player.Exists())
        {
            if (playerPosition.Exists()) FPSControllerNEW.StandOn(player, playerPosition.Transform.Position);
            player.SetActive(true);
            player.Transform.LocalEulerAngles = Place.PlayerRotation;
        }
        PlayerHiding = false;
        if (Enemy is { } her) HidingSpots.Write(her, Place.Spot, false);
        foreach (var control in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, sprayButtonHolder })
        {
            Show(control, true);
        }
        // Whatever the spray was doing when the player hid, it is off when he comes out.
        Show(spraySoundholder, false);
        Show(sprayParticle, false);
        if (sprayButton.Exists() && sprayButton.GetComponent<sprayPepper>() is { } spray) spray.sprayTime = false;
        if (Sounds is { } sounds) Place.OutSound(sounds);
        CameOut();
    }

    /// <summary>The steps of a kind of place after the player has gone in.</summary>
    protected virtual void WentIn() { }

    /// <summary>The steps of a kind of place after the player has come out.</summary>
    protected virtual void CameOut() { }

    protected EnemyAIHarlox? Enemy => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;

    private soundEffects? Sounds => soundHolder.Exists() ? soundHolder.GetComponent<soundEffects>() : null;

    protected static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}

/// <summary>The hide button of a bed: its rig is the view from under the bed.</summary>
public abstract class BedHideButton : HideButton
{
    public SceneObject underBed;

    protected override SceneObject? Rig => underBed;
}

/// <summary>The hide button of a coffin: inside, its lid stands at one angle, and after the player has left at another.</summary>
public abstract class CoffinHideButton : HideButton
{
    public SceneObject inCoffin;
    /// <summary>The lid's pivot, turned about its x axis.</summary>
    public SceneObject coffinLock;
    /// <summary>The lid's x angle in degrees while the player is inside, and after he has left.</summary>
    public float lockRotXNer, lockRotXUpp;

    protected override SceneObject? Rig => inCoffin;

    protected override void WentIn() => Lid(lockRotXNer);

    protected override void CameOut() => Lid(lockRotXUpp);

    private void Lid(float degrees)
    {
        if (coffinLock.Exists()) coffinLock.Transform.LocalEulerAngles = new Vector3(degrees, 0f, 0f);
    }
}
