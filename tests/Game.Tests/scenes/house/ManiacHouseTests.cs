using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Input;
using FiveDays.Platform.Navigation;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The maniac in the real house after the opening, she held still.</summary>
public class ManiacHouseTests
{
    private static AIfollow Maniac(OpenedHouse h) => h.Scene.Single(HouseManiac.Maniac).GetComponent<AIfollow>()!;

    /// <summary>
    /// Ten minutes of its route. Most of its waypoints lie outside its area, so it waits at the nearest points of
    /// its rooms until its stuck timer redraws, never in the front doorway; on the way it opens the side rooms' old
    /// doors from before them.
    /// </summary>
    [Fact]
    public void ItPacesTheOldHouseOpensItsSideDoorsAndNeverStandsPastItsStuckTimer()
    {
        using var h = new OpenedHouse();
        var m = Maniac(h);
        var agent = m.GetComponent<NavAgent>()!;
        var faults = new List<string>();
        double stoodSince = h.House.GameTime, longest = 0;
        var standTargets = new HashSet<Transform?>();
        float stuck = 0f;
        var doors = new[] { (Pivot: OldHouse.WestDoor, Closed: DoorLeftClosed), (Pivot: OldHouse.EastDoor, Closed: DoorClosed) };
        var opened = new Dictionary<string, float>();
        const float seconds = 600f, sample = 0.1f;
        for (float t = 0; t < seconds; t += sample)
        {
            h.StepSeconds(sample);
            var at = m.Transform.Position;
            var f = OldHouse.Footprint;
            if (at.X < f.X0 || at.X > f.X1 || at.Z < f.Z0 || at.Z > f.Z1) faults.Add($"out of the old house at {at} after {t:0} s");
            // Waiting at the edge nearest a waypoint outside, it once stood in the front doorway, the only way in.
            var e = OldHouse.Entry;
            if (at.X > e.X0 && at.X < e.X1 && at.Z > e.Z0 && at.Z < e.Z1) faults.Add($"in the way in at {at} after {t:0} s");
            if (agent.Velocity != Vector3.Zero)
            {
                stoodSince = h.House.GameTime;
                standTargets.Clear();
            }
            standTargets.Add(m.target);
            // A stand may outlast one stuck spell only where the redraw named a waypoint whose nearest point is
            // the spot it already stands on.
            if (standTargets.Count == 1) longest = Math.Max(longest, h.House.GameTime - stoodSince);
            stuck = Math.Max(stuck, m.Stucktimer);
            foreach (var (pivot, closed) in doors)
            {
                var leaf = h.Scene.Single(pivot + "Leaf");
                if (opened.ContainsKey(pivot) || leaf.CompareTag(closed)) continue;
                opened[pivot] = t;
                float from = Vector3.Distance(leaf.Transform.Position with { Y = 0f }, at with { Y = 0f });
                if (from > AIfollow.DoorRayLength + 1f) faults.Add($"{pivot} opened with the maniac {from:0.0} m away");
            }
        }
        HouseFixture.NoFaults(faults.Distinct().Take(5).ToList());
        // Its stuck timer redraws after 40 s, and the redraw gives it its pace 10 s later.
        Assert.InRange(stuck, 0f, AIfollow.StuckTime + 0.1f);
        Assert.True(longest <= AIfollow.StuckTime + AIfollow.RedrawWait + 1f, $"it stood {longest:0.0} s at once");
        Assert.True(opened.Count == doors.Length, $"it opened only {string.Join(", ", opened.Keys)}");
    }

    /// <summary>
    /// Set on in the back room, it runs at the player; once he has shut himself in the west room's wardrobe with it
    /// before the leaves, it stands 3 s at them and opens them, which ends his hiding.
    /// </summary>
    [Fact]
    public void SetOnItChasesAndOpensTheWardrobeThePlayerShutHimselfIn()
    {
        using var h = new OpenedHouse();
        var m = Maniac(h);
        var agent = m.GetComponent<NavAgent>()!;
        var scene = h.Scene;
        scene.Single(OldHouse.WestDoor + "Leaf").GetComponent<ClipPlayer>()!.Play(InnerdoorLeftOpen);
        agent.Warp(new Vector3(19f, OldHouse.Y, -40.5f));
        h.Put(new Vector3(19f, OldHouse.Y, -35f), 180f);
        m.seePlayer = m.FollowPlayer = true;
        h.StepSeconds(1f);
        Assert.Equal(AIfollow.ChaseSpeed, agent.Speed);
        Assert.False(m.stopFollow);
        Assert.True(Vector3.Distance(m.Transform.Position, h.Player.Transform.Position) < 5f, "it did not run at the player");

        // He steps into the wardrobe and it shuts; the maniac is just behind him, facing the left leaf.
        var body = h.Player.GetComponent<FPSControllerNEW>()!;
        h.Put(new Vector3(13.2f, OldHouse.Y, -36.7f), 270f);
        h.Hold(Key.W, () => m.playerHiding, 3f);
        Assert.True(m.playerHiding);
        h.StepSeconds(0.8f);
        agent.Warp(new Vector3(15.4f, OldHouse.Y, -36.1f));
        m.Transform.Rotation = Euler.ToQuaternion(0f, 270f, 0f);
        var left = scene.Single(OldHouse.WardrobeLeft);
        double met = double.NaN;
        while (m.playerHiding && h.House.GameTime < 1000)
        {
            h.StepSeconds(0.02f);
            if (double.IsNaN(met) && m.seeClosedGarderobDoorTimer < AIfollow.DoorWait) met = h.House.GameTime - 0.02;
            Assert.True(double.IsNaN(met) || h.House.GameTime - met < AIfollow.DoorWait + 1f, "it never opened the wardrobe");
        }
        Assert.InRange(h.House.GameTime - met, AIfollow.DoorWait - 0.05, AIfollow.DoorWait + 0.2);
        Assert.Equal(8f, body.forwardSpeed);
        Assert.Equal(SceneObject.Untagged, left.Tag);
    }
}
