using FiveDays.Game.Scenes;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

public class SensitivityObjectsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHouseGetsAHolderAndASliderThatFeedsItFromTheOptionPage(bool houseHasPage)
    {
        SceneObject? page = null;
        (saveSensitivityData Holder, SensitivitySlider Slider) made = (null!, null!);
        using var f = new EngineFixture(s =>
        {
            if (houseHasPage) page = s.Create(SensitivityObjects.OptionPageName);
            made = SensitivityObjects.Build(s);
        });

        Assert.Same(made.Holder.SceneObject, made.Slider.savedValue);
        Assert.Equal(SensitivityObjects.HolderName, made.Holder.Name);
        Assert.Equal(page, made.Slider.SceneObject.Parent);
        Assert.Equal(houseHasPage, made.Slider.SceneObject.ActiveInHierarchy);
        Assert.Equal(150f, made.Holder.sliderValue);
    }
}
