/*
 * Checks that playerCrawl writes height, speeds, head, picture and flags together whenever the
 * posture changes, and that the feet stay on the floor. Build makes a body with a crouch button,
 * and the tests drive it by real clicks, by standUp, or by Trap, which changes only part of the
 * posture. Stepping a frame after each change lets the body settle before it is read.
 */
using FiveDays.Game.Scenes;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class CrouchTests
{
    /// <summary>
    /// Two separate instances, so that Assert.Same can tell which one the button shows.
    /// </summary>
    private static readonly Picture Stand = Picture.Solid(), Crouch = Picture.Circle(8);

    /// <summary>The body with the crouch button on a canvas, fitted as the house fits it.</summary>
    private static (BodyFixture F, playerCrawl Crawl) Build()
    {
        var f = new BodyFixture(s =>
        {
            var canvas = s.Create("HouseCanvas");
            canvas.AddComponent<UiRect>(r => r.Stretch = true);
            var button = s.Create("PlayerHukarSigButton", canvas);
            button.AddComponent<UiRect>(r => r.Size = new Vector2(150f));
            button.AddComponent<Image>(i => i.Picture = Stand);
            button.AddComponent<Button>();
        });
        var button = f.Scene.Single("PlayerHukarSigButton");
        // Added only after the fixture is built, because the player, the head and the sound holder
        // it refers to come from the finished fixture.
        var crawl = button.AddComponent<playerCrawl>(c =>
        {
            c.player = f.Rig.Player;
            c.playerHead = f.Rig.Head;
            c.soundHolder = f.Sounds.SceneObject;
            (c.standTexture, c.crouchTexture) = (Stand, Crouch);
            c.button = button.GetComponent<Image>()!;
            c.btn1 = button.GetComponent<Button>()!;
        });
        return (f, crawl);
    }

    /// <summary>What a bear trap leaves: 2.31 high, held still, not crouching, head up, picture and body flag as they were.</summary>
    private static void Trap(BodyFixture f, playerCrawl crawl)
    {
        // Only these four values are written. After a crouch this leaves PlayerHukarSig false
        // while the body's playerCrouch is still true, a mixed state that the next change must put
        // right.
        f.Rig.Player.GetComponent<CharacterController>()!.Height = playerCrawl.TrappedHeight;
        f.Body.SetSpeeds(FPSControllerNEW.Speeds.Held);
        crawl.PlayerHukarSig = false;
        f.Rig.Head.Transform.LocalPosition = HousePlayerRig.StandingHead;
    }

    /// <summary>
    /// In "click trap click" the trap clears PlayerHukarSig, so the second click crouches again
    /// instead of standing up, and hukaSig is heard twice. standUp does not toggle: called while
    /// already standing, it still plays stand.
    /// </summary>
    [Theory]
    [InlineData("click", true, "hukaSig")]
    [InlineData("click click", false, "hukaSig stand")]
    [InlineData("click standUp", false, "hukaSig stand")]
    [InlineData("standUp", false, "stand")]
    [InlineData("click trap click", true, "hukaSig hukaSig")]
    [InlineData("click trap standUp", false, "hukaSig stand")]
    public void EveryChangeOfPostureWritesTheWholePosture(string steps, bool crouching, string sounds)
    {
        var (f, crawl) = Build();
        // A deconstructed tuple cannot be declared with using, so the fixture gets a variable of
        // its own to be disposed at the end.
        using var _ = f;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "click": Assert.True(f.Engine.Ui.Click(crawl.SceneObject)); break;
                case "standUp": crawl.standUp(); break;
                case "trap": Trap(f, crawl); break;
            }
            f.Step();
        }

        var posture = crouching ? playerCrawl.Postures.Crouching : playerCrawl.Postures.Standing;
        var body = f.Body;
        Assert.Equal(crouching, crawl.PlayerHukarSig);
        Assert.Equal(posture.Height, f.Rig.Player.GetComponent<CharacterController>()!.Height);
        Assert.Equal(posture.Speeds, new FPSControllerNEW.SpeedRow(body.forwardSpeed, body.backwardSpeed, body.sidestepSpeed));
        Assert.Equal(crouching, body.playerCrouch);
        Assert.Equal(crouching ? 0.016f : 0.786f, f.Rig.Head.Transform.LocalPosition.Y, 3);
        Assert.Same(crouching ? Crouch : Stand, crawl.button.Picture);
        // Other clips the recorder heard are left out, so only the posture sounds and their order
        // count.
        var played = f.Recorder.Events.Select(e => e.ClipName).Where(n => n is "hukaSig" or "stand");
        Assert.Equal(sounds, string.Join(' ', played));
        // The feet stay on the floor (within the capsule's skin) whatever the height.
        Assert.InRange(f.Rig.Player.Transform.Position.Y - posture.Height / 2f - PlayerFixture.FloorTop, 0f, 0.03f);
    }

    [Fact]
    public void ATrapKeepsTheButtonsPictureUntilTheNextChange()
    {
        var (f, crawl) = Build();
        using var _ = f;
        f.Engine.Ui.Click(crawl.SceneObject);
        Trap(f, crawl);
        f.Step();
        Assert.Same(Crouch, crawl.button.Picture);
        Assert.True(f.Body.playerCrouch);
    }

    [Fact]
    public void TogglingOnTheFloorNeverLiftsTheBodyOffIt()
    {
        var (f, crawl) = Build();
        using var _ = f;
        // With the fall timer flag already set, timeInAir must still read 0 after all the toggles.
        f.Body.fallTimerStarted = true;
        // Ten clicks are an even number, so the body starts and ends standing.
        for (int i = 0; i < 10; i++)
        {
            f.Engine.Ui.Click(crawl.SceneObject);
            f.Step(3);
            Assert.True(f.Body.PlayerIsGrounded, $"toggle {i + 1}");
        }
        Assert.Equal(0f, f.Body.timeInAir);
        Assert.False(crawl.PlayerHukarSig);
    }
}
