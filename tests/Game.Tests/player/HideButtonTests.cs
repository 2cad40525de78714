using FiveDays.Game.Tests.enemy;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class HideButtonTests
{
    /// <summary>
    /// Picks the HideButton variant the fixture builds; Car is the switch's default arm, so a new
    /// member without its own arm would be built as a car button.
    /// </summary>
    public enum Member { Bed1, Bed2, Bed3, Coffin, CoffinBackyard, Car }

    /// <summary>
    /// One hide button on its own object with everything it switches, the player standing in the open with a
    /// capsule, her AI disabled, and the spray busy spraying.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Marks a place on the floor. The player comes out 1.38 above it, half of his 2.76
        /// capsule, so his feet land on it.
        /// </summary>
        public static readonly Vector3 Back = new(3f, 0f, 4f);
        /// <summary>
        /// The last three names are missing from the list below because coming out must leave them
        /// hidden.
        /// </summary>
        public static readonly string[] HiddenOnGoingIn = ["joystick", "crouch", "shootHolder", "sprayHolder", "dropHolder", "pickUp", "use", "ring"];
        public static readonly string[] ShownOnComingOut = ["joystick", "crouch", "shootHolder", "sprayHolder", "dropHolder"];

        public Fixture(Member member)
        {
            Engine = new EngineFixture(scene =>
            {
                // Centred at half the capsule's height, which puts the feet at height 0.
                var player = scene.Create("Player", new Vector3(0f, 1.38f, 0f));
                player.AddComponent<CharacterController>(c => c.Height = 2.76f);
                var her = scene.Create("HarloxParent");
                her.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
                scene.Create("Back", Back);
                var controller = scene.Create("GameController");
                controller.AddComponent<checkTheCar>();
                scene.Create("SoundEffects").AddComponent<CountingSounds>();
                foreach (var name in HiddenOnGoingIn) scene.Create(name);
                // The objects that going in or coming out must switch off start active, and the
                // rest start inactive, so that a change in either direction can be seen. These
                // must exist before the button is wired, since the wiring looks them up by name.
                foreach (var name in new[] { "startButton", "forwardButton", "reverseButton", "engineOff", "engineOn", "engineStart", "objects", "sprayButton", "spraySound", "sprayParticle", "lid" })
                {
                    scene.Create(name).SetActive(name is "sprayButton" or "spraySound" or "sprayParticle" or "objects" or "engineOff");
                }
                // The spray is left running so that the test can tell that hiding and coming out
                // end it.
                scene.Single("sprayButton").AddComponent<sprayPepper>(s => s.sprayTime = true);
                var rig = scene.Create("rig");
                var camera = scene.Create("camera", rig);
                // Only the rig is switched off; the camera is its child and is turned relative to
                // it.
                rig.SetActive(false);

                var o = scene.Create("button");
                o.AddComponent<UiRect>();
                var image = o.AddComponent<Image>();
                var click = o.AddComponent<Button>();
                // The bed variants keep the rig in underBed, the coffins and the car in inCoffin.
                // The fields common to the variants are filled in afterwards through the
                // HideButton base. The two lid angles are the one taken on going in and the one
                // taken on coming out, so the lid turns by 8 degrees in both coffins.
                HideButton b = member switch
                {
                    Member.Bed1 => o.AddComponent<bedButton>(x => x.underBed = rig),
                    Member.Bed2 => o.AddComponent<bedButton2>(x => x.underBed = rig),
                    Member.Bed3 => o.AddComponent<bedButton3>(x => x.underBed = rig),
                    Member.Coffin => o.AddComponent<coffinButton>(x => (x.inCoffin, x.coffinLock, x.lockRotXNer, x.lockRotXUpp) = (rig, scene.Single("lid"), -60f, -52f)),
                    Member.CoffinBackyard => o.AddComponent<coffinButtonBackyard>(x => (x.inCoffin, x.coffinLock, x.lockRotXNer, x.lockRotXUpp) = (rig, scene.Single("lid"), 257f, 265f)),
                    _ => o.AddComponent<insideCarButton>(x =>
                    {
                        x.inCoffin = rig;
                        (x.startButton, x.forwardButton, x.reverseButton) = (scene.Single("startButton"), scene.Single("forwardButton"), scene.Single("reverseButton"));
                        (x.engineOffSound, x.engineOnSound, x.engineStartSound) = (scene.Single("engineOff"), scene.Single("engineOn"), scene.Single("engineStart"));
                        (x.gameController, x.objectsHolder) = (controller, scene.Single("objects"));
                    }),
                };
                (b.player, b.harlox, b.underBedCam, b.playerPosition, b.soundHolder) = (player, her, camera, scene.Single("Back"), scene.Single("SoundEffects"));
                (b.joystick, b.crouchButton, b.shootButtonHolder, b.shootGunButtonHolder, b.sprayButtonHolder, b.dropButtonHolder) =
                    (scene.Single("joystick"), scene.Single("crouch"), scene.Single("shootHolder"), scene.Single("shootHolder"), scene.Single("sprayHolder"), scene.Single("dropHolder"));
                (b.pickupButton, b.openDoorButton, b.mittenRing) = (scene.Single("pickUp"), scene.Single("use"), scene.Single("ring"));
                (b.sprayButton, b.spraySoundholder, b.sprayParticle) = (scene.Single("sprayButton"), scene.Single("spraySound"), scene.Single("sprayParticle"));
                (b.hideTexture, b.UnhideTexture, b.button, b.btn1) = (Hide, Unhide, image, click);
            });
            // One frame passes before a test looks at the button, which by then must show the Hide
            // picture and report that nobody is hiding.
            Engine.Step();
        }

        /// <summary>
        /// The tests compare these by reference, so what counts is that they are two separate
        /// objects.
        /// </summary>
        public static readonly Picture Hide = Picture.Circle(8), Unhide = Picture.Circle(9);

        public EngineFixture Engine { get; }

        public Scene Scene => Engine.Scene;

        /// <summary>
        /// Asking for the base type finds whichever variant the fixture built.
        /// </summary>
        public HideButton Button => Scene.Single("button").GetComponent<HideButton>()!;

        public EnemyAIHarlox Her => Scene.Single("HarloxParent").GetComponent<EnemyAIHarlox>()!;

        /// <summary>
        /// Reads the object's own switch, not whether its parents are active too.
        /// </summary>
        public bool Shown(string name) => Scene.Single(name).ActiveSelf;

        /// <summary>
        /// Gives the sounds in the order played, so comparing the whole list also catches a sound
        /// played twice.
        /// </summary>
        public List<string> Sounds => Scene.Single("SoundEffects").GetComponent<CountingSounds>()!.Played.Select(p => p.Sound).ToList();

        public void Click()
        {
            // Fails at once if the click reaches no button, rather than letting a later check fail
            // for an unclear reason.
            Assert.True(Engine.Engine.Ui.Click(Scene.Single("button")));
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Each row gives the spot, the camera's yaw while hidden, the player's yaw after coming out
    /// and the two sounds. The beds share their sounds and camera yaw and differ in how the player
    /// faces afterwards: 90, 0 and -90 degrees.
    /// </summary>
    [Theory]
    [InlineData(Member.Bed1, HidingSpot.Bed1, -90f, 90f, "underBed", "fromBed")]
    [InlineData(Member.Bed2, HidingSpot.Bed2, -90f, 0f, "underBed", "fromBed")]
    [InlineData(Member.Bed3, HidingSpot.Bed3, -90f, -90f, "underBed", "fromBed")]
    [InlineData(Member.Coffin, HidingSpot.Coffin, -180f, 0f, "CoffinIn", "CoffinUt")]
    [InlineData(Member.CoffinBackyard, HidingSpot.CoffinBackyard, -180f, 0f, "CoffinIn", "CoffinUt")]
    [InlineData(Member.Car, HidingSpot.Car, 0f, 0f, "CarIn", "CarOut")]
    public void OneClickHidesThePlayerAndTheNextBringsHimBack(Member member, HidingSpot spot, float cameraYaw, float playerYaw, string inSound, string outSound)
    {
        using var f = new Fixture(member);
        var her = f.Her;
        // Set beforehand so that the check after the first click proves that hiding clears it.
        her.playerNearHarlox = true;
        Assert.False(f.Button.PlayerHiding);
        Assert.Same(Fixture.Hide, f.Button.button.Picture);

        f.Click();
        Assert.False(f.Shown("Player"));
        Assert.True(f.Button.PlayerHiding);
        Assert.True(f.Shown("rig"));
        AssertTurned(cameraYaw, f.Scene.Single("camera").Transform.LocalRotation, Vector3.UnitY);
        // Two records must agree: the flag belonging to this very spot, and at least one of the
        // four general hiding flags. The second check does not say which of the four it is.
        Assert.True(HidingSpots.Own(her, spot));
        Assert.True(her.playerHidingUnderBed || her.playerHidingInCoffin || her.playerHidingInCoffinBackyard || her.playerHidingInCar);
        Assert.False(her.playerNearHarlox);
        Assert.All(Fixture.HiddenOnGoingIn, n => Assert.False(f.Shown(n), n));
        Assert.Equal([inSound], f.Sounds);
        Assert.Same(Fixture.Unhide, f.Button.button.Picture);
        // The lid must take its first angle here and its second after the next click: -60 then
        // -52, or 257 then 265 in the backyard.
        if (member is Member.Coffin or Member.CoffinBackyard) AssertTurned(member == Member.Coffin ? -60f : 257f, f.Scene.Single("lid").Transform.LocalRotation, Vector3.UnitX);
        // Getting in offers only the start button. The engine-off sound and the objects holder
        // were active at the start, so both checks show a real change. The test then acts as if
        // the car had been started, which gives getting out a flag and a forward button to clear.
        if (member == Member.Car)
        {
            Assert.True(f.Shown("startButton"));
            Assert.False(f.Shown("forwardButton") || f.Shown("reverseButton"));
            Assert.False(f.Shown("engineOff"));
            Assert.False(f.Shown("objects"));
            her.playerStartCar = true;
            f.Scene.Single("forwardButton").SetActive(true);
        }

        f.Click();
        Assert.False(f.Shown("rig"));
        Assert.True(f.Shown("Player"));
        // Proves that he is moved to the Back marker and not merely switched on again where he
        // stood, at the origin.
        Assert.Equal(Fixture.Back + new Vector3(0f, 1.38f, 0f), f.Scene.Single("Player").Transform.Position);
        AssertTurned(playerYaw, f.Scene.Single("Player").Transform.LocalRotation, Vector3.UnitY);
        Assert.False(f.Button.PlayerHiding);
        Assert.False(HidingSpots.Own(her, spot));
        Assert.False(her.playerHidingUnderBed || her.playerHidingInCoffin || her.playerHidingInCoffinBackyard || her.playerHidingInCar);
        Assert.All(Fixture.ShownOnComingOut, n => Assert.True(f.Shown(n), n));
        // The rays bring back the buttons they show; coming out brings back nothing of theirs.
        Assert.All(["pickUp", "use", "ring"], n => Assert.False(f.Shown(n), n));
        // The spray's sound, particles and spraying flag were all on in the fixture, and all must
        // be off once he is out.
        Assert.False(f.Shown("spraySound"));
        Assert.False(f.Shown("sprayParticle"));
        Assert.False(f.Scene.Single("sprayButton").GetComponent<sprayPepper>()!.sprayTime);
        Assert.Equal([inSound, outSound], f.Sounds);
        Assert.Same(Fixture.Hide, f.Button.button.Picture);
        if (member is Member.Coffin or Member.CoffinBackyard) AssertTurned(member == Member.Coffin ? -52f : 265f, f.Scene.Single("lid").Transform.LocalRotation, Vector3.UnitX);
        if (member == Member.Car)
        {
            Assert.False(her.playerStartCar);
            Assert.False(f.Shown("startButton") || f.Shown("forwardButton") || f.Shown("reverseButton"));
            Assert.True(f.Shown("objects"));
        }
    }

    /// <summary>
    /// The engine-off sound doubles as the sign that an engine was stopped. Getting in has switched
    /// it off, so it is active after getting out only if the engine was running.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GettingOutOfTheCarStopsARunningEngineAndLeavesAStillOneAlone(bool running)
    {
        using var f = new Fixture(Member.Car);
        f.Click();
        var car = f.Scene.Single("GameController").GetComponent<checkTheCar>()!;
        car.engineOn = running;
        f.Scene.Single("engineOn").SetActive(running);
        f.Scene.Single("engineStart").SetActive(running);
        f.Click();
        Assert.False(car.engineOn);
        Assert.Equal(running, f.Shown("engineOff"));
        Assert.False(f.Shown("engineOn"));
        Assert.False(f.Shown("engineStart"));
    }

    /// <summary>
    /// Compares rotations by the size of their dot product, because a quaternion and its negative
    /// are the same turn. For 257 and -103 degrees the half angles are 128.5 and -51.5, which are
    /// 180 apart, so the dot product is -1 although the turns are equal. The limit of 0.9999 allows
    /// an error of about 1.6 degrees.
    /// </summary>
    private static void AssertTurned(float degrees, Quaternion actual, Vector3 axis)
    {
        var expected = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"turned {Euler.ToEuler(actual)}, not {degrees} about {axis}");
    }
}
