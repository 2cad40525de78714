using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The house's shared sound players: the player's sounds on "SoundEffects", the cry at each bed, the four
/// ambiences, the two music holders, Morvessa's sounds, and the listener's pause and reset. An object the
/// house already has under one of these names is fitted out where it stands; otherwise it is made here.
/// </summary>
public sealed class HouseSoundPlayers
{
    public const string AmbHouse = "AmbHouse";
    public const string AmbOutdoor = "AmbOutdoor";
    public const string AmbUnder = "AmbUnder";
    public const string AmbWind = "AmbWind";
    public const string MusicHolder = "musicHolder";
    public const string MusicHolderNightmare = "musicHolderNightmare";
    public const string SoundEffects2 = "SoundEffects2";
    public const string StopAllSound = "StopAllSound";
    public const string LoadVideos = "LoadVideos";

    /// <summary>One holder of the bed cry per bed, in bed order: the cry comes from the bed she looks under.</summary>
    public static readonly (string Name, Vector3 At)[] Beds =
    {
        ("BedSoundHolder1", new Vector3(20.8f, 5.0f, 18.25f)),
        ("BedSoundHolder2", new Vector3(28.75f, 5.0f, 2.0f)),
        ("BedSoundHolder3", new Vector3(10.5f, 5.0f, 18.25f)),
    };

    /// <summary>
    /// The ambiences, each a loop that starts silent: the day cycle, the day ends and the ambience triggers
    /// fade them. They are heard everywhere alike, so where they stand only says where they belong.
    /// </summary>
    private static readonly (string Name, string Clip, Vector3 At)[] Ambiences =
    {
        (AmbHouse, SoundNames.Ambience, new Vector3(16.5f, 2.0f, 14.5f)),
        (AmbOutdoor, SoundNames.AmbienceOutdoor, new Vector3(8f, 1.0f, -20f)),
        (AmbUnder, SoundNames.AmbienceUnder, new Vector3(14.3f, -2.5f, 3.5f)),
        (AmbWind, SoundNames.Wind, new Vector3(-0.85f, 6.2f, 17f)),
    };

    /// <summary>The player's sounds start at the pillow of bed 1, where the player wakes.</summary>
    private static readonly Vector3 WakeUpEar = new(20.8f, 5.6f, 16.6f);

    /// <summary>Morvessa's sounds wait in the lair.</summary>
    private static readonly Vector3 Lair = new(14.3f, -4.2f, 3.5f);

    private const float MusicVolume = 0.5f;

    public SceneObject SoundEffects { get; private init; }
    public IReadOnlyList<SceneObject> BedHolders { get; private init; }
    public IReadOnlyDictionary<string, SceneObject> AmbienceHolders { get; private init; }
    public SceneObject Music { get; private init; }
    public SceneObject MusicNightmare { get; private init; }
    public SceneObject Morvessa { get; private init; }
    public SceneObject PauseSwitch { get; private init; }
    public SceneObject ListenerReset { get; private init; }

    public SceneObject AmbienceHouse => AmbienceHolders[AmbHouse];

    public static HouseSoundPlayers Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);

        var player = Holder(scene, soundEffects.HolderName, WakeUpEar);
        player.AddComponent<FollowListener>();
        player.AddComponent<soundEffects>(s =>
        {
            s.PCaught = Clip(SoundNames.PlayerCaught);
            s.PCaughtNightmare = Clip(SoundNames.PlayerCaughtNightmare);
            s.exitDoorOpen = Clip(SoundNames.ExitDoorOpen);
            s.playerHit = Clip(SoundNames.PlayerHit);
            s.hukaSig = Clip(SoundNames.Crouch);
            s.stand = Clip(SoundNames.StandUp);
            s.bedNer = Clip(SoundNames.UnderBed);
            s.bedUpp = Clip(SoundNames.FromBed);
            s.manakin = Clip(SoundNames.ManikinLook);
            s.crossbowShoot = Clip(SoundNames.CrossbowShoot);
            s.crossbowLoad = Clip(SoundNames.CrossbowLoad);
            s.inCoffin = Clip(SoundNames.CoffinIn);
            s.OutCoffin = Clip(SoundNames.CoffinOut);
            s.landSound = Clip(SoundNames.LandDeadly);
            s.landBRSound = Clip(SoundNames.LandThud);
            s.fallFloor = Clip(SoundNames.FloorBreak);
            s.placeTavelbit = Clip(SoundNames.PictureSnap);
            s.gunShot = Clip(SoundNames.ShotgunShot);
            s.inCar = Clip(SoundNames.CarIn);
            s.outCar = Clip(SoundNames.CarOut);
            s.shotgunLoad = Clip(SoundNames.ShotgunLoad);
            s.shotgunEmpty = Clip(SoundNames.ShotgunPickUp);
            s.pickUpLoaded = Clip(SoundNames.ShotgunPickUpLoaded);
            s.remoteSound = Clip(SoundNames.RemoteClick);
        });

        var beds = Beds.Select(b =>
        {
            var holder = Holder(scene, b.Name, b.At);
            holder.AddComponent<soundEffectsBeds>(s => s.PCaught = Clip(SoundNames.BedCaught));
            return holder;
        }).ToList();

        var ambiences = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, clip, at) in Ambiences)
        {
            var holder = Holder(scene, name, at);
            holder.AddComponent<AudioSource>(a =>
            {
                a.Clip = Clip(clip);
                a.Loop = true;
                a.PlayOnActivate = true;
                a.Spatial = false;
                a.Volume = 0f;
            });
            // The in-game option menu clicks through the house ambience; every holder carries the click alike.
            holder.AddComponent<backgroundSound>(b => b.knappLjud = Clip(SoundNames.Click));
            ambiences.Add(name, holder);
        }

        // Hidden until the day-1 opening shows the one that the stored switches choose.
        var music = MusicSwitch(scene, MusicHolder, Clip(SoundNames.HouseMusic));
        var nightmare = MusicSwitch(scene, MusicHolderNightmare, Clip(SoundNames.NightmareMusic));

        var morvessa = Holder(scene, SoundEffects2, Lair);
        morvessa.AddComponent<AudioSource>();
        morvessa.AddComponent<soundEffects2>(s =>
        {
            s.sword = Clip(SoundNames.SwordSwing);
            s.pain = Clip(SoundNames.MorvessaPain);
            s.die = Clip(SoundNames.MorvessaDie);
        });

        var pause = Holder(scene, StopAllSound, Vector3.Zero);
        pause.AddComponent<StopAllSound>();
        var reset = Holder(scene, LoadVideos, Vector3.Zero);
        reset.AddComponent<LoadVideos>();

        return new HouseSoundPlayers
        {
            SoundEffects = player,
            BedHolders = beds,
            AmbienceHolders = ambiences,
            Music = music,
            MusicNightmare = nightmare,
            Morvessa = morvessa,
            PauseSwitch = pause,
            ListenerReset = reset,
        };
    }

    private static SceneObject MusicSwitch(Scene scene, string name, AudioClip clip)
    {
        var holder = Holder(scene, name, Ambiences[0].At);
        // The switch decides whether the music plays when the holder is shown, so the source does not start itself.
        holder.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = true;
            a.Spatial = false;
            a.Volume = MusicVolume;
        });
        holder.AddComponent<stopMusik>();
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject Holder(Scene scene, string name, Vector3 at) =>
        scene.FirstNamed(name) ?? scene.Create(name, at);
}
