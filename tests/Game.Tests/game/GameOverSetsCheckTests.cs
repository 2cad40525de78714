/*
 * Runs GameOverSetsCheck on a freshly built house, once untouched, where no fault is allowed, and
 * once per deliberate break, where a fault with the given text must turn up. The check runs inside
 * the scene's build callback, after the optional break, so it sees the house as built.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class GameOverSetsCheckTests
{
    private static List<string> FaultsOfBuild(Action<playerDead>? tamper = null)
    {
        List<string> faults = null!;
        using var fx = new EngineFixture(s =>
        {
            FiveDays.Game.Scenes.HouseScene.Build(s);
            var dead = s.Single("GameController").GetComponent<playerDead>()!;
            tamper?.Invoke(dead);
            faults = GameOverSetsCheck.Faults(dead);
        });
        return faults;
    }

    [Fact]
    public void TheHouseGivesTheGameOverScenesEverythingTheyShowHideAndPlay() => Assert.Empty(FaultsOfBuild());

    /// <summary>
    /// Each row pairs a piece of the expected text with one change; further faults beside it do not
    /// fail the test.
    /// </summary>
    public static TheoryData<string, Action<playerDead>> Tampered => new()
    {
        { "playerDead.gameOverText is not set", d => d.gameOverText = null! },
        { "endScene2 is shown", d => d.endScene2.SetActive(true) },
        { "Car has no clip CarForward", d => d.Car.GetComponent<ClipPlayer>()!.Clips.RemoveAll(c => c.Name == CarClips.CarForward) },
        { "is no deeper", d => d.cam2.GetComponent<Camera>()!.Depth = 0f },
        { "is not her figure", d => d.harloxAnimHolder.Name = "standIn" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void AMissingOrWrongWireFailsTheCheck(string fault, Action<playerDead> tamper) =>
        Assert.Contains(FaultsOfBuild(tamper), f => f.Contains(fault, StringComparison.Ordinal));
}
