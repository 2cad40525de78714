using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The old house's three bat swarms, each hidden under a ceiling with the 2 s burst it plays and the flutter it
/// sounds whenever it is shown, and the triggers that show them: the back room's, which also sets the maniac on
/// the player and shows the head holder in the front hall; the east room's, set off by the loose hatch board that
/// the player's first pass through the east room's door lets fall; and the west room's.
/// </summary>
public static class HouseBats
{
    public const string HeadHolder = "MomHeadHolder", HatchBoard = "looseHatchBoard", HatchBoardTag = TriggerBats.FloorTag;

    public static readonly Vector3 BackRoomBats = new(19f, 3.5f, -38f), EastRoomBats = new(25f, 3.7f, -38f), WestRoomBats = new(13f, 3.5f, -35f);

    /// <summary>Walking in through the back room's archway.</summary>
    public static readonly (Vector3 Min, Vector3 Max) BackRoomTrigger = (new(16.2f, OldHouse.Y, -35.6f), new(21.8f, OldHouse.Y + 2.5f, -34.2f));
    /// <summary>The floor under the east room's loft hatch, where the board lands.</summary>
    public static readonly (Vector3 Min, Vector3 Max) HatchFloor = (new(24.2f, OldHouse.Y, -38.8f), new(25.8f, OldHouse.Y + 1f, -37.2f));
    /// <summary>Inside the east room's door: the board lets go as the player comes through.</summary>
    public static readonly (Vector3 Min, Vector3 Max) EastDoorway = (new(22.2f, OldHouse.Y, -32.8f), new(23.6f, OldHouse.Y + 2.5f, -31.2f));
    /// <summary>Under the west room's swarm.</summary>
    public static readonly (Vector3 Min, Vector3 Max) WestRoomTrigger = (new(12.2f, OldHouse.Y, -35.8f), new(13.8f, OldHouse.Y + 2.5f, -34.2f));

    public static readonly Vector3 BoardSize = new(0.9f, 0.05f, 0.9f);

    public static void Build(Scene scene)
    {
        var back = Swarm(scene, "batsBackRoom", BackRoomBats, 1);
        var head = scene.FirstNamed(HeadHolder) ?? scene.Create(HeadHolder, new Vector3(19f, OldHouse.Y, -32f));
        head.SetActive(false);
        var first = Zone(scene, "batsTrigger", BackRoomTrigger).GetOrAddComponent<batsTrigger>();
        (first.NOS, first.nextTrigger, first.bats) = (scene.Single(HouseManiac.Maniac), head, back);

        var east = Swarm(scene, "batsEastRoom", EastRoomBats, 2);
        var floor = Zone(scene, "TriggerBats", HatchFloor);
        var onFloor = floor.GetOrAddComponent<TriggerBats>();
        (onFloor.bats, onFloor.triggerHolder) = (east, floor);
        Board(scene);

        var west = Swarm(scene, "batsWestRoom", WestRoomBats, 3);
        var reset = Zone(scene, "resetFloorTrigger", WestRoomTrigger);
        var onWalk = reset.GetOrAddComponent<resetFloorTrigger>();
        (onWalk.bats, onWalk.triggerHolder) = (west, reset);
    }

    private static SceneObject Swarm(Scene scene, string name, Vector3 at, int seed)
    {
        var swarm = scene.FirstNamed(name) ?? scene.Create(name, at);
        CreatureFigures.Bats(scene, swarm, seed);
        swarm.GetOrAddComponent<destroyBats>().bats = swarm;
        var source = swarm.GetOrAddComponent<AudioSource>();
        (source.Clip, source.PlayOnActivate) = (GameSounds.Shared.Get(SoundNames.BatsFlutter), true);
        swarm.SetActive(false);
        return swarm;
    }

    private static SceneObject Zone(Scene scene, string name, (Vector3 Min, Vector3 Max) box)
    {
        var zone = scene.FirstNamed(name) ?? scene.Create(name, (box.Min + box.Max) / 2f);
        if (zone.GetComponent<BoxCollider>() is null) zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = box.Max - box.Min; });
        return zone;
    }

    /// <summary>The loose board in the hatch, held until the player's pass through the east room's door lets it fall.</summary>
    private static void Board(Scene scene)
    {
        var board = scene.FirstNamed(HatchBoard) ?? scene.Create(HatchBoard, EastRoomBats + new Vector3(0f, -BoardSize.Y, 0f));
        board.Tag = HatchBoardTag;
        if (board.GetComponent<BoxCollider>() is null) board.AddComponent<BoxCollider>(c => c.Size = BoardSize);
        if (board.GetComponent<Rigidbody>() is null) board.AddComponent<Rigidbody>(b => { b.Mass = 3f; b.IsKinematic = true; });
        FigureKit.Draw(board, HouseKit.BoxGeometry(BoardSize), Look.MaterialOf(SurfaceKind.DarkWood));
        var pass = board.Transform.Find("disableKinematic")?.SceneObject ?? scene.Create("disableKinematic", board);
        pass.Transform.Position = (EastDoorway.Min + EastDoorway.Max) / 2f;
        if (pass.GetComponent<BoxCollider>() is null) pass.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = EastDoorway.Max - EastDoorway.Min; });
        pass.GetOrAddComponent<AudioSource>();
        pass.GetOrAddComponent<disableKinematic>().sound = GameSounds.Shared.Get(SoundNames.FloorCreak);
    }
}
