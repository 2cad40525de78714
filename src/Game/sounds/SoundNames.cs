namespace FiveDays.Game.Sounds;

/// <summary>The names of the game's procedural sounds, as the bank knows them.</summary>
public static class SoundNames
{
    public const string FootstepConcrete = "footstepConcrete";
    public const string FootstepGravel = "footstepGravel";
    public const string FootstepWater = "footstepWater";
    public const string FootstepWood = "footstepWood";
    public const string FootstepSticky = "footstepSticky";
    public const string DoorOpen = "doorOpen";
    public const string DoorClose = "doorClose";
    public const string DoorLocked = "doorLocked";
    public const string FloorCreak = "floorCreak";
    public const string Bell = "bell";
    public const string PropThud = "propThud";
    public const string Click = "click";
    public const string HarloxScream = "harloxScream";
    public const string HarloxLaugh = "harloxLaugh";
    public const string HarloxBreath = "harloxBreath";
    public const string HarloxGiggle = "harloxGiggle";
    public const string HarloxPrisonLaugh = "harloxPrisonLaugh";
    public const string Ambience = "ambience";
    public const string MenuMusic = "menuMusic";
    public const string HuntMusic = "huntMusic";
    public const string PlayerCaught = "playerCaught";
    public const string PlayerCaughtNightmare = "playerCaughtNightmare";
    public const string BedCaught = "bedCaught";
    public const string PlayerHit = "playerHit";
    public const string Crouch = "crouch";
    public const string StandUp = "standUp";
    public const string UnderBed = "underBed";
    public const string FromBed = "fromBed";
    public const string LandDeadly = "landDeadly";
    public const string LandThud = "landThud";
    public const string FloorBreak = "floorBreak";
    public const string ExitDoorOpen = "exitDoorOpen";
    public const string ManikinLook = "manikinLook";
    public const string CoffinIn = "coffinIn";
    public const string CoffinOut = "coffinOut";
    public const string CarIn = "carIn";
    public const string CarOut = "carOut";
    public const string PictureSnap = "pictureSnap";
    public const string CrossbowShoot = "crossbowShoot";
    public const string CrossbowLoad = "crossbowLoad";
    public const string ShotgunShot = "shotgunShot";
    public const string ShotgunLoad = "shotgunLoad";
    public const string ShotgunPickUp = "shotgunPickUp";
    public const string ShotgunPickUpLoaded = "shotgunPickUpLoaded";
    public const string RemoteClick = "remoteClick";
    public const string SwordSwing = "swordSwing";
    public const string MorvessaPain = "morvessaPain";
    public const string MorvessaDie = "morvessaDie";
    public const string AmbienceOutdoor = "ambienceOutdoor";
    public const string AmbienceUnder = "ambienceUnder";
    public const string Wind = "wind";
    public const string HouseMusic = "houseMusic";
    public const string NightmareMusic = "nightmareMusic";
}
