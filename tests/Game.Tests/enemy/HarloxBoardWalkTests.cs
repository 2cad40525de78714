using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.enemy;

public class HarloxBoardWalkTests(ITestOutputHelper output)
{
    /// <summary>
    /// Boards write no clean-up and never zero her safety timer again, so what keeps their superseded markers from
    /// piling up is her sweep when that timer sends her on: half an hour of creaks never leaves more than the
    /// markers of 80 s of walking.
    /// </summary>
    [Fact]
    public void HalfAnHourOfWalksOverCreakingBoardsKeepsTheMarkersBounded()
    {
        using var f = new HarloxFixture();
        var scene = f.Scene;
        var template = scene.Named(NoiseMarkerProtocol.MarkerTemplate).Single();
        var boards = new[] { new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, 2f) }.Select((d, i) =>
        {
            var board = scene.Create("K" + (i + 1), HarloxFixture.Island + d);
            board.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.6f, 0.4f, 1.6f); });
            board.AddComponent<AudioSource>();
            board.AddComponent<HarloxHear>(h => (h.Harlox, h.spawnObject) = (f.Her.SceneObject, template));
            return board;
        }).ToArray();
        var player = scene.Single("Player");
        player.AddComponent<CharacterController>(c => { c.Radius = 0.45f; c.Height = 2.76f; });
        f.Enable();

        int most = 0, lastTenMinutes = 0;
        double start = f.Now;
        for (int pass = 0; f.Now - start < 1800; pass++)
        {
            // A pass over one board every three seconds, the two in turn.
            player.Transform.Position = boards[pass % 2].Transform.Position + new Vector3(0f, 1.38f, 0f);
            f.StepSeconds(1f);
            player.Transform.Position = HarloxFixture.Island + new Vector3(0f, 1.38f, 0f);
            f.StepSeconds(2f);
            int markers = scene.Named(NoiseMarkerProtocol.Marker).Count(o => !o.IsDestroyed) + scene.Named(NoiseMarkerProtocol.SupersededMarker).Count(o => !o.IsDestroyed);
            most = Math.Max(most, markers);
            if (f.Now - start > 1200) lastTenMinutes = Math.Max(lastTenMinutes, markers);
        }
        output.WriteLine($"at most {most} markers, {lastTenMinutes} in the last ten minutes");
        Assert.InRange(most, 1, 80 / 3 + 2);
        Assert.InRange(lastTenMinutes, 1, most);
    }
}
