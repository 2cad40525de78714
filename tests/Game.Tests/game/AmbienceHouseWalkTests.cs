using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.game;

/// <summary>The player walked through the real house after the opening, with the ambience and the night followed by ear.</summary>
public class AmbienceHouseWalkTests(ITestOutputHelper output)
{
    private sealed class Walk
    {
        private readonly HouseStartFixture _house;

        public Walk(HouseStartFixture house)
        {
            _house = house;
            var scene = house.Engine.Scene;
            Player = scene.Single(FPSControllerNEW.PlayerName);
            AudioSource Source(string name) => scene.Single(name).GetComponent<AudioSource>()!;
            House = Source(HouseSoundPlayers.AmbHouse);
            Outdoor = Source(HouseSoundPlayers.AmbOutdoor);
            Under = Source(HouseSoundPlayers.AmbUnder);
            Night = Source(HouseAmbience.NightSound);
            Crickets = Source(HouseAmbience.Crickets);
        }

        public SceneObject Player { get; }
        public AudioSource House { get; }
        public AudioSource Outdoor { get; }
        public AudioSource Under { get; }
        public AudioSource Night { get; }
        public AudioSource Crickets { get; }
        public Vector3 Feet => Player.Transform.Position - new Vector3(0, HousePlayerRig.CentreHeight, 0);
        public double Now => _house.GameTime;

        /// <summary>Puts the player's feet at <paramref name="feet"/>, facing <paramref name="yaw"/>, as a jump or a respawn would.</summary>
        public void Place(Vector3 feet, float yaw)
        {
            Player.Transform.Position = feet + new Vector3(0, HousePlayerRig.CentreHeight, 0);
            Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
            _house.Engine.Step(2, HouseStartFixture.FrameTime);
        }

        /// <summary>Walks forward until <paramref name="reached"/> holds for the feet, or gives up.</summary>
        public void Forward(Func<Vector3, bool> reached, float maxSeconds = 6f)
        {
            var input = _house.Engine.Engine.Input;
            input.SetKey(Key.W, true);
            double until = Now + maxSeconds;
            while (Now < until && !reached(Feet)) _house.Engine.Step(1, HouseStartFixture.FrameTime);
            input.SetKey(Key.W, false);
            Assert.True(reached(Feet), $"the walk stopped at {Feet}");
        }

        /// <summary>Steps until <paramref name="done"/> holds; returns the seconds it took.</summary>
        public double Until(Func<bool> done, float maxSeconds = 3f)
        {
            double from = Now;
            while (!done() && Now - from < maxSeconds) _house.Engine.Step(1, HouseStartFixture.FrameTime);
            Assert.True(done(), $"still waiting after {maxSeconds} s");
            return Now - from;
        }

        public void Wait(float seconds) => _house.StepSeconds(seconds);

        /// <summary>How loud the listener hears a source's own clip now.</summary>
        public float Heard(AudioSource source) => _house.Engine.Engine.Audio.Playing.Single(p => p.Source == source && !p.IsOneShot).Gain;

        public string Levels => $"house {House.Volume:0.00} outdoor {Outdoor.Volume:0.00} under {Under.Volume:0.00} night {Night.Volume:0.00}";
    }

    private static backgroundSound Fader(AudioSource source) => source.GetComponent<backgroundSound>()!;

