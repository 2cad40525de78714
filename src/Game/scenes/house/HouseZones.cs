using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The trigger volumes whose extent is a fact of the floor plan: the window's jump zones, the hiding places'
/// button zones and hiding volumes, the bell, the car's sensors, the old house's teleports, the ambience swaps and the creaking boards. Each is an
/// object with a trigger box and nothing else; the issue that owns its behaviour adds its component to it.
/// </summary>
public static class HouseZones
{
    public const float BoardSize = 1.6f, BoardDepth = 0.4f;

    public static readonly (string Name, Vector3 Min, Vector3 Max)[] Boxes =
    [
        ("CanJumpOut", new(23.5f, 0, 0.3f), new(26.5f, 3, 2.3f)),
        ("CanJumpIn", new(23.5f, -0.6f, -2.6f), new(26.5f, 2.4f, -0.4f)),
        ("NeedToGetOuttrigger", new(14, 0, 19), new(17.5f, 3, 21.5f)),
        ("bedTrigger1", new(22.3f, 4.2f, 16), new(24.8f, 7.2f, 20.5f)),
        ("bedTrigger2", new(26.5f, 4.2f, 3.5f), new(31, 7.2f, 5.8f)),
        ("bedTrigger3", new(6.8f, 4.2f, 16), new(9.2f, 7.2f, 20.5f)),
        ("coffinTrigger", new(7, -4.2f, 2), new(10, -1.2f, 4)),
        ("coffinTriggerBY", new(-12, -0.6f, -10), new(-9, 2.4f, -8)),
        ("insideCarTrigger", new(-5.1f, 0, 7.5f), new(-3.0f, 3, 10.5f)),
        ("harloxStandCarTrigger", new(-5.1f, 0, 6.0f), new(-2.4f, 3, 12.0f)),
        ("inactivateButtons", new(-12, 0, 0), new(0, 3, 16)),
        ("carBackSensor", new(-7.9f, 0, 1.8f), new(-5.1f, 2.2f, 2.9f)),
        ("carFrontSensor", new(-7.9f, 0, 15.7f), new(-5.1f, 2.2f, 16.5f)),
        ("motorhuvLoss", new(-7.9f, 0, 15.2f), new(-5.1f, 2.2f, 16.5f)),
        ("klockaTrigger", new(-3.6f, 0, 0.2f), new(-1.6f, 3, 1.6f)),
        ("hideTriggerStair", new(12.4f, 0, 14.4f), new(14.2f, 2.4f, 16.6f)),
        ("hideTriggerHearth", new(30.2f, 0, 14.6f), new(31.4f, 2.0f, 16.9f)),
        ("crawlHoleTrigger", new(3.8f, -4.2f, 0), new(5.8f, 1.4f, 7.2f)),
        ("crawlVentilTrumma", new(15.4f, 4.2f, 2.3f), new(18.8f, 10.4f, 8.8f)),
        // Inside the three walk-in wardrobes, and behind the attic's water tank: her sight is shorter there.
        ("gardeTrigger1", new(24.3f, 4.2f, 12.5f), new(26.7f, 7.2f, 14.5f)),
        ("gardeTrigger2", new(29.8f, 4.2f, 6.4f), new(31.5f, 7.2f, 8.6f)),
        ("gardeTrigger3", new(0.5f, 4.2f, 12.5f), new(2.8f, 7.2f, 14.8f)),
        ("closePrisonDoorSimple", new(8.3f, 8.4f, 3), new(10, 11.4f, 5)),
        ("tavelbitTrigger", new(19.3f, 0, 11), new(21.8f, 3, 14)),
        ("secretDoorTrigger", new(4.5f, 0, 6), new(6.1f, 3, 7)),
        ("skullTrigger", new(10.5f, -4.2f, 11.8f), new(12, -1.2f, 13.4f)),
        ("fadeBGsoundsBR", new(13.5f, -4.2f, -0.6f), new(15.1f, -1.0f, 0)),
        ("playerLandBR", new(6.7f, -6.0f, -16.5f), new(9.3f, -5.0f, -15.5f)),
        ("TriggerBastuOn", new(35.3f, -0.3f, -16), new(37, 2.7f, -13.6f)),
        ("TriggerBastuOff", new(30.2f, -0.3f, -17.8f), new(34.8f, 2.7f, -10.2f)),
        ("BastuTrigger", new(35.2f, -0.3f, -17.8f), new(41.8f, 3.6f, -10.2f)),
        // Its east edge stays clear of the doorway, so the player it catches stands inside the cage, not in the door's sweep.
        ("cameraSeeTrigger", new(1.1f, 8.4f, 4.3f), new(4.4f, 11.4f, 9.2f)),
        ("doorTrigger", new(5.6f, 8.4f, 5.2f), new(8.0f, 11.4f, 8.4f)),
        ("stopHarlox", new(8.3f, 8.4f, 10), new(10, 11.4f, 13)),
        ("placePlanka", new(8.5f, 8.4f, 13.6f), new(12, 11.4f, 15)),
        ("triggerFallFloor", new(8.5f, 8.4f, 15), new(12, 11.4f, 19.1f)),
        ("stratFallTimer", new(-1.6f, 4, 15.9f), new(-0.1f, 8.4f, 18.1f)),
        ("spiderTrigger", new(24, 8.4f, 2.9f), new(32, 11.4f, 10)),
        ("largeTrigger", new(21, 8.4f, 2.9f), new(32, 11.4f, 10)),
        ("spiderHuntPlayer", new(27, 8.4f, 7), new(32, 11.4f, 10)),
        ("deactivateMorvessa", new(28.2f, 8.4f, 10.2f), new(29.8f, 11.4f, 12)),
        ("TeleportMonster", new(16.5f, -0.3f, -31.8f), new(21.5f, 2.7f, -30.8f)),
        ("MomTeleport", new(13.6f, -0.3f, -33), new(15.2f, 2.7f, -31)),
        ("teleportAwayTrigger", new(17, -0.6f, -29.2f), new(21, 2.4f, -28.4f)),
        ("batsTrigger", new(16.5f, -0.3f, -41.6f), new(21.5f, 3.7f, -35.5f)),
        ("resetFloorTrigger", new(12, -0.3f, -36), new(14, 3.7f, -34)),
        ("triggerForestSound", new(-16, -0.6f, -44), new(48, 4, -41)),
        // Where the ambience changes: each swap's pair of zones lies on both sides of its passage, so the zone the
        // player reaches last decides, whichever way he goes.
        ("fadeBGsoundsStairHead", new(16.6f, 0, 0.3f), new(19, 3, 1.5f)),
        ("fadeBGsoundsStairFoot", new(16.6f, -4.2f, 7.8f), new(19, -1.2f, 9.0f)),
        ("fadeBGsoundsSideDoorIn", new(-3.4f, 0, 0.3f), new(-1.6f, 3, 1.5f)),
        ("fadeBGsoundsSideDoorOut", new(-3.4f, -0.6f, -1.8f), new(-1.6f, 2.4f, -0.3f)),
        ("TriggerNightSoundLowWindow", new(23.5f, 0, 0.3f), new(26.5f, 3, 3.4f)),
        ("TriggerNightSoundHighWindow", new(23.5f, -0.6f, -4.0f), new(26.5f, 2.4f, -0.4f)),
        ("TriggerNightSoundHighChute", new(3.6f, -0.6f, -1.8f), new(6.0f, 2.4f, -0.2f)),
        ("fadeBGsoundsChuteTop", new(3.8f, -1.2f, 0), new(5.8f, 1.4f, 0.8f)),
        ("fadeBGsoundsChuteFoot", new(3.8f, -4.2f, 6.4f), new(5.8f, -2.2f, 7.2f)),
        ("fadeBGsoundsWellShaft", new(6.6f, -2.5f, -17.4f), new(9.4f, -1.5f, -14.6f)),
        ("plaskLjudTrigger", new(6.7f, -6.0f, -16.5f), new(9.3f, -5.0f, -15.5f)),
    ];

