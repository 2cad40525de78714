using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Autopilot;

public sealed partial class Pilot
{
    /// <summary>Plays the steps in order, each named in the log and in a failure.</summary>
    public void Play(IEnumerable<RouteStep> steps)
    {
        foreach (var s in steps)
        {
            Step = s.Name;
            double started = GameTime;
            switch (s)
            {
                case TakeStep take:
                    Take(take.Item);
                    break;
                case UseStep use:
                    Use(use.Target, use.Item);
                    break;
                case WorkStep work:
                    Work(work.Tag);
                    break;
                case TakeFromStep from:
                    TakeFrom(from.Item, from.Spot);
                    break;
                case HoldStep hold:
                    HoldAt(hold);
                    break;
                case ShootStep shoot:
                    Shoot(shoot.Tag, shoot.Button);
                    break;
                case EnterStep enter:
                    Enter(enter.Zone, enter.Button);
                    break;
                case PressStep press:
                    Until(() => Engine.Find(press.Button) is not null, press.Seconds, $"the {press.Button} to show");
                    Tap(Control(press.Button), press.Name);
                    Note($"pressed {press.Button}");
                    break;
                case WaitStep wait:
                    Until(() => wait.Done(this), wait.Seconds, wait.What);
                    Note($"saw {wait.What}");
                    break;
            }
            Note($"done in {GameTime - started:0.0} s");
        }
    }

    private readonly HashSet<SceneObject> _used = new();

    /// <summary>The nearest thing of this tag that shows in the house, outside the player's own hands.</summary>
    public SceneObject? Nearest(string tag)
    {
        var player = Player;
        var from = player is null ? Vector3.Zero : player.Transform.Position;
        return Engine.FindObjectsWithTag(tag)
            .Where(o => player is null || !IsOrIn(o, player))
            .OrderBy(o => _used.Contains(o))
            .ThenBy(o => player is not null && BehindALock(Feet(player), o))
            .ThenBy(o => Vector3.Distance(o.Transform.Position, from))
            .FirstOrDefault();
    }

    /// <summary>The doors a player sees are locked, which the walk cannot open.</summary>
    private static readonly HashSet<string> LockedDoors =
    [
        DoorTagProtocol.InnerdoorLocked, DoorTagProtocol.SteeldoorLocked, DoorTagProtocol.BastudoorLocked,
        DoorTagProtocol.SmalldoorLocked, DoorTagProtocol.PrisondoorLocked,
    ];

    /// <summary>
    /// The way to the thing runs through a door that stands locked, or no way to it shows from here: a copy of it
    /// may lie elsewhere.
    /// </summary>
    private bool BehindALock(Vector3 from, SceneObject o)
    {
        var locks = LockedDoors.SelectMany(Engine.FindObjectsWithTag).Select(d => d.GetComponent<Collider>()).OfType<Collider>().Select(c => c.Bounds).ToList();
        if (locks.Count == 0) return false;
        var at = o.Transform.Position;
        if (Engine.Navigation.SamplePosition(at, 3f, WalkMask, out var ground)) at = ground;
        var way = Way(from, at);
        if (way.Count == 0) return true;
        var chest = new Vector3(0f, 1.0f, 0f);
        for (int i = 1; i < way.Count; i++)
        {
            foreach (var b in locks)
            {
                if (Crosses(way[i - 1] + chest, way[i] + chest, b.Min, b.Max)) return true;
            }
        }
        return false;
    }

