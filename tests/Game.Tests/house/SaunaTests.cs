/*
 * Checks how the sauna's zones answer bodies that come and go, and how its bar falls when knocked.
 * The nested Sauna builds a bare scene and settles it for two frames; a test then teleports the
 * player or her body with Put and reads the flags and timers on EnemyAIHarlox or whether the steam
 * is active. The bar test builds its own scene, drives the door's edge through a local Knock and
 * times the bar's removal on the engine's game clock. Each test owns its fixture and disposes it,
 * so no state passes between them.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The sauna's own side on a bare scene: the room zone, the two steam zones and the steam, her blackboard with her AI
/// off, the player's capsule and her body each stepped in and out; the bar on its kinematic body with its trigger,
/// and the door's knocker.
/// </summary>
public class SaunaTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// The three zones lie 10 apart and reach only 2 from their centres, so a mover put at one of
    /// them is never inside another. Away is 18 short of the nearest zone.
    /// </summary>
    private static readonly Vector3 Room = Vector3.Zero, SteamOn = new(0f, 0f, 10f), SteamOff = new(0f, 0f, 20f), Away = new(0f, 0f, -20f);

    private sealed class Sauna : IDisposable
    {
        public Sauna()
        {
            Fx = new EngineFixture(s =>
            {
                // Her and Steam have to exist before the zones, because the zones' set-up below
                // reads Her.SceneObject and Steam.
                Her = s.Create(HouseEnemy.HarloxParent).AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
                Steam = s.Create("bastuSteam");
                // The steam starts hidden, so an active steam later on can only have been switched
                // on during the test.
                Steam.SetActive(false);
                Zone(s, "BastuTrigger", Room).AddComponent<BastuTrigger>(t => t.harlox = Her.SceneObject);
                Zone(s, "TriggerBastuOn", SteamOn).AddComponent<TriggerBastuOn>(t => t.bastuSteam = Steam);
                Zone(s, "TriggerBastuOff", SteamOff).AddComponent<TriggerBastuOff>(t => t.bastuSteam = Steam);
                Player = s.Create("Player", Away);
                Player.Tag = HouseStart.PlayerTag;
                Player.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 2f; });
                Body = s.Create("harloxBody", Away + new Vector3(5f, 0f, 0f));
                Body.Tag = HouseStart.HarloxTag;
                Body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 2f; });
            });
            Fx.Step(2, Frame);
        }

        private static SceneObject Zone(Scene s, string name, Vector3 at)
        {
            var o = s.Create(name, at);
            o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f, 3f, 4f); });
            return o;
        }

        public EngineFixture Fx { get; }
        public EnemyAIHarlox Her { get; private set; }
        public SceneObject Steam { get; private set; }
        public SceneObject Player { get; private set; }
        public SceneObject Body { get; private set; }

        /// <summary>
        /// Teleports instead of walking, then steps two frames so that the zones' enter and exit
        /// handling has run before the caller asserts.
        /// </summary>
        public void Put(SceneObject who, Vector3 at)
        {
            who.Transform.Position = at;
            Fx.Step(2, Frame);
        }

        public void Dispose() => Fx.Dispose();
    }

    public static TheoryData<string, bool, bool, bool, bool, bool> Visits => new()
    {
        // who, the bar down → inside: the player hides, she is in; out again: the player hides, she is in, her timers reset
        { HouseStart.PlayerTag, false, true, false, false, false },
        { HouseStart.PlayerTag, true, true, false, false, false },
        { HouseStart.HarloxTag, false, false, true, false, true },
        // With the bar down she counts as inside after she has left, and her timers start over all the same.
        { HouseStart.HarloxTag, true, false, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void TheRoomTellsHerWhoIsInsideAndHerLeavingStartsHerTimersOver(string who, bool barDown, bool hidingIn, bool herIn, bool herInAfter, bool timersReset)
    {
        using var f = new Sauna();
        var her = f.Her;
        (her.bastuBomNere, her.bastuTimer, her.bastuDoorTimer) = (barDown, 3f, 4f);
        // Player rows move the CharacterController and her rows move the plain capsule, so both
        // kinds of body are tried against the room zone.
        var mover = who == HouseStart.PlayerTag ? f.Player : f.Body;
        f.Put(mover, Room);
        Assert.Equal((hidingIn, herIn), (her.playerHiding, her.harloxInBastu));
        // Coming in must leave the seeded 3 and 4 alone; a change seen after the move to Away
        // therefore belongs to the leaving.
        Assert.Equal((3f, 4f), (her.bastuTimer, her.bastuDoorTimer));
        f.Put(mover, Away);
        Assert.Equal((false, herInAfter), (her.playerHiding, her.harloxInBastu));
        // In the last row the bar is down and her body leaves: harloxInBastu stays true, yet the
        // timers go from 3 and 4 to the two startNewDay constants. In the player's rows they keep
        // 3 and 4.
        Assert.Equal(timersReset ? (startNewDay.SaunaHeatSeconds, startNewDay.SaunaDoorSeconds) : (3f, 4f), (her.bastuTimer, her.bastuDoorTimer));
        Assert.False(f.Steam.ActiveSelf);
    }

    [Fact]
    public void TheSteamStandsInTheRoomFromThePlayersStepInUntilTheAnteroomAndHerStepsChangeNothing()
    {
        using var f = new Sauna();
        // Her body goes in first, while the steam is still off, so a zone that answered to just
        // any body would show here.
        f.Put(f.Body, SteamOn);
        Assert.False(f.Steam.ActiveSelf);
        f.Put(f.Player, SteamOn);
        Assert.True(f.Steam.ActiveSelf);
        // Leaving the zone is not leaving the sauna: only the anteroom takes the steam away.
        f.Put(f.Player, Away);
        Assert.True(f.Steam.ActiveSelf);
        // The same check for the other zone: the steam is on by now, and her entry must not take
        // it away.
        f.Put(f.Body, SteamOff);
        Assert.True(f.Steam.ActiveSelf);
        f.Put(f.Player, SteamOff);
        Assert.False(f.Steam.ActiveSelf);
    }

    [Fact]
    public void TheDoorsEdgeKnocksTheBarOffOnceAndTheFallenBarIsGoneTenSecondsAfterTheFirstKnock()
    {
        var falls = new AudioClip("barFalls", new float[100], 1000);
        SceneObject bar = null!, edge = null!;
        EnemyAIHarlox her = null!;
        using var fx = new EngineFixture(s =>
        {
            her = s.Create(HouseEnemy.HarloxParent).AddComponent<EnemyAIHarlox>(a => { a.Enabled = false; a.bastuBomNere = true; });
            bar = s.Create("bastuBom", new Vector3(0f, 5f, 0f));
            bar.Tag = UseRayTags.BastubomNere;
            // Kinematic is what holds the bar at a height of 5; losing it is how the test sees the
            // bar come loose.
            bar.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            bar.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.12f, 0.12f));
            // The trigger stands out 0.05 past the solid box at each end and 0.04 on the other
            // sides, so the edge can be noticed around the bar as well as inside it.
            bar.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.1f, 0.2f, 0.2f); });
            bar.AddComponent<AudioSource>();
            bar.AddComponent<bomDestroyTrigger>(t => (t.harlox, t.taBortPlanka) = (her.SceneObject, falls));
            edge = s.Create("bomdestroyer", new Vector3(0f, 5f, 3f));
            edge.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.1f, 1f, 0.1f); });
        });
        var body = bar.GetComponent<Rigidbody>()!;
        // Lays the edge on the bar wherever the bar is at that moment, then takes it 3 away, with
        // two frames for each move. The way out makes the next call a fresh entry. One call costs
        // four frames, 0.08 s.
        void Knock(string tag)
        {
            edge.Tag = tag;
            edge.Transform.Position = bar.Transform.Position;
            fx.Step(2, Frame);
            edge.Transform.Position = bar.Transform.Position + new Vector3(0f, 0f, 3f);
            fx.Step(2, Frame);
        }

        // Anything but the door's edge leaves the bar as it hangs.
        Knock(HouseStart.PlayerTag);
        Assert.Equal((UseRayTags.BastubomNere, true, true), (bar.Tag, body.IsKinematic, her.bastuBomNere));

        Knock(bomDestroyTrigger.BomDestroyer);
        // Read once Knock has returned, so it lies a few frames after the knock itself.
        double knocked = fx.Engine.Time.GameTime;
        Assert.Equal((SceneObject.Untagged, false, false), (bar.Tag, body.IsKinematic, her.bastuBomNere));
        Assert.True(bar.Transform.Position.Y < 5f, "the bar does not fall");
        her.bastuBomNere = true;
        // Waits 2.92 s, so that with its own 0.08 s the second knock ends 3 s after the time noted
        // above.
        fx.StepSeconds(3f - 0.08f, Frame);
        Knock(bomDestroyTrigger.BomDestroyer);
        Assert.False(her.bastuBomNere);
        // The second knock clears the flag that was put back to true but adds no sound: one is
        // recorded for both knocks.
        Assert.Single(fx.Engine.Audio.Recorder!.Of(falls.Name));

        while (fx.Engine.Time.GameTime < knocked + 9.9) fx.Step(1, Frame);
        // Still there about 9.9 s after the first knock and gone 0.2 s later. A wait started again
        // by the second knock would have kept the bar about three seconds longer.
        Assert.True(bar.Exists());
        fx.StepSeconds(0.2f, Frame);
        Assert.False(bar.Exists());
    }
}
