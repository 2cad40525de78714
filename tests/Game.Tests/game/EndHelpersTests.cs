/*
 * Checks the small pieces around the ending on a bare engine fixture: what the splash scene leaves
 * behind when other scenes load, and how the helpers start an animation, the music and a sound.
 * The audio recorder shows what was played.
 */
using FiveDays.Game.Scenes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class EndHelpersTests
{
    [Fact]
    public void TheSplashHoldsTheFoglessEndSoundAndAHolderThatOutlivesEveryLoad()
    {
        using var f = new EngineFixture(s =>
        {
            // Switched on first, so that finding it off afterwards proves Build cleared it.
            s.Render.Fog = true;
            SplashScene.Build(s);
        });
        f.Engine.Scenes.Register("Next", _ => { });
        Assert.False(f.Scene.Render.Fog);
        var holder = f.Scene.Single("GameOverScenes");

        // Loaded twice to show that the holder survives repeated loads and that no second one
        // appears.
        f.Host.Load("Next");
        f.Host.Load("Next");
        Assert.True(holder.Exists());
        Assert.Same(holder, Assert.Single(f.Engine.AllObjects, o => o.GetComponent<gameOverScenes>() is not null));
    }

    [Fact]
    public void TheEndsSmallHelpersPlayTheirClipAtHalfSpeedTheirMusicAndTheirSound()
    {
        using var f = new EngineFixture();
        var clip = new AudioClip("end", new float[4410], 44100);
        var rig = f.Engine.CreateObject("rig");
        rig.AddComponent<ClipPlayer>().AddClip(new AnimationClip(animationSpeed1.EndBookCamera) { Length = 2f }.Position("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(2f, Vector3.One)));
        var speed = f.Engine.CreateObject("speed");
        speed.SetActive(false);
        speed.AddComponent<animationSpeed1>(a => a.CameraAnim = rig);
        speed.SetActive(true);
        var music = f.Engine.CreateObject("music");
        var source = music.AddComponent<AudioSource>(a => a.Clip = clip);
        var player = music.AddComponent<playEndMusic>();
        var sound = f.Engine.CreateObject("sound").AddComponent<endSound>(e => e.playerEnd = clip);

        var anim = rig.GetComponent<ClipPlayer>()!;
        Assert.True(anim.IsPlaying(animationSpeed1.EndBookCamera));
        Assert.Equal(0.5f, anim[animationSpeed1.EndBookCamera]!.Speed);
        // Adding the components must not start the music; only play() may.
        Assert.False(source.IsPlaying);
        player.play();
        Assert.True(source.IsPlaying);
        sound.startEndSound();
        // The music source and the end sound share one clip, so the count of 2 is one start from
        // each.
        Assert.Equal(2, f.Engine.Audio.Recorder!.Of("end").Count);
    }
}
