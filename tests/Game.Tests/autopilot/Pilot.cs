using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Input;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Settings;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A player for headless runs of the whole game. It plays only through what a player has: the keyboard's finger
/// on the move pad, a finger swiping on the look pad, and taps on the canvas's buttons. It reads the scene to plan,
/// as a player reads the screen: where a thing stands, what the hand's ray names, which way a path runs.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <summary>The finger that swipes the look pad; apart from the mouse's finger, which taps the buttons.</summary>
    private const int LookFinger = 3;

    /// <summary>The ground a player walks: the house, its stairs, gravel, the yard and the rooms she cannot enter.</summary>
    public static readonly int WalkMask = Walkable.EnemyMask | NavAreas.Mask(Walkable.PlayerOnlyArea);

    private const int RayMask = ~(1 << FPSControllerNEW.PlayerLayer);

    /// <summary>The tags of a shut door leaf that the use ray opens.</summary>
    private static readonly HashSet<string> ShutDoors =
    [
        DoorTagProtocol.InnerdoorClosed, DoorTagProtocol.SmalldoorClosed, DoorTagProtocol.DoorClosed, DoorTagProtocol.DoorLeftClosed,
    ];

    /// <summary>What the use ray opens to get at what lies inside: drawers, cupboards, the fridge, the microwave, the glove box.</summary>
    private static readonly HashSet<string> ShutPlaces =
    [
        DoorTagProtocol.Loda1Closed, DoorTagProtocol.Loda2Closed, DoorTagProtocol.KylClosed, DoorTagProtocol.KitchenDoor1Closed,
        DoorTagProtocol.KitchenDoor2Closed, DoorTagProtocol.VitrindoorLclosed, DoorTagProtocol.VitrindoorRclosed,
        DoorTagProtocol.VitrindoorVRLclosed, DoorTagProtocol.VitrindoorVRRclosed, DoorTagProtocol.Garde1Closed,
        DoorTagProtocol.BakluckaClosed, DoorTagProtocol.MotorhuvClosed, UseRayTags.MicroDoor, UseRayTags.Handskfack, UseRayTags.BrokenCarDoor,
    ];

    /// <summary>The tags of an open door leaf, which can stand across a way that the surface keeps open.</summary>
    private static readonly HashSet<string> OpenLeaves =
    [
        DoorTagProtocol.InnerdoorOpen, DoorTagProtocol.SmalldoorOpen, DoorTagProtocol.DoorOpen, DoorTagProtocol.DoorLeftOpen,
    ];

    /// <summary>A door, drawer or lid that stands shut.</summary>
    public static bool IsShut(SceneObject o) => ShutDoors.Contains(o.Tag) || ShutPlaces.Contains(o.Tag);

    private readonly List<Action> _watches = new();
    private bool _detouring;

    /// <summary>The leaves this walk has shut because they stood in the way, so that it does not shut one twice.</summary>
    private readonly HashSet<SceneObject> _closed = new();

    /// <summary>The leaves this walk has already tried to walk round.</summary>
    private readonly HashSet<SceneObject> _walkedRound = new();
    private Vector2 _lookHome;
    private Vector2 _lookAt;
    private bool _lookDown;
    private bool _walking;
    private bool _caught;
    private int _exceptionsSeen;

    public Pilot(Difficulty difficulty, int seed, Action<string>? output = null, Action<SettingsStore>? settings = null)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = seed });
        Log = new RunLog(() => Engine.Time.GameTime, output);
        SceneList.RegisterAll(Engine.Scenes);
        Engine.Settings.SetInt(GameSettings.DiffData, (int)difficulty);
        settings?.Invoke(Engine.Settings);
        Host.Load(SceneList.House);
        Note($"a new game on {difficulty}, seed {seed}");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Scene Scene => Host.Scene!;

    public RunLog Log { get; }

    /// <summary>The step of the route the run is on; the log and a failure name it.</summary>
    public string Step { get; set; } = "start";

    public double GameTime => Engine.Time.GameTime;

    /// <summary>How many times she caught the player.</summary>
    public int Catches { get; private set; }

    public SceneObject? Player => Engine.Find(HouseStart.PlayerName);

    public SceneObject? GameController => Engine.Find(HouseStart.GameController);

    public T Game<T>() where T : Component => GameController?.GetComponent<T>() ?? throw Fail($"no {typeof(T).Name} on the game controller");

    public int Day => GameController?.GetComponent<startNewDay>() is { } d ? (int)d.daysCounter : 0;

    public InventoryController Inventory => Game<InventoryController>();

    public PickUp Hand => Engine.Find(HouseItems.HandHolderName)?.GetComponent<PickUp>() ?? throw Fail("the hand's ray is gone");

    /// <summary>Checks that run after every frame (the watch of a long run).</summary>
    public void Watch(Action check) => _watches.Add(check);

    // ---- Frames, waits and the log -------------------------------------------------------------------------------

    public void Frame()
    {
        Host.Step(1, FrameTime);
        var thrown = Engine.Log.Exceptions.ToList();
        if (thrown.Count > _exceptionsSeen)
        {
            _exceptionsSeen = thrown.Count;
            throw Fail($"the game logged an exception: {thrown[^1].Message}: {thrown[^1].Exception}");
        }
        foreach (var w in _watches) w();
        if (Engine.Scene?.Name == SceneList.House && Engine.Find(HouseEnemy.HarloxParent)?.GetComponent<EnemyAIHarlox>() is { } her)
        {
            bool caught = her.playerGetCaught && !_caught;
            _caught = her.playerGetCaught;
            if (caught)
            {
                Catches++;
                Note("she caught the player");
                if (StopOnCatch)
                {
                    ReleaseAll();
                    throw new Caught();
                }
            }
        }
    }

    /// <summary>A catch ends the step the player is on (the day is over); the route goes on from the next morning.</summary>
    public bool StopOnCatch { get; set; }

    /// <summary>The doors, drawers and lids this player opened, for checking that a day end shut them again.</summary>
    public List<SceneObject> Opened { get; } = new();

    /// <summary>
    /// Waits for the next morning's hand-over (the move pad back under a player who stands in the house, on a later
    /// day than <paramref name="after"/>); false when the game went back to the menu instead.
    /// </summary>
    public bool AwaitMorning(int after, float maxSeconds = 90f)
    {
        Step = "the morning";
        Until(() => Engine.Scene?.Name == SceneList.Menu
                    || (Day > after && Player is { } p && p.ActiveInHierarchy
                        && Engine.Find(HouseControls.JoystickParent) is { ActiveInHierarchy: true }), maxSeconds, "the next morning or the menu");
        if (Engine.Scene?.Name == SceneList.Menu) return false;
        Note($"day {Day} begins");
        return true;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds)
    {
        double until = GameTime + seconds;
        while (GameTime < until - 1e-6) Frame();
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> after the time.</summary>
    public void Until(Func<bool> done, float maxSeconds, string what)
    {
        double until = GameTime + maxSeconds;
        while (!done())
        {
            if (GameTime > until) throw Fail($"{what} did not happen within {maxSeconds} s");
            Frame();
        }
    }

    public void Note(string text)
    {
        var at = Player is { } p ? Feet(p) : Vector3.Zero;
        string scene = Engine.Scene?.Name == SceneList.House ? $"day {Day}" : Engine.Scene?.Name ?? "-";
        Log.Line($"{scene,-8} ({at.X,6:0.0},{at.Y,5:0.0},{at.Z,6:0.0}) [{Step}] {text}");
    }

    public RunFailed Fail(string why)
    {
        ReleaseAll();
        Note("FAILED: " + why);
        return new RunFailed(Step, why, Log.Tail(40));
    }

    /// <summary>What holds the player and what she is doing, for a failure's message.</summary>
    public string State()
    {
        var body = Player?.GetComponent<FPSControllerNEW>();
        var her = Engine.Find(HouseEnemy.HarloxParent);
        var ai = her?.GetComponent<EnemyAIHarlox>();
        string she = ai is null ? "she is not in the house" :
            $"she is {Vector3.Distance(her!.Transform.Position, Player?.Transform.Position ?? Vector3.Zero):0.0} m away (sees {ai.seePlayer}, follows {ai.harloxIsFollow}, hunts {ai.huntPlayer}, attacks {ai.attackingPlayer}, smacks {ai.HarloxGonnaSmack}, caught {ai.playerGetCaught}, AI on {ai.Enabled})";
        var capsule = Player?.GetComponent<CharacterController>();
        var near = new List<string>();
        if (Player is { } me)
        {
            foreach (var o in Engine.AllObjects)
            {
                if (!o.ActiveInHierarchy || IsOrIn(o, me)) continue;
                foreach (var c in o.GetComponents<Collider>())
                {
                    if (!c.Enabled || c.IsTrigger || c is CharacterController) continue;
                    var b = c.Bounds;
                    var p = me.Transform.Position;
                    if (p.X > b.Min.X - 0.7f && p.X < b.Max.X + 0.7f && p.Z > b.Min.Z - 0.7f && p.Z < b.Max.Z + 0.7f && p.Y + 1.4f > b.Min.Y && p.Y - 1.4f < b.Max.Y)
                        near.Add($"{o.Name}[{o.Tag}] {b.Min}..{b.Max}");
                }
            }
        }
        return $"speeds {body?.forwardSpeed}/{body?.backwardSpeed}/{body?.sidestepSpeed}, pad {body?.moveTouchPad?.position} (enabled {body?.moveTouchPad?.Enabled}, body enabled {body?.Enabled}), "
               + $"capsule {capsule?.CollisionFlags} grounded {capsule?.IsGrounded} velocity {capsule?.Velocity}, hand taken {Hand.playerTaken}; {she}; her at {her?.Transform.Position}; near: {string.Join("; ", near)}";
    }

    // ---- The player's inputs -------------------------------------------------------------------------------------

    /// <summary>A tap on a control of the canvas, as a finger gives it.</summary>
    public void Tap(SceneObject control, string what)
    {
        if (!control.ActiveInHierarchy) throw Fail($"the {control.Name} to {what} does not show");
        Hold(false);
        var at = control.GetComponent<UiRect>()!.TouchPoint;
        Engine.Input.PressTouch(InputSystem.MouseFinger, at);
        Frame();
        Engine.Input.ReleaseTouch(InputSystem.MouseFinger);
        Frame();
    }

    /// <summary>A control of the canvas by name; <paramref name="hidden"/> also finds it while it does not show.</summary>
    public SceneObject Control(string name, bool hidden = false) =>
        (hidden ? Engine.FindActiveOrNot(name) : Engine.Find(name)) ?? throw Fail($"the control {name} does not show");

    private void Hold(bool walk)
    {
        if (walk == _walking) return;
        Engine.Input.SetKey(Key.W, walk);
        _walking = walk;
    }

    private void ReleaseAll()
    {
        Hold(false);
        foreach (var key in new[] { Key.S, Key.A, Key.D }) Engine.Input.SetKey(key, false);
        if (_lookDown) Engine.Input.ReleaseTouch(LookFinger);
        _lookDown = false;
    }

    /// <summary>
    /// Swipes the look finger so that the coming frame turns the body by <paramref name="yaw"/> degrees (to the left
    /// when positive) and pitches the head by <paramref name="pitch"/> (up when positive), at the look's own speeds.
    /// </summary>
    private void Swipe(float yaw, float pitch)
    {
        var look = Engine.Find(CameraFollowExample.MainCamera)?.GetComponent<CameraFollowExample>();
        if (look is null || !look.Enabled) return;
        float height = Engine.Screen.Height;
        // A swipe of one screen height per second is a quarter of the axis, and the axis turns by its speed times 5.
        float yawPerPixel = look.YawSpeed * 5f * 0.25f / height, pitchPerPixel = look.YawSpeed * 0.5f * 5f * 0.25f / height;
        if (yawPerPixel <= 0f) return;
        var delta = new Vector2(-yaw / yawPerPixel, pitch / pitchPerPixel);
        if (!_lookDown)
        {
            _lookHome = LookHome();
            Engine.Input.PressTouch(LookFinger, _lookHome);
            _lookAt = _lookHome;
            _lookDown = true;
            Frame();
        }
        var next = _lookAt + delta;
        if (!InLookZone(next))
        {
            // Out of room on the screen: lift the finger and put it down again in the middle of the pad.
            Engine.Input.ReleaseTouch(LookFinger);
            Frame();
            Engine.Input.PressTouch(LookFinger, _lookHome);
            Frame();
            next = _lookHome + delta;
        }
        Engine.Input.MoveTouch(LookFinger, next);
        _lookAt = next;
    }

    private bool InLookZone(Vector2 p) => p.X > Engine.Screen.Width * 0.52f && p.X < Engine.Screen.Width - 4f && p.Y > 4f && p.Y < Engine.Screen.Height - 4f;

    /// <summary>A spot in the middle of the look pad where no control sits, so that the finger turns the view.</summary>
    private Vector2 LookHome()
    {
        float w = Engine.Screen.Width, h = Engine.Screen.Height;
        foreach (var fx in new[] { 0.76f, 0.7f, 0.82f, 0.64f })
        {
            foreach (var fy in new[] { 0.5f, 0.6f, 0.4f, 0.7f })
            {
                var p = new Vector2(w * fx, h * fy);
                if (Engine.Ui.ControlAt(p) is null) return p;
            }
        }
        return new Vector2(w * 0.76f, h * 0.5f);
    }

    // ---- Reading the view ----------------------------------------------------------------------------------------

    public static Vector3 Feet(SceneObject player)
    {
        var body = player.GetComponent<CharacterController>();
        return player.Transform.Position - new Vector3(0f, (body?.Height ?? 2.76f) * 0.5f, 0f);
    }

    private Vector3 Feet() => Feet(Player ?? throw Fail("the player is gone"));

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private Transform Eye => Engine.Find(CameraFollowExample.MainCamera)?.Transform ?? throw Fail("the player's camera is gone");

    /// <summary>What the player's eye looks at within <paramref name="reach"/>, as the hand's and the use ray see it.</summary>
    public SceneObject? Seen(float reach)
    {
        var eye = Eye;
        return Engine.Physics.Raycast(eye.Position, eye.Forward, reach, out var hit, RayMask) ? hit.SceneObject : null;
    }

    private static Vector3 AimPoint(SceneObject o)
    {
        if (o.GetComponent<Collider>() is { Enabled: true } c && c is not CharacterController)
        {
            var b = c.Bounds;
            return (b.Min + b.Max) * 0.5f;
        }
        return o.Transform.Position;
    }

    // ---- Walking ---------------------------------------------------------------------------------------------------

    private List<Vector3> Plan(Vector3 goal) => Way(Feet(), goal) is { Count: > 0 } way ? way : throw Fail($"no way from {Feet()} to {goal}");

    /// <summary>
    /// The way between two points: over her rooms where that reaches, else over the player's own rooms too. Those are
    /// on the surface behind doors that only their mechanisms open (the bookshelf, the secret door), so a way through
    /// them is taken only where nothing else leads.
    /// </summary>
    private List<Vector3> Way(Vector3 from, Vector3 to)
    {
        var way = Engine.Navigation.CalculatePath(from, to, Walkable.EnemyMask);
        return way.Count > 0 && Flat(way[^1], to) < 0.5f ? way : Engine.Navigation.CalculatePath(from, to, WalkMask);
    }

    private static float Length(List<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>
    /// Walks to <paramref name="goal"/> along the surface: turns toward the next corner with the look finger, holds
    /// the move finger while the way ahead lies within a few degrees, opens a shut door that stands in the way, and
    /// backs off and plans again when it makes no headway. Fails with where and why when that does not help.
    /// </summary>
    public void WalkTo(Vector3 goal, string what, float within = 0.35f, bool straight = false)
    {
        var path = straight ? [Feet(), goal] : Plan(goal);
        if (!_detouring)
        {
            _closed.Clear();
            _walkedRound.Clear();
        }
        goal = path[^1];
        Note($"walks {Length(path):0} m to {what}");
        int next = 1, tries = 0;
        float best = float.MaxValue;
        double bestAt = GameTime, started = GameTime;
        while (true)
        {
            var feet = Feet();
            while (next < path.Count - 1 && Flat(feet, path[next]) < 0.45f) next++;
            if (next >= path.Count) next = path.Count - 1;
            if (Flat(feet, goal) < within && MathF.Abs(feet.Y - goal.Y) < 1.5f) break;
            var corner = path[next];
            var body = Player!.Transform;
            float error = Wrap(Yaw(corner - feet) - Yaw(body.Forward));
            float pitch = MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
            Swipe(Math.Clamp(error, -15f, 15f), Math.Clamp(-pitch, -10f, 10f));
            Hold(MathF.Abs(error) < 35f);
            if (OpenDoorAhead()) continue;
            Frame();

            float left = Flat(Feet(), corner) + Length(path.GetRange(next, path.Count - next));
            if (left < best - 0.25f)
            {
                best = left;
                bestAt = GameTime;
            }
            else if (GameTime - bestAt > 3.0)
            {
                if (++tries > 4) throw Fail($"stuck walking to {what}: no headway for 3 s at {Feet()} toward the corner {corner}, facing {Seen(3f)?.Name ?? "nothing"}; {State()}");
                if (!_detouring && Seen(3f) is { } leaf && OpenLeaves.Contains(leaf.Tag) && _walkedRound.Add(leaf) && AroundTheLeaf(leaf) is { } around)
                {
                    Note($"walks round the open door {leaf.Name}");
                    _detouring = true;
                    try { WalkTo(around, $"round {leaf.Name}", 0.4f, straight: true); }
                    finally { _detouring = false; }
                }
                else if (Seen(3f) is { } open && OpenLeaves.Contains(open.Tag) && !_closed.Contains(open)
                         && Engine.Find(HouseControls.OpenDoorButton) is { } close)
                {
                    // Walking round it did not get past the leaf swung across the way: shut it, as a player does.
                    _closed.Add(open);
                    string was = open.Tag;
                    Tap(close, $"shut {open.Name}");
                    Note($"shuts the door {open.Name}, which stands in the way");
                    Until(() => open.Tag != was, 3f, $"the door {open.Name} shutting");
                    Seconds(1.2f);
                }
                else
                {
                    Note($"no headway toward {corner}; backs off and plans again");
                    BackOff(tries);
                }
                path = Plan(goal);
                (next, best, bestAt) = (1, float.MaxValue, GameTime);
            }
            if (GameTime - started > 120.0) throw Fail($"walking to {what} took over two minutes");
        }
        Hold(false);
    }

    /// <summary>
    /// Past the free edge of an open leaf that stands across the way: the end of the leaf that lies out in the room,
    /// not the one at its hinge in the wall, and a little beyond it.
    /// </summary>
    private Vector3? AroundTheLeaf(SceneObject leaf)
    {
        if (leaf.GetComponent<Collider>() is not { } c) return null;
        var b = c.Bounds;
        var centre = (b.Min + b.Max) * 0.5f;
        var extent = b.Max - b.Min;
        bool alongX = extent.X > extent.Z;
        var along = alongX ? Vector3.UnitX * (extent.X / 2f + 0.9f) : Vector3.UnitZ * (extent.Z / 2f + 0.9f);
        var across = alongX ? Vector3.UnitZ * 0.6f : Vector3.UnitX * 0.6f;
        var feet = Feet();
        var chest = new Vector3(0f, 1.0f, 0f);
        // The free end itself first; a little to either side of it where something stands right at the end.
        var ends = new[] { centre + along, centre - along }.OrderBy(e => Flat(e, feet)).ToList();
        ends.AddRange(ends.SelectMany(e => new[] { e + across, e - across }).ToList());
        foreach (var end in ends)
        {
            var probe = end with { Y = feet.Y };
            // The end at the hinge lies in the wall or beyond it; the free end stands in the room, in plain view.
            if (Engine.Navigation.SamplePosition(probe, 0.8f, WalkMask, out var spot) && Flat(spot, probe) < 0.5f
                && !Engine.Physics.Linecast(feet + chest, spot + chest, RayMask)) return spot;
        }
        return null;
    }

    /// <summary>A step back, then a step to one side (the other side each time): round whoever or whatever stands in the way.</summary>
    private void BackOff(int tries)
    {
        Hold(false);
        if (OpenNearestDoor()) return;
        foreach (var key in new[] { Key.S, tries % 2 == 1 ? Key.A : Key.D })
        {
            Engine.Input.SetKey(key, true);
            Seconds(0.6f);
            Engine.Input.SetKey(key, false);
        }
        Frame();
    }

    /// <summary>A shut door leaf straight ahead, in the use ray's reach: the use button opens it.</summary>
    private bool OpenDoorAhead()
    {
        // A leaf this walk shut to get past it is left shut, unless the walk stalls before it (see the back-off).
        if (Seen(2.6f) is not { } seen || !ShutDoors.Contains(seen.Tag) || _closed.Contains(seen)) return false;
        var use = Engine.Find(HouseControls.OpenDoorButton);
        if (use is null) return false;
        OpenDoor(seen, use);
        return true;
    }

    private void OpenDoor(SceneObject leaf, SceneObject use)
    {
        string shut = leaf.Tag;
        Tap(use, $"open {leaf.Name}");
        Opened.Add(leaf);
        Note($"opens the door {leaf.Name}");
        double until = GameTime + 3.0;
        while (leaf.Tag == shut && GameTime < until) Frame();
        if (leaf.Tag == shut) Note($"the door {leaf.Name} did not open");
        Seconds(1.2f);
    }

    /// <summary>When a walk stalls at a doorway: the nearest shut leaf within reach, looked at and opened.</summary>
    private bool OpenNearestDoor()
    {
        var feet = Feet();
        SceneObject? nearest = null;
        float bestDistance = 3.2f;
        foreach (var tag in ShutDoors)
        {
            foreach (var leaf in Engine.FindObjectsWithTag(tag))
            {
                float d = Vector3.Distance(AimPoint(leaf), feet + new Vector3(0f, 1.5f, 0f));
                if (d < bestDistance) (nearest, bestDistance) = (leaf, d);
            }
        }
        if (nearest is null || !LookAt(nearest, openDoors.Reach)) return false;
        if (Engine.Find(HouseControls.OpenDoorButton) is not { } use) return false;
        OpenDoor(nearest, use);
        return true;
    }

    // ---- Looking at things -------------------------------------------------------------------------------------------

    /// <summary>Turns the view onto <paramref name="target"/>; true once the eye's ray meets it within reach.</summary>
    public bool LookAt(SceneObject target, float reach, float maxSeconds = 2f)
    {
        Hold(false);
        double until = GameTime + maxSeconds;
        while (GameTime < until)
        {
            var eye = Eye;
            var to = AimPoint(target) - eye.Position;
            float wantYaw = Yaw(to), wantPitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
            float yawError = Wrap(wantYaw - Yaw(Player!.Transform.Forward));
            float pitchError = wantPitch - MathF.Asin(Math.Clamp(eye.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
            if (MathF.Abs(yawError) < 1.5f && MathF.Abs(pitchError) < 1.5f && IsOrIn(Seen(reach), target)) return true;
            Swipe(Math.Clamp(yawError * 0.8f, -20f, 20f), Math.Clamp(pitchError * 0.8f, -20f, 20f));
            Frame();
        }
        return IsOrIn(Seen(reach), target);
    }

    private static bool IsOrIn(SceneObject? seen, SceneObject target)
    {
        for (var o = seen; o is not null; o = o.Parent)
        {
            if (o == target) return true;
        }
        return false;
    }

    /// <summary>
    /// Where to stand to reach <paramref name="target"/>: spots on the walkable surface around it from whose eye
    /// the line meets it, or meets a shut drawer, door or lid that holds it, nearest by the way there first.
    /// </summary>
    private List<Vector3> SpotsFor(SceneObject target, float reach)
    {
        var centre = AimPoint(target);
        var found = new List<(Vector3 Spot, float Score)>();
        foreach (float r in new[] { 1.4f, 2.0f, 2.7f, 1.0f, 3.3f })
        {
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI / 8f;
                foreach (float down in new[] { 1.0f, 2.2f, 0.2f })
                {
                    var probe = centre + new Vector3(MathF.Sin(a) * r, -down, MathF.Cos(a) * r);
                    if (!Engine.Navigation.SamplePosition(probe, 1.0f, WalkMask, out var spot)) continue;
                    if (Flat(spot, probe) > 0.4f) continue;
                    var eye = spot + new Vector3(0f, 2.17f, 0f);
                    var to = centre - eye;
                    if (to.Length() > reach - 0.3f) continue;
                    if (!Engine.Physics.Raycast(eye, Vector3.Normalize(to), reach, out var hit, RayMask)) continue;
                    bool direct = IsOrIn(hit.SceneObject, target);
                    if (!direct && !ShutPlaces.Contains(hit.SceneObject.Tag)) continue;
                    if (found.Exists(f => Vector3.Distance(f.Spot, spot) < 0.3f)) continue;
                    found.Add((spot, (direct ? 0f : 2f) + MathF.Abs(r - 1.6f)));
                }
            }
        }
        var feet = Feet();
        return found.OrderBy(f => f.Score).Take(10)
            .Select(f => (f.Spot, Way: Way(feet, f.Spot)))
            .Where(f => f.Way.Count > 0)
            .OrderBy(f => Length(f.Way))
            .Select(f => f.Spot).ToList();
    }

    /// <summary>
    /// Walks up to <paramref name="target"/> and looks at it until the eye's ray meets it, opening on the way the
    /// drawer, door or lid that shuts it in.
    /// </summary>
    public void Approach(SceneObject target, float reach, string what)
    {
        for (int round = 0; round < 3; round++)
        {
            var spots = SpotsFor(target, reach);
            if (spots.Count == 0) throw Fail($"no place to stand within reach of {target.Name} at {AimPoint(target)}");
            foreach (var spot in spots.Take(3))
            {
                WalkTo(spot, what);
                if (LookAt(target, reach)) return;
                if (Seen(reach) is { } inTheWay && ShutPlaces.Contains(inTheWay.Tag) && Engine.Find(HouseControls.OpenDoorButton) is { } use)
                {
                    string shut = inTheWay.Tag;
                    Tap(use, $"open {inTheWay.Name}");
                    Opened.Add(inTheWay);
                    Note($"opens {inTheWay.Name} ({shut})");
                    Seconds(1.5f);
                    if (LookAt(target, reach)) return;
                }
                Note($"cannot see {target.Name} from {spot}: sees {Seen(reach)?.Name ?? "nothing"}");
            }
        }
        throw Fail($"found no view of {target.Name} at {AimPoint(target)}");
    }

    public void Dispose()
    {
        ReleaseAll();
        Host.Dispose();
    }
}
