using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.enemy;

public class HarloxKnockOutMendTests
{
    /// <summary>
    /// Her object switched off and on while a dart, the frost or the sauna's heat waits to fell her (a day end, the
    /// cradle, the book) ends that wait; the body she owes still comes, its full wait after she runs again, and so
    /// does her respawn after it.
    /// </summary>
    [Theory]
    [InlineData("dart", HarloxBodies.Fallen, 3f)]
    [InlineData("frost", HarloxBodies.Frozen, 2.5f)]
    [InlineData("sauna", HarloxBodies.Fallen, 3f)]
    public void SwitchedOffAndOnWhileSheFallsSheStillLeavesHerBodyAndComesBack(string by, string body, float delay)
    {
        using var f = new KnockOutFixture(Difficulty.Hard);
        f.Ai.Enable();
        var her = f.Her;
        switch (by)
        {
            case "dart": her.hitByArrow = true; break;
            case "frost": her.freeze = true; break;
            default:
                (her.harloxInBastu, her.bastuswitchOn, her.bastuBomNere) = (true, true, true);
                f.StepUntil(() => her.bastuKilled, 16f, "the sauna's heat");
                break;
        }
        f.StepSeconds(1f);
        her.SceneObject.SetActive(false);
        f.Step();
        her.SceneObject.SetActive(true);
        double back = f.Now;

        f.StepUntil(() => f.Copies(body).Count > 0, delay + 0.2f, "her owed body");
        Assert.InRange(f.Now - back, delay - 0.05, delay + 0.1);
        Assert.Single(f.Copies(body));

        // On Hard her body lies 10 s, fades or shatters over 5 s, and she is back at once.
        f.StepUntil(() => !her.IsDown, HarloxBodies.FadeStartTime + 5.3f, "her respawn");
        Assert.True(f.Figure.ActiveSelf);
        Assert.Contains(her.Transform.Position, KnockOutFixture.StartPoints);
    }
}
