using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Tests.game;

public class DayEndHouseTests
{
    /// <summary>Five things the player opened on day 1, each with the tag it closes to: two doors, a wardrobe, a drawer, the fridge.</summary>
    private static readonly (string Name, string OpenClip, string ClosedTag)[] Opened =
    [
        ("door2Leaf", DoorTagProtocol.InnerdoorOpenClip, DoorTagProtocol.InnerdoorClosed),
        ("door1Leaf", DoorTagProtocol.InnerdoorOpenClip, DoorTagProtocol.InnerdoorClosed),
        ("door7Leaf", DoorTagProtocol.Garde1OpenClip, DoorTagProtocol.Garde1Closed),
        ("Loda", DoorTagProtocol.Loda2OpenClip, DoorTagProtocol.Loda2Closed),
        ("kylDoor", DoorTagProtocol.KylOpenClip, DoorTagProtocol.KylClosed),
    ];

    [Fact]
    public void HerCatchInTheBedroomPutsEveryoneBackAtTheStartOnBlackAndClosesWhatWasOpened()
    {
        using var h = new DayEndHouse();
        h.House.RunOpening();
        foreach (var (name, open, _) in Opened) h.O(name).GetComponent<ClipPlayer>()!.Play(open);
        var locked = h.O("doorRoom2Leaf");
        locked.Tag = DoorTagProtocol.InnerdoorLocked;
        h.StepSeconds(1.2f);
        Assert.All(Opened, o => Assert.NotEqual(o.ClosedTag, h.O(o.Name).Tag));

        h.CatchInTheBedroom();
        h.StepSeconds(2f);
        // Her walk goes on as it would with her AI running; the day end must leave her standing at her start.
        h.Harlox.GetComponent<NavAgent>()!.Enabled = true;
        double resetAt = h.StepUntil(() => h.NewDay.Starts.Count > 0);
        int soundsBefore = h.Engine.Audio.Recorder!.Events.Count;

        Assert.Equal(1f, h.EndDay.blackScreenTexture.EffectiveAlpha);
        Assert.False(h.Player.ActiveSelf);
        AssertNear(new Vector3(23.9f, 4.2f + 1.38f, 17.2f), h.Player.Transform.Position);
        AssertNear(new Vector3(14.3f, -4.2f, 3.5f), h.Harlox.Transform.Position);
        Assert.True(h.Harlox.ActiveSelf);
        Assert.False(h.Her.Enabled);
        foreach (var (field, slot, clip) in resetDay.CloseRequests)
        {
            var state = slot(h.Reset).GetComponent<ClipPlayer>()![clip]!;
            // Asked to close: still closing, or ended at once on the closed pose by a watcher whose object was shut.
            Assert.True(state.IsPlaying || state.Time == state.Length, $"{field} was not asked to close with {clip}");
        }

        h.StepSeconds(1.2f);
        Assert.Single(h.NewDay.Starts);
        Assert.Equal(1, h.NewDay.Finished);
        Assert.Equal([resetAt], h.PropReset.Starts);
        Assert.All(Opened, o => Assert.Equal(o.ClosedTag, h.O(o.Name).Tag));
        Assert.Equal(DoorTagProtocol.InnerdoorLocked, locked.Tag);
        var closeSounds = h.Engine.Audio.Recorder.Events.Skip(soundsBefore).Select(e => e.SourceName).ToList();
        Assert.Equal(Opened.Select(o => o.Name).Order(), closeSounds.Where(n => Opened.Any(o => o.Name == n)).Order());
        Assert.DoesNotContain(locked.Name, closeSounds);
        AssertNear(new Vector3(14.3f, -4.2f, 3.5f), h.Harlox.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} is not at {expected}");
}
