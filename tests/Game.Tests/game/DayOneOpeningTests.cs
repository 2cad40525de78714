/*
 * Steps the house through its first morning and checks when each stage of the opening shows. Two
 * tests hand their fixture to a Timeline, whose Run advances it frame by frame and polls the scene
 * after each one, while Mark keeps the game time of a stage's first sighting; the tests then
 * compare those times. Run has to come before At is read, because a stage that never showed has no
 * key and the lookup throws. The third test only looks at the state left after stepping with the
 * time scale at zero.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.game;

public class DayOneOpeningTests
{
    /// <summary>Game time adds up frame by frame in floats.</summary>
    private const double Eps = 1e-4;

    /// <summary>The game time of the first frame at which each step of the opening showed.</summary>
    private sealed class Timeline(HouseStartFixture house)
    {
        public readonly Dictionary<string, double> At = new();
        /// <summary>
        /// Overwritten every frame until the enemy is enabled, so it ends as the pad's alpha one
        /// frame before the hand-over.
        /// </summary>
        public float PadAlphaBeforeHandOver;
        /// <summary>
        /// Null until the player is first seen active; the null check in Run then keeps that one
        /// reading, whatever the camera does later.
        /// </summary>
        public float? FarClipAtGetUp;
        /// <summary>The highest the day-1 text came while fading in: its fade stops just short of the end.</summary>
        public float TextAlphaHighest;

        /// <summary>
        /// The time is rounded up to whole frames. A change is seen only at the end of the frame it
        /// happened in, which is why the tests allow a few frames above each expected time.
        /// </summary>
        public void Run(float seconds)
        {
            var day = house.Day;
            var recorder = house.Engine.Engine.Audio.Recorder!;
            var ambience = day.soundHolder2.GetComponent<backgroundSound>()!;
            var camera = day.clipPlaneHolder.GetComponent<Camera>()!;
            int frames = (int)Math.Ceiling(seconds / HouseStartFixture.FrameTime);
            for (int i = 0; i < frames; i++)
            {
                house.Engine.Step(1, HouseStartFixture.FrameTime);
                Mark("day text sound", recorder.Of(SoundNames.Bell).Count > 0);
                Mark("day text showing", day.day1.Alpha > 0f);
                Mark("ambience fading in", ambience.fadeUp);
                Mark("wake-up", day.animationHolder.GetComponent<ClipPlayer>()!.IsPlaying(startNewDay.PlayerInBedClip));
                Mark("uncovered", day.blackScreenTexture.EffectiveAlpha == 0f);
                Mark("player up", day.Player.ActiveSelf);
                Mark("pad", day.joystick.ActiveSelf);
                Mark("buttons", day.crouchButton.ActiveSelf && day.optionButton.ActiveSelf);
                Mark("enemy", house.Enemy.Enabled);
                // Sampling stops once the ambience fades in, the moment the tests take as the end
                // of the text's hold.
                if (!ambience.fadeUp) TextAlphaHighest = Math.Max(TextAlphaHighest, day.day1.Alpha);
                if (!house.Enemy.Enabled) PadAlphaBeforeHandOver = day.joystickTexture.Color.W;
                if (day.Player.ActiveSelf && FarClipAtGetUp is null) FarClipAtGetUp = camera.FarClip;
            }
        }

        private void Mark(string step, bool shows)
        {
            // Several conditions stay true for many frames, so without the key check the time
            // would slide on to the last sighting.
            if (shows && !At.ContainsKey(step)) At[step] = house.GameTime;
        }
    }

    [Fact]
    public void TheFirstMorningRunsFromBlackToTheHandOverAndSwitchesTheEnemyOnLast()
    {
        using var house = new HouseStartFixture();
        var day = house.Day;
        Assert.False(house.Enemy.Enabled);
        Assert.Equal(1f, day.blackScreenTexture.EffectiveAlpha);

        var t = new Timeline(house);
        t.Run(30f);
        // An alpha going from 0 to 1 at this speed takes 1 / speed seconds: a speed of 0.5 would
        // give 2 s.
        float textIn = 1f / HouseStart.OpeningFadeTextSpeed;
        const double frame = HouseStartFixture.FrameTime;

        // Five seconds of black, then the day-1 text comes up with its sound.
        Assert.InRange(t.At["day text sound"], 5.0 - Eps, 5.0 + frame);
        Assert.InRange(t.At["day text showing"], 5.0 - Eps, 5.0 + 2 * frame);
        Assert.InRange(t.TextAlphaHighest, 0.95f, 1f);
        Assert.NotEqual(1f, t.TextAlphaHighest);
        // Held for 2 s, faded out over 1 s; then the wake-up starts and the black lifts over 6 s.
        double textOut = t.At["ambience fading in"];
        Assert.InRange(textOut, 5.0 + textIn + 2.0 - Eps, 5.0 + textIn + 2.0 + 3 * frame);
        Assert.InRange(t.At["wake-up"], textOut + 1.0 - Eps, textOut + 1.0 + 2 * frame);
        Assert.Equal(0f, day.day1.Alpha, 0.05f);
        Assert.False(day.day1Text.ActiveSelf);
        Assert.InRange(t.At["uncovered"], t.At["wake-up"] + 6.0 - frame, t.At["wake-up"] + 6.0 + 2 * frame);
        // 11 s later the player gets up and the pad fades in for 1 s; then the buttons and, last, the enemy.
        Assert.InRange(t.At["player up"], t.At["wake-up"] + 11.0 - Eps, t.At["wake-up"] + 11.0 + frame);
        // Exact equality works here because both marks read the same GameTime after the same step.
        Assert.Equal(t.At["player up"], t.At["pad"]);
        Assert.Equal(35f, t.FarClipAtGetUp);
        Assert.InRange(t.At["enemy"], t.At["player up"] + 1.0 - Eps, t.At["player up"] + 1.0 + 2 * frame);
        Assert.Equal(t.At["enemy"], t.At["buttons"]);
        // The buttons share the enemy's frame, so this proves that no stage came later, not that
        // the enemy came alone.
        Assert.Equal(t.At.Values.Max(), t.At["enemy"]);

        Assert.InRange(t.PadAlphaBeforeHandOver, 0.45f, 0.5f);
        Assert.NotEqual(0.5f, t.PadAlphaBeforeHandOver);
        Assert.Equal(0.5f, day.joystickTexture.Color.W);
        Assert.Equal(0.5f, day.joystickRingTexture.Color.W);
        Assert.True(day.mittPrick.ActiveSelf);
        Assert.False(day.kliverUrBedLjud.ActiveSelf);
        Assert.False(day.playerInBed.ActiveSelf);
        Assert.Single(house.Engine.Engine.Audio.Recorder!.Of(SoundNames.Bell));
    }

    /// <summary>
    /// The hold of 2 s is subtracted, leaving the fade: 2 s at speed 0.5 and 0.5 s at speed 2. Even
    /// the slow case wakes up at about 5 + 2 + 2 + 1 = 10 s, inside the 12 s run.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TheSceneSpeedTimesOnlyTheDayTextsFadeIn(float speed)
    {
        using var house = new HouseStartFixture(tamper: d => d.fadeTextSpeed = speed);
        var t = new Timeline(house);
        t.Run(12f);
        double textIn = t.At["ambience fading in"] - t.At["day text sound"] - 2.0;
        Assert.InRange(textIn, 1.0 / speed - Eps, 1.0 / speed + 3 * HouseStartFixture.FrameTime);
        Assert.InRange(t.At["wake-up"] - t.At["ambience fading in"], 1.0 - Eps, 1.0 + 2 * HouseStartFixture.FrameTime);
    }

    /// <summary>
    /// Time stops at 3 s, within the five seconds of black, so the text must still be invisible
    /// after 30 s more of stepping.
    /// </summary>
    [Fact]
    public void StoppedGameTimeHoldsTheOpening()
    {
        using var house = new HouseStartFixture();
        house.StepSeconds(3f);
        house.Engine.Engine.Time.Scale = 0f;
        house.StepSeconds(30f);
        Assert.Equal(0f, house.Day.day1.Alpha);
        Assert.Equal(1f, house.Day.blackScreenTexture.EffectiveAlpha);
        Assert.False(house.Enemy.Enabled);
    }
}
