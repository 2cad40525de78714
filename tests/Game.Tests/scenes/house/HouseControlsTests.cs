using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.House.HouseControls;
using Rect = FiveDays.Platform.Ui.Rect;

namespace FiveDays.Game.Tests.scenes.house;

/// <summary>The house at the end of its opening, in a window of the canvas's own size.</summary>
public sealed class OpenedHouse : IDisposable
{
    public OpenedHouse()
    {
        House = new HouseStartFixture();
        House.RunOpening();
    }

    public HouseStartFixture House { get; }

    public void Dispose() => House.Dispose();
}

public class HouseControlsTests(OpenedHouse opened) : IClassFixture<OpenedHouse>
{
    /// <summary>What the rays and the wake-up may show by the end of the opening.</summary>
    private static readonly string[] ShownByTheWakeUp = [OptionButton, CrouchButton, MittPrick];

    private static readonly string[] ShownByTheRays = [PickUpButton, MittenRing, OpenDoorButton, BrunnsvevButton];

    /// <summary>The player wakes beside bed 1, in the zone that offers its hide button.</summary>
    private static readonly string[] ShownByTheZones = [BedButton1];

    /// <summary>A control shows when its object is live, its picture is switched on and, for a fill, not empty.</summary>
    private static bool Shows(SceneObject o) =>
        o.ActiveInHierarchy && (o.GetComponent<Image>() is not { } image || image.Enabled && (image.Fill == FillMethod.None || image.FillAmount > 0f));

    [Fact]
    public void EveryControlIsOneNamedObjectHiddenUntilTheWakeUpShowsIt()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        var missing = Places.Select(p => p.Name).Where(n => scene.Named(n).Count != 1).ToList();
        Assert.Empty(missing);
        Assert.All(new[] { JoystickParent, CrouchButtonParent, CrouchButton, AllBedButtons }, n => Assert.Single(scene.Named(n)));
        Assert.All(HideButtons, n => Assert.Equal(AllBedButtons, scene.Single(n).Parent!.Name));
        Assert.All(Holders, h => Assert.All(h.Buttons, b => Assert.Equal(h.Holder, scene.Single(b).Parent!.Name)));
        Assert.All(PauseHolders, h => Assert.All(h.Buttons, b => Assert.Equal(h.Holder, scene.Single(b).Parent!.Name)));

        var controls = Places.Select(p => scene.Single(p.Name)).ToList();
        Assert.Empty(controls.Where(Shows).Select(o => o.Name));
        // The pictures are made once in a run, not at every load.
        var blood = scene.Single(BloodHit).GetComponent<Image>()!.Picture;
        house.Reload();
        scene = house.Engine.Scene;
        Assert.Same(blood, scene.Single(BloodHit).GetComponent<Image>()!.Picture);
        controls = Places.Select(p => scene.Single(p.Name)).ToList();