    [Fact]
    public void TheAmbienceFollowsThePlayerDownTheCellarStairOutOfTheSideDoorAndTheWindowAndDownTheWell()
    {
        using var house = new HouseStartFixture();
        house.RunOpening();
        var scene = house.Engine.Scene;
        var walk = new Walk(house);
        var recorder = house.Engine.Engine.Audio.Recorder!;
        output.WriteLine($"after the opening: {walk.Levels} crickets {walk.Crickets.Volume:0.00}");

        // The opening has faded the house in; the night has finished its start ramp and the crickets are full.
        Assert.Equal((0.1f, 0f, 0f), (walk.House.Volume, walk.Outdoor.Volume, walk.Under.Volume));
        Assert.Equal(FadeNightSound.FullVolume, walk.Night.Volume);
        Assert.Equal(1f, walk.Crickets.Volume);
        Assert.False(scene.Single(HouseAmbience.ForestSound).ActiveSelf);

        // Down the cellar stair from the back hall, and up again.
        walk.Place(new Vector3(17.8f, 0f, 0.8f), 0f);
        walk.Forward(_ => Fader(walk.Under).fadeUp);
        Assert.True(walk.Feet.Z > 7f, $"the underground rose at {walk.Feet}");
        double swap = walk.Until(() => !Fader(walk.Under).fadeUp && !Fader(walk.House).fadeDown);
        output.WriteLine($"at the stair foot after {swap:0.00} s: {walk.Levels}");
        Assert.Equal((0f, 0.1f), (walk.House.Volume, walk.Under.Volume));
        Assert.InRange(swap, 0.3, 0.4);
        walk.Forward(f => f.Z > 8.3f);
        walk.Place(walk.Feet, 180f);
        walk.Forward(f => f.Z < 1.2f && f.Y > -0.1f);
        walk.Until(() => !Fader(walk.House).fadeUp && !Fader(walk.Under).fadeDown);
        Assert.Equal((0.1f, 0f), (walk.House.Volume, walk.Under.Volume));

        // Out of the garage's side door into the yard, and back in: the night stays full, sinks indoors, rises out.
        OpenTheSideDoor(scene);
        walk.Place(new Vector3(-2.5f, -0.6f, -1.6f), 0f);
        walk.Until(() => walk.Outdoor.Volume == 0.1f && walk.House.Volume == 0f);
        Assert.Equal(FadeNightSound.FullVolume, walk.Night.Volume);
        var night = walk.Night.GetComponent<FadeNightSound>()!;
        walk.Forward(_ => night.soundLow);
        Assert.True(walk.Feet.Z > -0.3f, $"the night sank at {walk.Feet}");
        double fall = walk.Until(() => walk.Night.Volume == FadeNightSound.LowVolume);
        walk.Forward(f => f.Z > 1.2f);
        walk.Until(() => walk.House.Volume == 0.1f && walk.Outdoor.Volume == 0f);
        output.WriteLine($"in the garage, the night sank in {fall:0.00} s: {walk.Levels}");
        Assert.InRange(fall, 0.55, 0.7);
        walk.Place(walk.Feet, 180f);
        walk.Forward(_ => night.soundHigh);
        double rise = walk.Until(() => walk.Night.Volume == FadeNightSound.FullVolume);
        walk.Forward(f => f.Z < -1.2f);
        walk.Until(() => walk.Outdoor.Volume == 0.1f && walk.House.Volume == 0f);
        output.WriteLine($"on the stoop, the night rose in {rise:0.00} s: {walk.Levels}");
        Assert.InRange(rise, 0.55, 0.7);

        // The window's jumps land inside its night zones: in, the night sinks; out, it rises. Through the wall
        // the night is a murmur; at the window outside it is plainly there.
        walk.Place(new Vector3(25f, 0f, 2.8f), 0f);
        walk.Until(() => walk.Night.Volume == FadeNightSound.LowVolume);
        float indoors = walk.Heard(walk.Night);
        walk.Place(new Vector3(25f, -0.6f, -3.2f), 180f);
        walk.Until(() => walk.Night.Volume == FadeNightSound.FullVolume);
        float outdoors = walk.Heard(walk.Night);
        output.WriteLine($"the night heard in the kitchen at {indoors:0.000}, outside the window at {outdoors:0.000}");
        Assert.True(indoors < 0.05f && outdoors > 3 * indoors, $"{indoors} indoors, {outdoors} outdoors");

        // Into the well: the shaft swaps the yard for the underground, the water splashes once.
        var splashZone = scene.Single(HouseAmbience.SplashZone);
        walk.Place(new Vector3(8f, 0.2f, -16f), 0f);
        walk.Until(() => walk.Player.GetComponent<CharacterController>()!.IsGrounded && walk.Feet.Y < -5.5f);
        walk.Until(() => walk.Under.Volume == 0.1f && walk.Outdoor.Volume == 0f);
        output.WriteLine($"at the well's bottom: {walk.Levels}, feet {walk.Feet}");
        Assert.Single(recorder.Of(SoundNames.Splash));
        // The landing thuds once and lies down until the tunnel's end re-arms it.
        Assert.Single(recorder.Of(SoundNames.LandThud));
        Assert.False(scene.Single(HouseAmbience.WellLanding).ActiveSelf);
        walk.Wait(1.2f);
        Assert.False(splashZone.ActiveSelf);

        // The tunnel's end arms the splash and the landing again, and keeps the underground.
        walk.Place(new Vector3(14.3f, -4.2f, -0.3f), 0f);
        Assert.True(splashZone.ActiveSelf);
        Assert.True(scene.Single(HouseAmbience.WellLanding).ActiveSelf);
        walk.Wait(0.5f);
        Assert.Equal((0.1f, 0f), (walk.Under.Volume, walk.Outdoor.Volume));
        Assert.Single(recorder.Of(SoundNames.Splash));
    }

    /// <summary>The side door's protocol is another's; here its leaf simply stands out of the way.</summary>
    private static void OpenTheSideDoor(Scene scene)
    {
        foreach (var c in scene.Single("door5").GetComponentsInChildren<BoxCollider>(true)) c.Enabled = false;
    }
}
