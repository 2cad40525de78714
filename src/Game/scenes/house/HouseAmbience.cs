using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The ambience that follows the player: the swaps between the house, the yard and the underground at every
/// passage between them; the night over the yard that rises when the player steps out and sinks when he comes
/// back in; the crickets; the forest beyond the north wall; the splash at the well's bottom with its re-arming at
/// the tunnel's end; the record behind the study's bookshelf; and the second music track that can take over from
/// the house music. It fits the zones of the floor plan and the house's ambience and music holders with their
/// components, and makes the holders of its own sounds.
/// </summary>
public sealed class HouseAmbience
{
    public const string NightSound = "NightSound";
    public const string Crickets = "Crickets";
    public const string ForestSound = "ForestSound";
    public const string MusicHolderSecond = "musicHolderSecond";
    public const string Bookshelf = "bokhylla";

    /// <summary>The zones at the well's bottom and at the tunnel's end, and the landing-sound zone that the tunnel's end re-arms.</summary>
    public const string SplashZone = "plaskLjudTrigger", TunnelEnd = "fadeBGsoundsBR", WellLanding = "playerLandBR", ForestZone = "triggerForestSound";

    public enum NightStep { None, Up, Down }

    /// <summary>
    /// Every ambience swap and night trigger: the zone, the ambience that falls silent and the one that rises, and
    /// what the night does there. Indoors the garage counts as the house.
    /// </summary>
    public static readonly (string Zone, string? Down, string? Up, NightStep Night)[] Swaps =
    [
        ("fadeBGsoundsStairHead", HouseSoundPlayers.AmbUnder, HouseSoundPlayers.AmbHouse, NightStep.None),
        ("fadeBGsoundsStairFoot", HouseSoundPlayers.AmbHouse, HouseSoundPlayers.AmbUnder, NightStep.None),
        ("fadeBGsoundsSideDoorIn", HouseSoundPlayers.AmbOutdoor, HouseSoundPlayers.AmbHouse, NightStep.Down),
        ("fadeBGsoundsSideDoorOut", HouseSoundPlayers.AmbHouse, HouseSoundPlayers.AmbOutdoor, NightStep.Up),
        // The window's jumps land the player inside these two, so a jump carries the night with it.
        ("TriggerNightSoundLowWindow", null, null, NightStep.Down),
        ("TriggerNightSoundHighWindow", null, null, NightStep.Up),
        ("TriggerNightSoundHighChute", null, null, NightStep.Up),
        // Without the chute's pair the yard would follow a player who crawls down into the cellar.
        ("fadeBGsoundsChuteTop", HouseSoundPlayers.AmbUnder, HouseSoundPlayers.AmbOutdoor, NightStep.None),
        ("fadeBGsoundsChuteFoot", HouseSoundPlayers.AmbOutdoor, HouseSoundPlayers.AmbUnder, NightStep.None),
        ("fadeBGsoundsWellShaft", HouseSoundPlayers.AmbOutdoor, HouseSoundPlayers.AmbUnder, NightStep.None),
    ];

    /// <summary>
    /// The yard's own sounds, each a loop in the open that the distance shapes: the night is heard from the whole
    /// yard and faintly through the walls, the crickets mostly near the well, the forest only along the far wall.
    /// </summary>
    private static readonly (string Name, string Clip, Vector3 At, float Volume, float Near, float Far)[] YardSounds =
    [
        (NightSound, SoundNames.Night, new Vector3(16, 2, -18), 0f, 10f, 45f),
        (Crickets, SoundNames.Crickets, new Vector3(16, 2, -22), 0f, 6f, 35f),
        (ForestSound, SoundNames.Forest, new Vector3(16, 2, -43), 0.6f, 8f, 40f),
    ];

    public SceneObject Night { get; private init; }
    public SceneObject CricketsHolder { get; private init; }
    public SceneObject Forest { get; private init; }
    public SceneObject SecondMusic { get; private init; }

    public static HouseAmbience Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        SceneObject Holder(string name, Vector3 at) => scene.FirstNamed(name) ?? scene.Create(name, at);
        // The house's own ambience holders are taken where the sound players made them; a missing one is left
        // unset for the scene check to name.
        SceneObject Ambience(string name) => scene.FirstNamed(name)!;

