using FiveDays.Game.Scenes;
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>One thing a route does.</summary>
public abstract record RouteStep(string Name);

/// <summary>Walk to the item of this tag that shows in the house and take it with the hand's button.</summary>
public sealed record TakeStep(string Item) : RouteStep($"take {Item}");

/// <summary>Walk to the target of this tag and press the hand's button on it, holding what it needs (or nothing).</summary>
public sealed record UseStep(string Target, string? Item) : RouteStep($"use {Item ?? "the bare hand"} on {Target}");

/// <summary>Walk to the thing of this tag and press the use button on it.</summary>
public sealed record WorkStep(string Tag) : RouteStep($"work {Tag}");

/// <summary>Stand and wait until the house has done something, for at most so many seconds.</summary>
public sealed record WaitStep(string What, Func<Pilot, bool> Done, float Seconds) : RouteStep($"wait for {What}");

/// <summary>
/// The routes out of the house as lists of steps. They come from the hand's tables (which item each target needs)
/// and from the scene of the game being played (which extra locks stand on the door, where the items lie), with a
/// short table of the items that the house hands over only once something else is done.
/// </summary>
public static class Routes
{
    /// <summary>The item whose have-flag alone satisfies the target's need, by the hand's own table; null for none.</summary>
    public static string? ItemFor(string target)
    {
        var row = Array.Find(PickUp.Targets, t => t.Tag == target) ?? throw new ArgumentException($"no use target is tagged {target}");
        if (row.Requirement is null) return null;
        foreach (var item in PickUp.Items)
        {
            var held = new InventoryController();
            item.Have(held) = true;
            if (row.Requirement(held)) return item.Tag;
        }
        throw new InvalidOperationException($"no single item opens {target}");
    }

    /// <summary>
    /// What comes before an item can be taken, where the house does not simply leave it lying about: whether the
    /// house has already handed it over, and what hands it over.
    /// </summary>
    private static readonly Dictionary<string, (Func<Pilot, bool> Ready, Func<Pilot, IEnumerable<RouteStep>> Before)> HandedOver = new()
    {
        // The melon under the blade and the lever pulled: the cut melon leaves the safe key on the block.
        [SafeKey] = (static p => p.Shows(SafeKey), static p => Obtain(Melon, p).Concat(
        [
            new UseStep(GiljoCutArea, ItemFor(GiljoCutArea)),
            new WorkStep(UseRayTags.GiljotinSpak),
            new WaitStep("the safe key on the block", static p => p.Shows(SafeKey), 5f),
        ])),
        // The padlock key lies in the study's safe; an open safe no longer answers to its key.
        [HanglockKey] = (static p => !p.Shows(SafeDoor), static p => Obtain(SafeKey, p).Concat(
        [
            new UseStep(SafeDoor, ItemFor(SafeDoor)),
            new WaitStep("the safe door to swing open", static p => p.Shows(HanglockKey), 3f),
        ])),
        // The crow guards the front-door key in its cage until it flies to its bowl to eat.
        [ExitKey] = (static p => p.CrowEats, static p => Obtain(BirdSeed, p).Concat(
        [
            new UseStep(BirdSeedPlate, ItemFor(BirdSeedPlate)),
            new WaitStep("the crow at its bowl", static p => p.CrowEats, 4f),
        ])),
    };

    /// <summary>The steps that end with <paramref name="item"/> in the hand, from the house as it stands now.</summary>
    public static IEnumerable<RouteStep> Obtain(string item, Pilot pilot)
    {
        if (HandedOver.TryGetValue(item, out var how) && !how.Ready(pilot))
        {
            foreach (var s in how.Before(pilot)) yield return s;
        }
        yield return new TakeStep(item);
    }

    /// <summary>The front door's locks in the order a player works them, the extra locks as this game placed them.</summary>
    public static List<string> FrontDoorLocks(CheckExitDoor door)
    {
        var locks = new List<string> { BlueKabel, BlueKabelCellar, Planka, Planka, Hanglock };
        if (door.extraLock.ActiveSelf) locks.Add(CodePadlock);
        if (door.extraLockHard.ActiveSelf) locks.Add(BatteryHolder);
        if (door.extraLockExtreme.ActiveSelf) locks.Add(Spak);
        locks.Add(ExitDoor);
        return locks;
    }

    /// <summary>The locks still shut: each plank knocked off takes one plank's use away.</summary>
    public static List<string> LocksLeft(CheckExitDoor door)
    {
        var left = FrontDoorLocks(door).Where(l => l == Planka || !DoorFlags.TryGetValue(l, out var open) || !open(door)).ToList();
        int planksOff = (door.planka1Bort ? 1 : 0) + (door.planka2Bort ? 1 : 0);
        for (int i = 0; i < planksOff; i++) left.Remove(Planka);
        return left;
    }

    /// <summary>Every lock still shut, each after the item it needs (kept in the hand while the next lock needs it too).</summary>
    public static List<RouteStep> FrontDoor(CheckExitDoor door, Pilot pilot)
    {
        var steps = new List<RouteStep>();
        string? held = null;
        foreach (var target in LocksLeft(door))
        {
            var item = ItemFor(target);
            if (item is not null && item != held) steps.AddRange(Obtain(item, pilot));
            held = item ?? held;
            steps.Add(new UseStep(target, item));
        }
        return steps;
    }

    /// <summary>The lock flags of the door, by the target that opens each, for checking that the game set them.</summary>
    public static readonly Dictionary<string, Func<CheckExitDoor, bool>> DoorFlags = new()
    {
        [BlueKabel] = static d => d.lampa1ok,
        [BlueKabelCellar] = static d => d.lampa2ok,
        [Planka] = static d => d.planka1Bort && d.planka2Bort,
        [Hanglock] = static d => d.hangLockBort,
        [CodePadlock] = static d => d.DpadlockBort,
        [BatteryHolder] = static d => d.batteryLockOk,
        [Spak] = static d => d.extremeLockOk,
    };

    public static bool IsTheTitleMenu(Pilot p) => p.Engine.Scene?.Name == SceneList.Menu;
}
