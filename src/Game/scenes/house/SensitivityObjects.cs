using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes;

/// <summary>
/// What the house needs of the menus: the look-sensitivity holder that the house's own components reference, and
/// the sensitivity slider on the in-game option page ("optionMenu"), which feeds that holder while the page shows.
/// </summary>
public static class SensitivityObjects
{
    public const string HolderName = "SensitivityHolder";
    public const string SliderName = "SensitivitySlider";
    public const string OptionPageName = "optionMenu";

    /// <summary>
    /// Finds or makes the holder, and makes the slider. The slider goes onto the option page when the house has one; otherwise it
    /// waits, hidden, for the page to take it. Returns both, for the house's set-up and look to reference.
    /// </summary>
    public static (saveSensitivityData Holder, SensitivitySlider Slider) Build(Scene scene)
    {
        // The holder made by the splash outlives loads; the house uses that one when it is there.
        // The splash's holder object carries the other-cased holder class, so the look's holder may still be missing.
        var holderObject = scene.FirstNamed(HolderName) ?? scene.Create(HolderName);
        var holder = holderObject.GetOrAddComponent<saveSensitivityData>();
        var page = scene.FirstNamed(OptionPageName);
        var sliderObject = scene.Create(SliderName, page);
        if (page is null) sliderObject.SetActive(false);
        var slider = sliderObject.AddComponent<SensitivitySlider>(s =>
        {
            s.savedValue = holder.SceneObject;
            s.style = new GuiStyle { BackgroundColor = new Vector4(0.22f, 0.06f, 0.05f, 0.95f), Background = Picture.RoundedRect(128, 24, 12) };
            s.style1 = new GuiStyle { BackgroundColor = new Vector4(0.9f, 0.85f, 0.76f, 1f), Background = Picture.RoundedRect(48, 48, 14) };
        });
        return (holder, slider);
    }
}
