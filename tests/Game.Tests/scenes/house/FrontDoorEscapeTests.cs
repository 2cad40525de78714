using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using static FiveDays.Game.ItemTags;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The way out through the front door in the real house: the player takes every item the door's locks need, opens
/// each lock with the hand's button, and then the door itself with its key. The player is stood before each thing
/// as a player walks up to it; doors on the way stand no more in the way than their leaves do.
/// </summary>
public class FrontDoorEscapeTests
{
    [Theory]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Extreme)]
    public void ThePlayerOpensEveryLockOnTheDoorAndWalksOutIntoTheEnding(Difficulty difficulty)
    {
        // The house takes its number 2 for this game and stores 3 for the next: the code note lies at its fourth
        // place, on the crate in the attic, and the battery at its fourth, in the living room's display cabinet.
        using var house = OpenedHouse.With(s =>
        {
            s.SetInt(GameSettings.DiffData, (int)difficulty);
            s.SetInt(GameSettings.RandomNR, 2);
        });
        var loads = new List<double>();
        house.Engine.Scenes.Register(SceneList.End, s =>
        {
            loads.Add(s.Engine.Time.GameTime);
            EndScene.Build(s);
        });
        var scene = house.Scene;
        var door = scene.Single(HouseStart.GameController).GetComponent<CheckExitDoor>()!;
        bool extreme = difficulty == Difficulty.Extreme;
        Assert.True(door.extraLock.ActiveSelf && door.padlockCodePL4.ActiveSelf);
        Assert.Equal(extreme, door.extraLockHard.ActiveSelf && door.extraLockExtreme.ActiveSelf && door.battery4.ActiveSelf);
        var lamps = new[] { scene.Single(UseTargetParts.LampaDoor1), scene.Single(UseTargetParts.LampaDoor2) };

        // The wire cutters ride out of the counter with the kitchen drawer that holds them; they cut both blue cables.
        house.Pull(scene.Single("loda1"));
        house.StepSeconds(1f);
        house.Take(house.Shown(Avbitare));
        Use(house, scene.Single(UseTargetParts.Cable));
        Use(house, scene.Single(UseTargetParts.CableCellar));
        Assert.True(door.lampa1ok && door.lampa2ok);
        Assert.All(lamps, l => Assert.Equal(PickUp.Green, l.GetComponent<Platform.Rendering.MeshRenderer>()!.SharedMaterial!.Color));

        // The hammer, wherever the house put it, for the two planks.
        house.Take(house.Shown(Hammer));
        Use(house, scene.Single(UseTargetParts.Plank1));
        Use(house, scene.Single(UseTargetParts.Plank2));
        Assert.True(door.planka1Bort && door.planka2Bort);

        // The melon out of the open fridge onto the block under the blade, and the lever pulled: the blade cuts it and leaves
        // the safe key on the block. The safe key opens the safe, the padlock key in it opens the door's padlock.
        house.Pull(scene.Single("kylDoor"));
        house.StepSeconds(1f);
        house.Take(house.Shown(Melon));
        Use(house, scene.Single(UseTargetParts.CutArea));
        Assert.True(scene.Single(UseTargetParts.MelonInPlace).ActiveSelf && scene.Single(HouseMechanisms.Giljotin).GetComponent<giljotinTrigger>()!.meloninPlace);
        house.Pull(scene.Single(HouseMechanisms.Lever));
        house.StepSeconds(0.5f);
        house.Take(house.Shown(SafeKey));
        Use(house, scene.Single("safedoor"));
        house.StepSeconds(1f);
        house.Take(house.Shown(HanglockKey));
        Use(house, scene.Single(UseTargetParts.Padlock));
        Assert.True(door.hangLockBort);

        house.Take(house.Shown(PadlockCode));
        Use(house, scene.Single(UseTargetParts.CodePadlock));
        Assert.True(door.DpadlockBort);

        if (extreme)
        {
            // The battery from behind the cabinet's glass, laid before it, for the battery lock; then the lever in
            // the cellar's electrical room, which needs no item.
            house.Take(OutOf(house.Shown(Battery), new Vector3(22.5f, 0.1f, 20.6f)));
            Use(house, scene.Single(UseTargetParts.BatteryHolder));
            Use(house, scene.Single("spak"));
            Assert.True(door.batteryLockOk && door.extremeLockOk);
            Assert.True(scene.Single(UseTargetParts.LeverLockOff).ActiveSelf && !scene.Single(UseTargetParts.LeverLockOn).ActiveSelf);
        }

        // The front-door key lies in the crow's cage, in reach between its bars from the parlour.
        var key = house.Shown(ExitKey);
        house.Put(new Vector3(21.2f, UpperFloor.Y, 3.6f), 0f);
        house.Aim(key.Transform.Position);
        house.Tap(house.Hand.pickUpButton);
        Assert.True(house.Inventory.haveexitKey && !key.Exists(), "the front-door key was not taken");
        house.StandBefore(scene.Single("frontDoorLeaf"));
        house.Tap(house.Hand.pickUpButton);
        var pressed = house.House.GameTime - HouseStartFixture.FrameTime;
        Assert.True(house.Hand.playerTaken, "the door did not open");
        Assert.False(house.Inventory.CantopenDoorYetText.ActiveSelf);
        while (loads.Count == 0 && house.House.GameTime < pressed + 6) house.House.Engine.Step(1, HouseStartFixture.FrameTime);
        Assert.InRange(Assert.Single(loads) - pressed, CheckExitDoor.EscapeSeconds - 1e-3, CheckExitDoor.EscapeSeconds + 0.05);
        Assert.Equal(SceneList.End, house.Engine.Scene!.Name);
    }

    /// <summary>Stands before a lock or target and presses the hand's button on it, with what the hand holds.</summary>
    private static void Use(OpenedHouse house, SceneObject target)
    {
        house.StandBefore(target);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {target.Name}");
        string before = target.Tag;
        house.Tap(house.Hand.pickUpButton);
        house.Release();
        Assert.True(!target.Exists() || target.Tag != before || before is Planka or GiljoCutArea, $"{target.Name} did nothing");
    }

    /// <summary>An item lifted out of a closed place whose own way of handing it over comes later, to a spot in reach beside it.</summary>
    private static SceneObject OutOf(SceneObject item, Vector3 at)
    {
        item.Transform.Position = at;
        return item;
    }
}
