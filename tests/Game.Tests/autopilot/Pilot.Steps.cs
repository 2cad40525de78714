using FiveDays.Game.Scenes.House;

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
            .ThenBy(o => Vector3.Distance(o.Transform.Position, from))
            .FirstOrDefault();
    }

    public bool Shows(string tag) => Nearest(tag) is not null;

    /// <summary>The crow has left its cage for the bowl, so the key on the cage floor is free.</summary>
    public bool CrowEats => Engine.Find(HouseCrow.Eating) is not null;

    private ref bool Have(string item) => ref (Array.Find(PickUp.Items, i => i.Tag == item) ?? throw Fail($"no item is tagged {item}")).Have(Inventory);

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
}
