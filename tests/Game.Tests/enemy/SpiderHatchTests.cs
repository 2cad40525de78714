/*
 * Checks what a hit on the hatch button does to a spider at home, in the middle of a bite or out
 * hunting. The theory drives a fixture into the wanted situation, clears the recorded sounds, lets
 * Hit work the button directly or by a dart, and checks the flags, clip, markers and sounds that
 * situation calls for. It ends with a second, direct close, which must change nothing on a shut
 * hatch but must shut one that the bite had kept open.
 */
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The hatch button, shot or met by a dart, with the spider at home, biting or out.</summary>
public class SpiderHatchTests
{
    public enum Where { Home, Biting, Out }

    /// <summary>
    /// Pairs every place with both ways of hitting the button: 3 places times 2 ways gives 6 rows.
    /// A place added to Where joins the rows by itself, but needs its own case in the switch or its
    /// first hit goes unchecked.
    /// </summary>
    public static TheoryData<Where, bool> Cases()
    {
        var data = new TheoryData<Where, bool>();
        foreach (var where in Enum.GetValues<Where>())
        {
            data.Add(where, false);
            data.Add(where, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHatchShutsItInDrivesItOutOrWaitsForTheBiteToEnd(Where where, bool byDart)
    {
        using var f = new SpiderFixture();
        var c = f.Spider;
        if (where != Where.Home)
        {
            f.PutPlayer(SpiderFixture.InTheArea);
            f.Step(3);
        }
        if (where == Where.Biting) f.StepUntil(() => c.SpiderBitePlayer, 3f, "the bite");
        if (where == Where.Out)
        {
            // Well out of its home zone, and backing off from the player who left.
            f.PutPlayer(SpiderFixture.Deep);
            f.StepSeconds(1f);
            f.PutPlayer(SpiderFixture.Away);
            f.Step(2);
            // Guards the setup: a spider still in its nest would turn this row into a second Home
            // row.
            Assert.False(c.spiderInNest);
            // Raised by hand so that the later check for a lowered foodTime shows the closing
            // hatch calls off the meal.
            c.foodTime = true;
        }
        // Read before the hit, because a bite in progress must leave the nest marker exactly here.
        var nest = c.spiderNestPosition.LocalPosition;
        f.Sounds.Clear();

        Hit(f, byDart);
        var b = f.Button;
        var hatch = f.Hatch.GetComponent<ClipPlayer>()!;
        switch (where)
        {
            case Where.Home:
                Assert.True(b.buttonShot && hatch.IsPlaying(shootSpiderButton.CloseClip));
                Assert.All(new[] { c.SceneObject, f.FirstArea, f.LargeArea, f.Leave, f.Food, c.spiderNestPosition.SceneObject, b.SceneObject },
                    o => Assert.False(o.ActiveSelf, $"{o.Name} is shown"));
                Assert.Single(f.Sounds.Of(SoundNames.SpiderHatch));
                break;
            case Where.Biting:
                Assert.False(b.buttonShot || hatch.IsPlaying(shootSpiderButton.CloseClip));
                Assert.Equal(nest, c.spiderNestPosition.LocalPosition);
                Assert.True(b.SceneObject.ActiveSelf && c.SceneObject.ActiveSelf);
                Assert.Empty(f.Sounds.Of(SoundNames.SpiderHatch));
                break;
            case Where.Out:
                Assert.True(b.buttonShot && hatch.IsPlaying(shootSpiderButton.CloseClip));
                Assert.Equal(shootSpiderButton.MovedNest, c.spiderNestPosition.LocalPosition);
                Assert.Equal(shootSpiderButton.MovedStart, c.spiderStartPosition.LocalPosition);
                // The player has already left, yet the hunt flag must be up after the hit, with
                // the spider still shown.
                Assert.True(c.huntPlayer && !c.foodTime && c.SceneObject.ActiveSelf);
                Assert.False(f.FirstArea.ActiveSelf || f.LargeArea.ActiveSelf);
                // Only the dart takes the way out with it.
                Assert.Equal(!byDart, f.Leave.ActiveSelf);
                break;
        }

        // A shut hatch stays as it is; a button that waited for the bite shuts it now.
        if (where == Where.Biting) f.StepUntil(() => !c.SpiderBitePlayer, 9f, "the end of the bite");
        // Read again here, since a hatch shut with the spider out has moved the marker since the
        // first reading.
        var nestBefore = c.spiderNestPosition.LocalPosition;
        bool wasShut = b.buttonShot;
        f.Sounds.Clear();
        b.closeSpiderlucka();
        Assert.True(b.buttonShot);
        // Home and Out come here with wasShut true and expect 0 new hatch sounds; Biting comes
        // with false and expects 1.
        Assert.Equal(wasShut ? 0 : 1, f.Sounds.Of(SoundNames.SpiderHatch).Count);
        if (wasShut) Assert.Equal(nestBefore, c.spiderNestPosition.LocalPosition);
    }

    private static void Hit(SpiderFixture f, bool byDart)
    {
        if (!byDart)
        {
            f.Button.closeSpiderlucka();
            return;
        }
        // The dart starts 0.6 to the side and lives through two steps before it is moved onto the
        // button, so the meeting comes from a move and not from where it was created.
        var dart = f.Fx.Scene.Create("ArrowShot", f.Button.Transform.Position + new Vector3(0.6f, 0f, 0f));
        dart.Tag = ItemTags.Arrow;
        dart.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.1f; });
        dart.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        f.Step(2);
        dart.Transform.Position = f.Button.Transform.Position;
        f.Step(2);
    }
}
