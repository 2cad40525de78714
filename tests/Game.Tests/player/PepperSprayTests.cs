/*
 * Drives the spray button and its charge counter in a small engine scene and checks what a press
 * costs, shows and leaves behind. Each test builds its own Fixture, may set the charges or the
 * sprayTime flag directly, then clicks the button through the UI. Time moves only when a test
 * calls Step, so one press can be checked at once and again on either side of a time limit.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class PepperSprayTests
{
    /// <summary>
    /// Waits are stepped in frames of this length, so checks near a limit need a margin of about a
    /// frame: 0.96 s is 48 frames and 1.02 s is 51, either side of one second.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The spray's button in its holder with the mist and the hiss under a camera, and "GameController" with the
    /// charges and the empty hint, wired as the house wires them; the button shown, as taking the spray leaves it.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Engine = new EngineFixture(s =>
            {
                var camera = s.Create("Main Camera");
                var mist = s.Create(HouseItems.SprayParticleName, camera);
                mist.AddComponent<ParticleEmitter>(HouseItems.Mist);
                mist.SetActive(false);
                var hiss = s.Create(HouseDayEnd.SpraySound, camera);
                hiss.AddComponent<AudioSource>(a => a.PlayOnActivate = true);
                hiss.SetActive(false);
                var empty = s.Create(HouseItems.SprayEmptyTextName);
                empty.SetActive(false);
                var controller = s.Create(HouseStart.GameController);
                controller.AddComponent<checkSprayCounter>(c => c.sprayEmptyText = empty);
                var holder = s.Create(HouseControls.RemoteAndSprayButtonParent);
                var button = s.Create(HouseControls.SprayButton, holder);
                var click = button.AddComponent<Button>();
                // Setting sprayTime here gives the creation test something to see cleared. A press
                // is refused while the flag is set, so tests that press straight away depend on
                // that clearing.
                button.AddComponent<sprayPepper>(p => (p.spray, p.soundHolder, p.checkSpray, p.btn1, p.sprayTime) = (mist, hiss, controller, click, true));
            });
        }

        public EngineFixture Engine { get; }

        public SceneObject Mist => Engine.Scene.Single(HouseItems.SprayParticleName);

        public SceneObject Hiss => Engine.Scene.Single(HouseDayEnd.SpraySound);

        public SceneObject EmptyHint => Engine.Scene.Single(HouseItems.SprayEmptyTextName);

        public SceneObject Button => Engine.Scene.Single(HouseControls.SprayButton);

        public sprayPepper Spray => Button.GetComponent<sprayPepper>()!;

        public checkSprayCounter Counter => Engine.Scene.Single(HouseStart.GameController).GetComponent<checkSprayCounter>()!;

        /// <summary>
        /// Asserting the click matters for the refused presses: a click that never reached the
        /// button would also change nothing.
        /// </summary>
        public void Press() => Assert.True(Engine.Engine.Ui.Click(Button));

        public void Step(float seconds) => Engine.StepSeconds(seconds, Frame);

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void ItsCreationClearsASprayLeftSetAndTheChargesStartAtFive()
    {
        using var f = new Fixture();
        Assert.False(f.Spray.sprayTime);
        Assert.Equal(5f, f.Counter.sprayCounter);
    }

    [Theory]
    [InlineData(5f, false, true, 4f)]
    [InlineData(1f, false, true, 0f)]
    [InlineData(5f, true, false, 5f)]
    [InlineData(0f, false, false, 0f)]
    [InlineData(0f, true, false, 0f)]
    public void APressSpraysTheMistAndHissForASecondFromACharge(float charges, bool spraying, bool sprays, float after)
    {
        using var f = new Fixture();
        f.Counter.sprayCounter = charges;
        // The flag is set without showing the mist, so after a refused press the mist must still
        // be hidden while the flag stays true. With 5 charges and the flag set, 5 remain; with 0
        // the hint shows either way.
        f.Spray.sprayTime = spraying;
        f.Press();

        Assert.Equal(after, f.Counter.sprayCounter);
        Assert.Equal(sprays, f.Mist.ActiveSelf);
        Assert.Equal(sprays, f.Hiss.ActiveSelf);
        Assert.Equal(sprays || spraying, f.Spray.sprayTime);
        Assert.Equal(charges == 0f, f.EmptyHint.ActiveSelf);
        if (!sprays) return;
        Assert.True(f.Mist.GetComponent<ParticleEmitter>()!.Emitting);
        f.Step(0.96f);
        Assert.True(f.Mist.ActiveSelf && f.Hiss.ActiveSelf && f.Spray.sprayTime);
        f.Step(0.06f);
        Assert.False(f.Mist.ActiveSelf || f.Hiss.ActiveSelf || f.Spray.sprayTime);
    }

    [Fact]
    public void APressWhileTheMistSpraysDoesNothingAndFiveSpraysEmptyTheCan()
    {
        using var f = new Fixture();
        f.Press();
        f.Step(0.5f);
        f.Press();
        Assert.Equal(4f, f.Counter.sprayCounter);
        // With the 0.5 s before it this makes 1.05 s, enough to end the first spray; four more
        // rounds then take the counter from 4 to 0.
        f.Step(0.55f);
        for (int i = 0; i < 4; i++)
        {
            f.Press();
            f.Step(1.05f);
        }
        Assert.Equal(0f, f.Counter.sprayCounter);
        f.Press();
        Assert.False(f.Mist.ActiveSelf);
        Assert.True(f.EmptyHint.ActiveSelf);
    }

    [Fact]
    public void TheEmptyHintStaysJustOverThreeSecondsFromItsLastPress()
    {
        using var f = new Fixture();
        f.Counter.sprayCounter = 0f;
        f.Press();
        f.Step(2f);
        f.Press();
        // By now 4.98 s have passed since the first press but 2.98 s since the second, so a hint
        // still shown means the second press restarted its time.
        f.Step(2.98f);
        Assert.True(f.EmptyHint.ActiveSelf);
        f.Step(0.06f);
        Assert.False(f.EmptyHint.ActiveSelf);
        Assert.False(f.Counter.textTimerOnOff);
        Assert.Equal(0f, f.Counter.textTimer);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("holder")]
    public void HidingTheButtonWhileItSpraysEndsTheSprayAsItsSecondWould(string hidden)
    {
        using var f = new Fixture();
        f.Press();
        f.Step(0.5f);
        // A drop, another item taken or a capture hides the button; the pause hides its holder.
        (hidden == "button" ? f.Button : f.Button.Parent!).SetActive(false);
        // No frame is stepped between the hiding and this check, so the spray has to end within
        // SetActive and not in a later update.
        Assert.False(f.Mist.ActiveSelf || f.Hiss.ActiveSelf || f.Spray.sprayTime);
        Assert.Equal(0, f.Mist.GetComponent<ParticleEmitter>()!.ParticleCount);

        // Shown again, it sprays again from the charges left.
        (hidden == "button" ? f.Button : f.Button.Parent!).SetActive(true);
        f.Step(2f);
        Assert.False(f.Mist.ActiveSelf);
        f.Press();
        Assert.True(f.Mist.ActiveSelf);
        // Two presses from 5 leave 3: the spray that was cut short still costs its charge.
        Assert.Equal(3f, f.Counter.sprayCounter);
    }
}
