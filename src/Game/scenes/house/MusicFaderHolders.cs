using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The two musics that her mood starts and the day ends stop: the hunt ("HarloxHuntMusicHolder") and her anger over
/// the teddy ("teddyMusicHolder"), each with its fader on a looping source that is heard from her, full within
/// about 10 m. They are root objects that follow her rather than her children: a day end switches her off and on,
/// which would cut their 14 s fade-out short. Both start silent and are handed to her AI; holders another builder
/// made first are fitted out where they stand.
/// </summary>
public static class MusicFaderHolders
{
    public const string Hunt = "HarloxHuntMusicHolder", Teddy = "teddyMusicHolder";

    /// <summary>Heard at full volume this close to her, and not at all beyond the far distance.</summary>
    public const float FullWithin = 10f, HeardWithin = 45f;

    public static (SceneObject Hunt, SceneObject Teddy) Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        var harlox = scene.FirstNamed(HouseEnemy.HarloxParent);
        var hunt = Holder(scene, Hunt, Clip(SoundNames.HuntMusic), harlox);
        if (hunt.GetComponent<fadeUpDownHarloxHunt>() is null) hunt.AddComponent<fadeUpDownHarloxHunt>();
        var teddy = Holder(scene, Teddy, Clip(SoundNames.TeddyAngerMusic), harlox);
        if (teddy.GetComponent<fadeUpDownTeddyMusic>() is null) teddy.AddComponent<fadeUpDownTeddyMusic>();
        if (harlox?.GetComponent<EnemyAIHarlox>() is { } ai)
        {
            ai.HarloxHuntMusicHolder = hunt;
            ai.teddyMusicHolder = teddy;
        }
        return (hunt, teddy);
    }

    private static SceneObject Holder(Scene scene, string name, AudioClip clip, SceneObject? harlox)
    {
        var holder = scene.FirstNamed(name) ?? scene.Create(name);
        if (holder.GetComponent<AudioSource>() is null) holder.AddComponent<AudioSource>();
        var music = holder.GetComponent<AudioSource>()!;
        (music.Clip, music.Loop, music.Spatial, music.Volume, music.MinDistance, music.MaxDistance) = (clip, true, true, 0f, FullWithin, HeardWithin);
        if (harlox is null) return holder;
        // Placed on her, so that the follower keeps no offset from her.
        holder.Transform.Position = harlox.Transform.Position;
        (holder.GetOrAddComponent<handObjectMoves>()).goFollow = harlox;
        return holder;
    }
}
