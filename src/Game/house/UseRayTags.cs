namespace FiveDays.Game;

/// <summary>
/// The tags of what the use ray works itself, outside the door protocol, and the clips it plays on them. The door,
/// drawer, cupboard and lid tags and their request clips belong to <see cref="DoorTagProtocol"/>.
/// </summary>
public static class UseRayTags
{
    // ---- Tags -------------------------------------------------------------------------------------------------

    public const string Garageport = "garageport", MicroDoor = "microdoor", PrisonDoorLocked = DoorTagProtocol.PrisondoorLocked;
    public const string FanHurt = "fanhurt", Window = "window", GiljotinSpak = "giljotinspak", SecretDoorButton = "secretdoorbutton";
    public const string BastuspakOff = "bastuspakOff", BastuspakOn = "bastuspakOn";
    /// <summary>The sauna door's bar, up beside the door or down across it.</summary>
    public const string BastubomUppe = "bastubomUppe", BastubomNere = "bastubomNere";
    public const string BrokenCarDoor = "brokencardoor", Handskfack = "handskfack", PlayerSteal = "playersteal";
    public const string Tavelspak = "tavelspak", BurDoor = "burdoor", GallerHole = "gallerhole";

    /// <summary>What withdraws the offer and the press: the floor, what is used up or moving, the remote's lock.</summary>
    public const string Floor = ItemTags.Floor, Untagged = SceneObject.Untagged, RemoteLock = ItemTags.RemoteLock;

    // ---- Clips ------------------------------------------------------------------------------------------------

    public const string GarageportOpen = "garageportOpen", MicroDoorOpen = "MicroDoorOpen", PrisondoorLockedClip = DoorTagProtocol.PrisondoorLockedClip;
    public const string SecretDoorOpenLittle = "SecretDoorOpenLittle", BastuSpakOn = "BastuSpakOn", BastuSpakOff = "BastuSpakOff";
    public const string BastuBomNer = "BastuBomNer", BastuBomUpp = "BastuBomUpp", HandskfackOpen = "handskfackOpen";
    public const string TavelspakClip = "Tavelspak", BookShelfMove = "BookShelfMove", BurDoorOpen = "BurDoorOpen", GallerHoleClip = "GallerHole";
    /// <summary>The attic fan turns all the time, until its cable is cut.</summary>
    public const string FanSpinn = "FanSpinn";

    /// <summary>The tag that lights the button of a <see cref="SeeDooropener"/>; the scene gives it, nothing writes it.</summary>
    public const string Dooropener = "dooropener";
}
