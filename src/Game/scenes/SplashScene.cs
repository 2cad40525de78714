using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.MenuWidgets;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The first thing the app shows: the name coming out of the dark, a laugh from somewhere in the house, then the
/// menu. It also applies the stored picture quality, makes the run's second sensitivity holder and the holder
/// that outlives every load, and holds the end's sound.
/// </summary>
public static class SplashScene
{
    public static void Build(Scene s)
    {
        var start = s.Create("SplashScreen");
        start.AddComponent<AudioSource>(a => a.Spatial = false);
        start.AddComponent<splashScreenStart>(c => c.sound2 = s.Engine.Audio.Bank.TryGet(SoundNames.HarloxLaugh));
        start.AddComponent<setGameQuality>();
        s.Create("SensitivityHolder").AddComponent<SaveSensitivityData>();
        // Loaded once a run and drawn without fog, so these two can sit here: the holder outlives every load.
        s.Create("EndSound").AddComponent<endSound>(e => e.playerEnd = s.Engine.Audio.Bank.TryGet(SoundNames.HarloxLaugh)!);
        s.Create("GameOverScenes").AddComponent<gameOverScenes>();

        FullScreen(s, "Dark", null, Vector4.One, MenuPictures.Stains(480, 270, seed: 3)).GetComponent<Image>()!.CrossFadeAlpha(0.35f, 0f);
        var name = Label(s, "Name", null, 360, 380, 1200, 240, "FiveDays", 180, TextAnchor.MiddleCenter, Blood);
        name.CrossFadeAlpha(0f, 0f);
        name.CrossFadeAlpha(1f, 3f);
        var line = Label(s, "Line", null, 360, 620, 1200, 60, "She is already awake.", 40, TextAnchor.MiddleCenter, Ash);
        line.CrossFadeAlpha(0f, 0f);
        line.SceneObject.AddComponent<FadeInLater>(f => (f.delay, f.seconds) = (splashScreenStart.SoundDelay, 1.5f));
    }
}