    /// <summary>The creaking boards K1 to K6 for every difficulty that has them, and K7, K8 on Extreme only.</summary>
    public static readonly Vector3[] CreakingBoards =
    [
        new(8, 4.2f, 10.5f), new(23.5f, 4.2f, 10.5f), new(15.5f, 4.2f, 19.0f),
        new(16.5f, 0, 12.8f), new(17.5f, 8.4f, 13.0f), new(18, -4.2f, 12.5f),
    ];

    public static readonly Vector3[] CreakingBoardsExtremeOnly = [new(14.5f, 0, 6.0f), new(13.2f, 4.2f, 13.2f)];

    public static void Build(HouseKit k)
    {
        k.BeginArea("Zones");
        foreach (var (name, min, max) in Boxes) Zone(k, name, min, max);
        var normal = k.Scene.Create("KnarrandeGolv", k.Area);
        var extreme = k.Scene.Create("KnarrandeGolvExtreme", k.Area);
        for (int i = 0; i < CreakingBoards.Length; i++)
        {
            Board(k, $"K{i + 1}", CreakingBoards[i], normal);
            Board(k, $"K{i + 1}", CreakingBoards[i], extreme);
        }
        for (int i = 0; i < CreakingBoardsExtremeOnly.Length; i++) Board(k, $"K{CreakingBoards.Length + i + 1}", CreakingBoardsExtremeOnly[i], extreme);
        k.EndArea();
    }

    public static SceneObject Zone(HouseKit k, string name, Vector3 min, Vector3 max, SceneObject? parent = null)
    {
        var o = k.Scene.Create(name, parent ?? k.Area);
        o.Transform.Position = (min + max) / 2f;
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = max - min; });
        k.Layout.Zones.Add(o);
        return o;
    }

    /// <summary>A creaking board: its trigger, and a darker warped board drawn over the floor so players learn it.</summary>
    private static void Board(HouseKit k, string name, Vector3 at, SceneObject group)
    {
        var half = new Vector3(BoardSize / 2f, 0, BoardSize / 2f);
        Zone(k, name, at - half, at + half + Vector3.UnitY * BoardDepth, group);
        if (group.Name == "KnarrandeGolvExtreme" && Array.IndexOf(CreakingBoards, at) >= 0) return;
        k.Visual(at - half + new Vector3(0.1f, 0, 0.1f), at + half - new Vector3(0.1f, 0, 0.1f) + Vector3.UnitY * 0.015f, SurfaceKind.DarkWood);
    }
}
