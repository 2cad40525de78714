using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The two musics that her mood starts and the day ends stop, each on a root object of its own with its fader:
/// the hunt ("HarloxHuntMusicHolder") and the teddy's music box ("teddyMusicHolder"). Both start silent and are
/// handed to her AI; holders another builder made first are fitted out where they stand.
/// </summary>
public static class MusicFaderHolders
{
    public const string Hunt = "HarloxHuntMusicHolder", Teddy = "teddyMusicHolder";

    public static (SceneObject Hunt, SceneObject Teddy) Build(Scene scene)
    {
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);
        var hunt = Holder(scene, Hunt, Clip(SoundNames.HuntMusic));
        if (hunt.GetComponent<fadeUpDownHarloxHunt>() is null) hunt.AddComponent<fadeUpDownHarloxHunt>();
        var teddy = Holder(scene, Teddy, Clip(SoundNames.TeddyMusic));
        if (teddy.GetComponent<fadeUpDownTeddyMusic>() is null) teddy.AddComponent<fadeUpDownTeddyMusic>();
        if (scene.FirstNamed(HouseEnemy.HarloxParent)?.GetComponent<EnemyAIHarlox>() is { } ai)
        {
            ai.HarloxHuntMusicHolder = hunt;
            ai.teddyMusicHolder = teddy;
        }
        return (hunt, teddy);
    }

    private static SceneObject Holder(Scene scene, string name, AudioClip clip)
    {
        var holder = scene.FirstNamed(name) ?? scene.Create(name);
        // Heard alike all over the house; the fader brings the volume up from silence.
        if (holder.GetComponent<AudioSource>() is null) holder.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.Spatial, a.Volume) = (clip, true, false, 0f));
        return holder;
    }
}
