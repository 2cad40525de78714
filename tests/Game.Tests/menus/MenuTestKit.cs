using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.menus;

/// <summary>Small pieces the menu tests build their scenes from.</summary>
internal static class MenuTestKit
{
    public static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(22050 * seconds)], 22050);

    /// <summary>A click player whose two sounds are "click" and "snap".</summary>
    public static SceneObject Clicks(Scene s)
    {
        var o = s.Create("ButtonSounds");
        o.AddComponent<ButtonClicks>(b => (b.buttonclick, b.bearTrap) = (Clip("click"), Clip("snap")));
        return o;
    }

    public static int Played(EngineFixture f, string clip) => f.Engine.Audio.Recorder!.Of(clip).Count(e => e.Kind != SoundEventKind.Stop);

    public static Toggle Toggle(Scene s, string name, bool on = false)
    {
        var o = s.Create(name);
        o.AddComponent<UiRect>();
        o.AddComponent<Image>();
        var t = o.AddComponent<Toggle>();
        t.SetIsOnWithoutNotify(on);
        return t;
    }

    public static Dropdown List(Scene s, string name, int count, int shown)
    {
        var o = s.Create(name);
        o.AddComponent<UiRect>();
        o.AddComponent<Image>();
        var d = o.AddComponent<Dropdown>(d => d.Options = Enumerable.Range(0, count).Select(i => $"entry {i}").ToList());
        d.SetValueWithoutNotify(shown);
        return d;
    }

    /// <summary>A store with these keys already written, as a previous run would have left it.</summary>
    public static EngineFixture WithStored(Action<Scene> build, params (string Key, int Value)[] stored) => new(s =>
    {
        foreach (var (key, value) in stored) s.Engine.Settings.SetInt(key, value);
        build(s);
    });
}
