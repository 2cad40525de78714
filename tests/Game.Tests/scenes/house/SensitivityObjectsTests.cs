/*
 * Checks that a sensitivity slider and the objects that read its value share one holder object.
 * The first class builds holder and slider in a scene of their own, with and without an option
 * page; the second loads the splash and then the house, and compares references among the live
 * objects.
 */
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
            // Without the page, the variable stays null, so the parent check below then expects a
            // slider with no parent, and the last but one expects it to be inactive.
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

public class SensitivityHolderAcrossScenesTests
{
    [Fact]
    public void AfterTheSplashTheSliderTheDayAndTheLookShareOneHolder()
    {
        using var f = new EngineFixture();
        SceneList.RegisterAll(f.Engine.Scenes);
        f.Host.Load(SceneList.Splash);
        // The splash must load first: the test is about what is left after the change of scene,
        // when one holder may remain, not one per scene.
        f.Host.Load(SceneList.House);

        var holders = f.Engine.AllObjects.Where(o => o.Name == SensitivityObjects.HolderName && !o.IsDestroyed).ToList();
        var holder = Assert.Single(holders);
        var day = f.Scene.Named("GameController").Single().GetComponent<startNewDay>()!;
        var slider = f.Scene.Named(SensitivityObjects.SliderName).Single().GetComponent<SensitivitySlider>()!;
        Assert.Same(holder, day.savedValue);
        Assert.Same(holder, slider.savedValue);
        Assert.All(f.Engine.AllObjects.SelectMany(o => o.GetComponents<CameraFollowExample>()), look => Assert.Same(holder, look.senseHolder));
    }
}