        house.RunOpening();
        var shown = controls.Where(Shows).Select(o => o.Name).ToList();
        Assert.Subset(ShownByTheWakeUp.Concat(ShownByTheRays).Concat(ShownByTheZones).ToHashSet(), shown.ToHashSet());
        Assert.Superset(ShownByTheWakeUp.ToHashSet(), shown.ToHashSet());
        // The blood screens wait hidden under the black cover, which stays over every control.
        var canvas = scene.Single(CanvasName).Transform;
        int cover = canvas.Children.ToList().FindIndex(c => c.SceneObject.Name == "blackScreenTexture");
        Assert.All(new[] { BloodStuck, BloodHit, BloodBiten }, n =>
        {
            var o = scene.Single(n);
            Assert.False(o.ActiveSelf);
            Assert.InRange(canvas.Children.ToList().IndexOf(o.Transform), 0, cover - 1);
        });
        Assert.All(controls, o =>
        {
            var top = o.Transform;
            while (top.Parent != canvas) top = top.Parent!;
            Assert.InRange(canvas.Children.ToList().IndexOf(top), 0, cover - 1);
        });
    }

    [Fact]
    public void NoTwoControlsThatCanShowTogetherOverlapOnTheCanvassOwnSize() => ControlsStandApart(opened.House, 1920, 1080);

    [Fact]
    public void NoTwoControlsThatCanShowTogetherOverlapInASmallerWindow()
    {
        using var house = new HouseStartFixture(before: s => s.Engine.Screen.Resize(1280, 720));
        house.RunOpening();
        ControlsStandApart(house, 1280, 720);
    }

    /// <summary>Every pair of controls that can show at once stands apart, inside the window, each thumb-sized.</summary>
    private static void ControlsStandApart(HouseStartFixture house, int width, int height)
    {
        var scene = house.Engine.Scene;
        var spots = Places.Select(p => (p.Name, Rect: scene.Single(p.Name).GetComponent<UiRect>()!.ScreenRect, p.Seen, p.Shares)).ToList();
        // The pads are older screen pictures, placed in window pixels from the bottom left.
        foreach (var pad in new[] { "joystickRingTexture", "joystickTexture", "LookPadPicture" })
        {
            var r = scene.Single(pad).GetComponent<ScreenTexture>()!.ScreenRect;
            spots.Add((pad, new Rect(r.X, height - r.YMax, r.Width, r.Height), Seen.Both, pad.StartsWith("joystick") ? "pad" : null));
        }

        var window = new Rect(0, 0, width, height);
        var faults = new List<string>();
        foreach (var s in spots.Where(s => !Inside(s.Rect, window))) faults.Add($"{s.Name} reaches out of the window");
        for (int i = 0; i < spots.Count; i++)
        {
            for (int j = i + 1; j < spots.Count; j++)
            {
                var (a, b) = (spots[i], spots[j]);
                if ((a.Seen & b.Seen) == 0 || a.Shares is not null && a.Shares == b.Shares) continue;
                if (Overlap(a.Rect, b.Rect)) faults.Add($"{a.Name} overlaps {b.Name}");
            }
        }
        Assert.Empty(faults);

        // Thumb-sized: every button at least a twelfth of the screen's height across.
        var small = spots.Where(s => s.Shares != "aim" && s.Rect.Height < height / 12f).Select(s => s.Name);
        Assert.Empty(small);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void NoControlCoversTheTextsOfHerKnockOut(int width, int height)
    {
        using var house = new HouseStartFixture(before: s => s.Engine.Screen.Resize(width, height));
        var scene = house.Engine.Scene;
        var controls = Places.Select(p => (p.Name, Rect: scene.Single(p.Name).GetComponent<UiRect>()!.ScreenRect)).ToList();
        foreach (var pad in new[] { "joystickRingTexture", "LookPadPicture" })
        {
            var r = scene.Single(pad).GetComponent<ScreenTexture>()!.ScreenRect;
            controls.Add((pad, new Rect(r.X, height - r.YMax, r.Width, r.Height)));
        }
        var faults = new List<string>();
        foreach (var (name, content) in HouseKnockOut.GoneTexts)
        {
            var text = scene.Single(name);
            var box = text.GetComponent<UiRect>()!;
            var shown = text.GetComponent<Text>()!;
            // The box must hold the text as drawn: a letter is about half as wide as it is high.
            var lines = content.Split('\n');
            if (lines.Max(l => l.Length) * shown.FontSize * 0.5f > box.Size.X || lines.Length * shown.FontSize * 1.15f > box.Size.Y)
                faults.Add($"{name} outgrows its box");
            faults.AddRange(controls.Where(c => Overlap(c.Rect, box.ScreenRect)).Select(c => $"{c.Name} covers {name}"));
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void TheLookPadsMarkStandsClearOfTheHeldItem()
    {
        var house = opened.House;
        var scene = house.Engine.Scene;
        var camera = scene.Single(HouseStart.MainCamera).GetComponent<Camera>()!;
        var screen = house.Engine.Engine.Screen;
        var marker = scene.Single("LookPadPicture").GetComponent<ScreenTexture>()!.ScreenRect;
        // Every hand model hangs at the same place beside the view; it spans about a tenth of the screen each way.
        var hand = camera.WorldToViewportPoint(scene.Single("hammare").Transform.Position);
        var around = new Rect((hand.X - 0.12f) * screen.Width, (hand.Y - 0.12f) * screen.Height, 0.24f * screen.Width, 0.24f * screen.Height);
        Assert.False(Overlap(marker, around), $"the marker {marker} covers the hand at {hand}");
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(Rect a, Rect outer) => a.X >= outer.X && a.Y >= outer.Y && a.XMax <= outer.XMax && a.YMax <= outer.YMax;
}