        var yard = YardSounds.ToDictionary(y => y.Name, y =>
        {
            var holder = Holder(y.Name, y.At);
            holder.AddComponent<AudioSource>(a =>
            {
                a.Clip = Clip(y.Clip);
                a.Loop = true;
                a.PlayOnActivate = true;
                a.Volume = y.Volume;
                a.MinDistance = y.Near;
                a.MaxDistance = y.Far;
            });
            return holder;
        });
        var night = yard[NightSound];
        night.AddComponent<FadeNightSound>(n => n.nightSound = Clip(SoundNames.Night));
        yard[Crickets].AddComponent<fadecrickers>();
        var forest = yard[ForestSound];
        forest.SetActive(false);

        foreach (var (zone, down, up, step) in Swaps)
        {
            if (scene.FirstNamed(zone) is not { } o) continue;
            if (down is not null && up is not null)
            {
                o.AddComponent<fadeBGsounds>(f =>
                {
                    f.Sound1 = Ambience(down);
                    f.Sound2 = Ambience(up);
                });
            }
            if (step == NightStep.Up) o.AddComponent<TriggerNightSoundHigh>(t => t.nightSoundHolder = night);
            if (step == NightStep.Down) o.AddComponent<TriggerNightSoundLow>(t => t.nightSoundHolder = night);
        }

        // The well's bottom splashes once; the tunnel's end arms it again, with the landing thud beside it.
        var splash = scene.FirstNamed(SplashZone);
        if (splash is not null)
        {
            splash.AddComponent<AudioSource>(a => a.MinDistance = 3f);
            splash.AddComponent<plaskLjudTrigger>(p => p.plaskljud = Clip(SoundNames.Splash));
        }
        if (scene.FirstNamed(TunnelEnd) is { } tunnelEnd)
        {
            tunnelEnd.AddComponent<fadeBGsoundsBR>(f =>
            {
                f.Sound1 = Ambience(HouseSoundPlayers.AmbOutdoor);
                f.Sound2 = Ambience(HouseSoundPlayers.AmbUnder);
                f.landSoundTrigger = scene.FirstNamed(WellLanding)!;
            });
            tunnelEnd.AddComponent<activatePlaskTrigger>(a => a.plaskTrigger = splash!);
        }
        scene.FirstNamed(ForestZone)?.AddComponent<triggerForestSound>(t => t.soundHolder = forest);

        // The house music gives way to the second track and takes over again; whether it plays at all is still
        // the stored switch's to decide, so its fader does not start it.
        var music = scene.FirstNamed(HouseSoundPlayers.MusicHolder);
        music?.AddComponent<fadeMusic>(m =>
        {
            m.Music = music.GetComponent<AudioSource>()?.Clip;
            m.BookMusic = Clip(SoundNames.MenuMusic);
        });
        var second = Holder(MusicHolderSecond, music?.Transform.Position ?? Vector3.Zero);
        second.AddComponent<AudioSource>(a =>
        {
            a.Clip = Clip(SoundNames.HuntMusic);
            a.Loop = true;
            a.Spatial = false;
            a.Volume = 0f;
        });
        second.AddComponent<FadeHuntMusic>(f =>
        {
            f.huntingMusic = Clip(SoundNames.HuntMusic);
            f.fightMorvessaMusic = Clip(SoundNames.NightmareMusic);
            f.headHuntMusic = Clip(SoundNames.HuntMusic);
            f.bookMusic = Clip(SoundNames.MenuMusic);
            f.musicHolder = music!;
        });

        // The record behind the bookshelf, for the end of the shelf's slide to start.
        if (scene.FirstNamed(Bookshelf) is { } shelf)
        {
            shelf.AddComponent<AudioSource>(a => a.MinDistance = 4f);
            shelf.AddComponent<playSkiva>(p => p.scarySound = Clip(SoundNames.ScareRecord));
        }

        return new HouseAmbience { Night = night, CricketsHolder = yard[Crickets], Forest = forest, SecondMusic = second };
    }
}
