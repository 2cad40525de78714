namespace FiveDays.Game.Sounds;

/// <summary>The names of the game's procedural sounds, as the bank knows them.</summary>
public static class SoundNames
{
    public const string FootstepConcrete = "footstepConcrete";
    public const string FootstepGravel = "footstepGravel";
    public const string FootstepWater = "footstepWater";
    public const string FootstepWood = "footstepWood";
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
    public const string Ambience = "ambience";
    public const string MenuMusic = "menuMusic";
    public const string HuntMusic = "huntMusic";
}