    /// <summary>Does the segment pass through the box?</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float from = a[axis], d = b[axis] - a[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (from < min[axis] || from > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - from) / d, t2 = (max[axis] - from) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave) return false;
        }
        return true;
    }

    public bool Shows(string tag) => Nearest(tag) is not null;

    /// <summary>The crow has left its cage for the bowl, so the key on the cage floor is free.</summary>
    public bool CrowEats => Engine.Find(HouseCrow.Eating) is not null;

    /// <summary>The hand's flag for the item; a dart is no item of its own but what loads the crossbow.</summary>
    private ref bool Have(string item)
    {
        if (item == ItemTags.Arrow) return ref Inventory.haveArrow;
        return ref (Array.Find(PickUp.Items, i => i.Tag == item) ?? throw Fail($"no item is tagged {item}")).Have(Inventory);
    }

    /// <summary>Walks up to the thing and looks at it until the button that works it shows (the rays answer a frame later).</summary>
    private SceneObject ApproachFor(SceneObject thing, float reach, SceneObject button)
    {
        for (int tries = 0; tries < 3; tries++)
        {
            if (tries == 0) Approach(thing, reach, thing.Name);
            else LookAt(thing, reach);
            for (int i = 0; i < 3 && !button.ActiveInHierarchy; i++) Frame();
            if (button.ActiveInHierarchy) break;
        }
        return button;
    }

    public void Take(string item)
    {
        if (Have(item))
        {
            Note($"already holds {item}");
            return;
        }
        var thing = Nearest(item) ?? throw Fail($"no {item} shows anywhere in the house");
        var button = ApproachFor(thing, PickUp.Reach, Hand.pickUpButton);
        if (!button.ActiveInHierarchy) throw Fail($"the hand offers nothing at {thing.Name}, looking at {Seen(PickUp.Reach)?.Name ?? "nothing"}");
        Tap(button, $"take {item}");
        Until(() => Have(item), 1f, $"{item} in the hand");
        Note($"took {item}");
    }

    public void Use(string target, string? item)
    {
        if (item is not null && !Have(item)) throw Fail($"comes to {target} without {item}");
        var thing = Nearest(target) ?? throw Fail($"no {target} shows anywhere in the house");
        var button = ApproachFor(thing, PickUp.Reach, Hand.pickUpButton);
        if (!button.ActiveInHierarchy) throw Fail($"the hand offers nothing at {thing.Name}, looking at {Seen(PickUp.Reach)?.Name ?? "nothing"}");
        Tap(button, $"use {item} on {target}");
        _used.Add(thing);
        Note($"used {item ?? "the bare hand"} on {thing.Name}");
        // What a use frees falls or swings a moment (a plank on its last nail, a padlock): let it come to rest.
        Seconds(1.2f);
    }

    public void Work(string tag)
    {
        var thing = Nearest(tag) ?? throw Fail($"no {tag} shows anywhere in the house");
        var button = ApproachFor(thing, openDoors.Reach, Control(HouseControls.OpenDoorButton, hidden: true));
        if (!button.ActiveInHierarchy) throw Fail($"the use button offers nothing at {thing.Name}, looking at {Seen(openDoors.Reach)?.Name ?? "nothing"}");
        Tap(button, $"work {thing.Name}");
        Note($"worked {thing.Name}");
        Seconds(0.3f);
    }

    /// <summary>Walks onto the middle of the thing (a plate in the floor), waits for what it moves, and takes the item from there.</summary>
    public void TakeFrom(string item, string spot)
    {
        var on = Engine.Find(spot) ?? throw Fail($"no {spot} in the house");
        var b = on.GetComponent<Collider>()?.Bounds ?? throw Fail($"{spot} has no shape to stand on");
        WalkTo(((b.Min + b.Max) * 0.5f) with { Y = b.Max.Y }, spot, within: 0.25f);
        Seconds(1.5f);
        var thing = Nearest(item) ?? throw Fail($"no {item} shows anywhere in the house");
        LookAt(thing, PickUp.Reach);
        for (int i = 0; i < 3 && !Hand.pickUpButton.ActiveInHierarchy; i++) Frame();
        if (!Hand.pickUpButton.ActiveInHierarchy) throw Fail($"the hand offers nothing from {spot}, looking at {Seen(PickUp.Reach)?.Name ?? "nothing"}");
        Tap(Hand.pickUpButton, $"take {item}");
        Until(() => Have(item), 1f, $"{item} in the hand");
        Note($"took {item} standing on {spot}");
    }

    /// <summary>Walks into the middle of the zone and presses the button it offers there.</summary>
    public void Enter(string zone, string buttonName)
    {
        var at = Engine.FindActiveOrNot(zone)?.GetComponent<Collider>()?.Bounds ?? throw Fail($"no zone {zone} in the house");
        var centre = (at.Min + at.Max) * 0.5f;
        if (!Engine.Navigation.SamplePosition(centre with { Y = at.Min.Y }, 1.5f, WalkMask, out var spot)) throw Fail($"no ground in {zone}");
        WalkTo(spot, zone, within: 0.3f);
        Until(() => Engine.Find(buttonName) is not null, 2f, $"the {buttonName} to show in {zone}");
        Tap(Control(buttonName), $"press {buttonName}");
        Note($"pressed {buttonName} in {zone}");
    }

    /// <summary>Looks at the thing until the button shows, then holds a finger on the button until the house is done.</summary>
    public void HoldAt(HoldStep hold)
    {
        var thing = Nearest(hold.Tag) ?? throw Fail($"no {hold.Tag} shows anywhere in the house");
        var button = ApproachFor(thing, openDoors.Reach, Control(hold.Button, hidden: true));
        if (!button.ActiveInHierarchy) throw Fail($"the {hold.Button} does not show at {thing.Name}, looking at {Seen(openDoors.Reach)?.Name ?? "nothing"}");
        Hold(false);
        double started = GameTime;
        Engine.Input.PressTouch(InputSystem.MouseFinger, button.GetComponent<UiRect>()!.TouchPoint);
        try
        {
            Until(() => hold.Done(this), hold.Seconds, hold.What);
        }
        finally
        {
            Engine.Input.ReleaseTouch(InputSystem.MouseFinger);
            Frame();
        }
        Note($"held {hold.Button} {GameTime - started:0.0} s for {hold.What}");
    }

    /// <summary>Walks to where the thing is in plain view, aims at it and presses the weapon's button.</summary>
    public void Shoot(string tag, string buttonName)
    {
        var thing = Nearest(tag) ?? throw Fail($"no {tag} shows anywhere in the house");
        Approach(thing, PickUp.Reach, thing.Name);
        var button = Control(buttonName);
        Tap(button, $"shoot at {thing.Name}");
        Note($"shot at {thing.Name}");
        Seconds(0.5f);
    }
}
