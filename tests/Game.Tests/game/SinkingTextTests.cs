/*
 * Checks hint texts that sink and hide themselves, and the trigger zone that shows one of them.
 * The first test drives both text components through three showings, using the travelDown flag to
 * tell a sinking text from a resting one. The second moves a stranger and then the player into the
 * zone, and expects only the player to raise the hint and use the zone up.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class SinkingTextTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Pairs a factory for each component with its home height, so one test body covers both
    /// through their common SinkingText type.
    /// </summary>
    public static TheoryData<Func<SceneObject, SinkingText>, float> Kinds => new()
    {
        { o => o.AddComponent<TextInactivate>(), 14.15f },
        { o => o.AddComponent<TextInactive2>(), 14.27f },
    };

    /// <summary>
    /// Its first showing sinks it a fixed step a frame for 3 s, then it hides at its home height. Shown again it
    /// stays where it is, visible, until its shower sets it sinking.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ShownOnceItSinksForThreeSecondsAndHidesAndShownAgainItSinksOnlyWhenTold(Func<SceneObject, SinkingText> add, float home)
    {
        SceneObject text = null!;
        SinkingText sink = null!;
        using var fx = new EngineFixture(s =>
        {
            // Made at height 2, well away from either home, so the height check after showing
            // proves the component moved it there.
            text = s.Create("hint", new Vector3(0.5f, 2f, 0f));
            sink = add(text);
            text.SetActive(false);
        });

        text.SetActive(true);
        Assert.True(sink.travelDown);
        Assert.Equal(home, text.Transform.LocalPosition.Y);
        fx.StepSeconds(1f, Frame);
        // One second at 0.02 s a frame is 50 steps down from home.
        Assert.Equal(home - 50 * SinkingText.StepPerFrame, text.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.5f, text.Transform.LocalPosition.X);
        // Brings the total to 3.04 s, two frames past the end, so rounding in the summed time
        // cannot leave the text still shown.
        fx.StepSeconds(2f + 2 * Frame, Frame);
        Assert.False(text.ActiveSelf);
        Assert.False(sink.travelDown);
        Assert.Equal(SinkingText.Seconds, sink.timer);
        Assert.Equal(home, text.Transform.LocalPosition.Y);

        text.SetActive(true);
        // Four seconds outlasts a whole sinking, so a text that began by itself would be hidden by
        // now.
        fx.StepSeconds(4f, Frame);
        Assert.True(text.ActiveSelf);
        Assert.Equal(home, text.Transform.LocalPosition.Y);

        sink.travelDown = true;
        fx.StepSeconds(1f, Frame);
        Assert.True(text.Transform.LocalPosition.Y < home);
        fx.StepSeconds(2f + 2 * Frame, Frame);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void ThePlayerSteppingBeforeTheFrontDoorShowsItsHintOnceAndTheTriggerIsGone()
    {
        SceneObject zone = null!, text = null!, player = null!, other = null!;
        using var fx = new EngineFixture(s =>
        {
            text = s.Create("needToGetOutText");
            text.AddComponent<TextInactivate>();
            text.SetActive(false);
            zone = s.Create("NeedToGetOuttrigger", new Vector3(0f, 1f, 0f));
            // Centred on x = 0, the zone spans -1.5 to 1.5, so both figures at x = 10 and -10
            // start outside it.
            zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3f, 2f, 3f); });
            zone.AddComponent<NeedToGetOuttrigger>(t => t.needToGetOutText = text);
            other = s.Create("harlox", new Vector3(10f, 1f, 0f));
            other.Tag = "harlox";
            other.AddComponent<BoxCollider>();
            player = s.Create("Player", new Vector3(-10f, 1f, 0f));
            player.Tag = "Player";
            player.AddComponent<BoxCollider>();
        });
        fx.Step(2, Frame);

        other.Transform.Position = new Vector3(0f, 1f, 0f);
        fx.Step(3, Frame);
        Assert.False(text.ActiveSelf);
        Assert.True(zone.Exists());

        player.Transform.Position = new Vector3(0f, 1f, 0f);
        fx.Step(3, Frame);
        Assert.True(text.ActiveSelf);
        Assert.True(text.GetComponent<TextInactivate>()!.travelDown);
        Assert.False(zone.Exists());
    }
}
