using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Input;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The real house after the day-1 opening, with the enemy held still so that she does not walk into the cases.</summary>
public class OpenedHouse : IDisposable
{
    public OpenedHouse() : this(null) { }

    /// <summary>The opened house with <paramref name="settings"/> stored before it loads, as the menu stores them.</summary>
    public static OpenedHouse With(Action<Platform.Settings.SettingsStore> settings) => new(settings);

    /// <summary>The opened house keeping its settings in <paramref name="store"/>, a file as the installed game keeps them.</summary>
    public static OpenedHouse Keeping(Platform.Settings.SettingsStore store) => new(null, store);

    private OpenedHouse(Action<Platform.Settings.SettingsStore>? settings, Platform.Settings.SettingsStore? store = null, bool holdTheManiac = false)
    {
        House = new HouseStartFixture(settings, store: store);
        if (holdTheManiac) Scene.Single(HouseManiac.Maniac).GetComponent<AIfollow>()!.Enabled = false;
        House.RunOpening();
        House.Enemy.Enabled = false;
    }

    /// <summary>The opened house with the maniac held still from the load, so that he opens none of the old doors.</summary>
    protected OpenedHouse(bool holdTheManiac) : this(null, holdTheManiac: holdTheManiac) { }

    public HouseStartFixture House { get; }

    public Scene Scene => House.Engine.Scene;

    public Engine Engine => House.Engine.Engine;

    public SceneObject Player => Scene.Single(FPSControllerNEW.PlayerName);

    public CharacterController Capsule => Player.GetComponent<CharacterController>()!;

    /// <summary>Stands the player up with the feet on <paramref name="floor"/>, facing <paramref name="yaw"/>, and lets the body settle.</summary>
    public void Put(Vector3 floor, float yaw)
    {
        Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!.standUp();
        FPSControllerNEW.StandOn(Player, floor);
        Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        House.Engine.Step(5, HouseStartFixture.FrameTime);
    }

    /// <summary>Holds <paramref name="key"/> until <paramref name="done"/> or the time runs out.</summary>
    public void Hold(Key key, Func<bool> done, float maxSeconds)
    {
        Engine.Input.SetKey(key, true);
        for (float t = 0f; t < maxSeconds && !done(); t += HouseStartFixture.FrameTime) House.Engine.Step(1, HouseStartFixture.FrameTime);
        Engine.Input.SetKey(key, false);
    }

    /// <summary>A tap on a control of the canvas, as a finger gives it.</summary>
    public void Tap(SceneObject control)
    {
        var at = control.GetComponent<UiRect>()!.TouchPoint;
        Engine.Input.PressTouch(0, at);
        House.Engine.Step(1, HouseStartFixture.FrameTime);
        Engine.Input.ReleaseTouch(0);
        House.Engine.Step(1, HouseStartFixture.FrameTime);
    }

    public void StepSeconds(float seconds) => House.StepSeconds(seconds);

    public PickUp Hand => Scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;

    public InventoryController Inventory => Scene.Single(HouseStart.GameController).GetComponent<InventoryController>()!;

    /// <summary>Turns the body and the head so that the player's eye looks at <paramref name="target"/>.</summary>
    public void Aim(Vector3 target)
    {
        var camera = Scene.Single(CameraFollowExample.MainCamera);
        var to = target - camera.Transform.Position;
        Player.Transform.Rotation = Euler.ToQuaternion(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
        float down = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        camera.GetComponent<CameraFollowExample>()!.rotationx = -down;
        House.Engine.Step(2, HouseStartFixture.FrameTime);
    }

    /// <summary>
    /// Stands the player on the floor a little way from <paramref name="item"/>, on the first side from which the
    /// hand's ray meets it, looking at it: standing where that is enough, else crouched, as a player looks into a
    /// low shelf.
    /// </summary>
    public void StandBefore(SceneObject item)
    {
        var target = item.Transform.Position;
        var crouch = Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!;
        var tried = new List<string>();
        foreach (bool crouched in new[] { false, true })
        {
            foreach (float r in new[] { 1.3f, 1.9f })
            {
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var at = target + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r;
                    if (!Engine.Physics.Raycast(at + new Vector3(0f, 0.6f, 0f), -Vector3.UnitY, 3.5f, out var floor, ~PlayerLayer)) continue;
                    if (floor.SceneObject.Tag is not (HouseTags.Floor or HouseTags.Gravel or HouseTags.Water)) continue;
                    Put(floor.Point, 0f);
                    if (crouched) crouch.Toggle();
                    Aim(target);
                    if (Sees(item, out var seen)) return;
                    tried.Add($"{(crouched ? "crouched" : "standing")} at {at}: sees {seen}");
                }
            }
        }
        Assert.Fail($"No view of {item.Name} at {target}:\n{string.Join("\n", tried)}");
    }

    /// <summary>Stands the player up again after a look into a low shelf.</summary>
    public void Release() => Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!.standUp();

    private const int PlayerLayer = 1 << FPSControllerNEW.PlayerLayer;

    private bool Sees(SceneObject item, out string seen)
    {
        var eye = Scene.Single(CameraFollowExample.MainCamera).Transform;
        bool hit = Engine.Physics.Raycast(eye.Position, eye.Forward, PickUp.Reach, out var what, ~PlayerLayer);
        seen = hit ? what.SceneObject.Name : "nothing";
        return hit && what.SceneObject == item;
    }

    /// <summary>Stands before <paramref name="item"/> and takes it with a tap on the pick-up button.</summary>
    public void Take(SceneObject item)
    {
        StandBefore(item);
        Assert.True(Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {item.Name}");
        Tap(Hand.pickUpButton);
        Release();
        Assert.False(item.Exists(), $"{item.Name} was not taken");
    }

    /// <summary>Stands before <paramref name="thing"/> and works it with a tap on the use button.</summary>
    public void Pull(SceneObject thing)
    {
        StandBefore(thing);
        var use = Scene.Single(HouseControls.OpenDoorButton);
        Assert.True(use.ActiveSelf, $"the use button does not offer {thing.Name}");
        Tap(use);
        Release();
    }

    /// <summary>The world item of this tag that shows in the house now.</summary>
    public SceneObject Shown(string tag) => Scene.Engine.FindObjectsWithTag(tag).Single(o => o.ActiveInHierarchy);

    public void Dispose()
    {
        House.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The opened house with the maniac held still from the load as well: the old doors stand as the house has them.</summary>
public sealed class OpenedHouseManiacHeld() : OpenedHouse(holdTheManiac: true);
