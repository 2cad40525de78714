using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>The house scene's builder: every area in turn, then the safety sheet far below that catches whatever falls out.</summary>
public static class HouseBuilder
{
    public const string Name = "Scene";

    public static HouseLayout Build(Scene scene)
    {
        HouseAtmosphere.Apply(scene.Render);
        Walkable.Configure(scene);
        var k = new HouseKit(scene);
        // The cellar first: the openings it cuts run up through the ground floor's walls.
        Cellar.Build(k);
        GroundFloor.Build(k);
        Garage.Build(k);
        UpperFloor.Build(k);
        Attic.Build(k);
        Backyard.Build(k);
        Outbuildings.Build(k);
        OldHouse.Build(k);
        RandomSpots.Build(k);
        UseTargetParts.Build(k);
        HouseZones.Build(k);

        var reset = scene.Create("ResetFloor", new Vector3(15, -30, -10), parent: k.Root);
        reset.Tag = HouseTags.ResetFloor;
        reset.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(110, 1, 120); });
        return k.Layout;
    }
}
