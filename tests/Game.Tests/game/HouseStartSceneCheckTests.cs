/*
 * Tests HouseStartCheck from both sides: the house as built must give no faults, and a house with
 * one wire spoiled must give the matching one. FaultsOfBuild builds the house, applies the change
 * and collects the faults, all within the scene callback, before any frame is stepped.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class HouseStartSceneCheckTests
{
    private static List<string> FaultsOfBuild(Action<startNewDay>? tamper = null)
    {
        List<string> faults = null!;
        using var fx = new EngineFixture(s =>
        {
            FiveDays.Game.Scenes.HouseScene.Build(s);
            var day = s.Named("GameController").Single(o => !o.IsDestroyed).GetComponent<startNewDay>()!;
            tamper?.Invoke(day);
            faults = HouseStartCheck.Faults(day);
        });
        return faults;
    }

    [Fact]
    public void TheHouseStartSetsEveryWireTheDayCycleReads() => Assert.Empty(FaultsOfBuild());

    /// <summary>
    /// Each text is matched as part of a fault, so "OP3_4 is shown" finds "OP3_4 is shown at load",
    /// and fadeTextSpeed at 0, -1 or NaN leads to the same fault.
    /// </summary>
    public static TheoryData<string, Action<startNewDay>> Tampered => new()
    {
        { "fadeTextSpeed", d => d.fadeTextSpeed = 0f },
        { "fadeTextSpeed", d => d.fadeTextSpeed = -1f },
        { "fadeTextSpeed", d => d.fadeTextSpeed = float.NaN },
        { "rats is not set", d => d.rats = null! },
        { "TeddyPos is not set", d => d.TeddyPos = null! },
        { "Harlox's AI", d => d.Harlox.GetComponent<EnemyAIHarlox>()!.Enabled = true },
        { "OP3_4 is shown", d => d.OP3_4.SetActive(true) },
        { "black cover", d => d.blackScreenTexture.Alpha = 0.5f },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void AMissingOrWrongWireFailsTheCheck(string fault, Action<startNewDay> tamper) =>
        Assert.Contains(FaultsOfBuild(tamper), f => f.Contains(fault, StringComparison.Ordinal));
}
