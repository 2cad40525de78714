using FiveDays.Game.Scenes.House;
using FiveDays.Game.Scenes;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

/// <summary>The house's player rig on a floor slab around the wake-up place, stepped one physics step per frame.</summary>
internal static class PlayerFixture
{
    public const float Frame = Platform.Time.FixedStep;

    public static float FloorTop => HousePlayerRig.SpawnFloor.Y;

    /// <summary><paramref name="more"/> adds to the scene before the rig is built (an enemy, a drop, a second pad).</summary>
    public static (EngineFixture Fx, HousePlayerRig Rig) Build(Action<Scene>? more = null, string floorTag = HouseTags.Floor)
    {
        HousePlayerRig rig = null!;
        var fx = new EngineFixture(s =>
        {
            Slab(s, "Golv", HousePlayerRig.SpawnFloor, new Vector3(40f, 0.5f, 40f), floorTag);
            more?.Invoke(s);
            rig = HousePlayerRig.Build(s);
        });
        fx.Step(10, Frame);
        return (fx, rig);
    }

    /// <summary>A solid box whose top face is centred on <paramref name="top"/>.</summary>
    public static SceneObject Slab(Scene s, string name, Vector3 top, Vector3 size, string tag = HouseTags.Floor)
    {
        var o = s.Create(name, top - new Vector3(0f, size.Y * 0.5f, 0f));
        o.Tag = tag;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o;
    }

    public static FPSControllerNEW Body(this HousePlayerRig rig) => rig.Player.GetComponent<FPSControllerNEW>()!;

    public static Scene Scene(this HousePlayerRig rig) => rig.Player.Engine.Scene!;

    public static Footsteps Steps(this HousePlayerRig rig) => rig.Camera.GetComponent<Footsteps>()!;

    /// <summary>The move pad's centre on the screen, and how far a full deflection reaches from it.</summary>
    public static (Vector2 Centre, float Reach) PadSpot(this HousePlayerRig rig) => (rig.MovePad.guiCenter, rig.MovePad.guiTouchOffset.X);
}
