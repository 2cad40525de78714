using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The house, "Scene": the building and its grounds first, then what lives in it — the sound players, the
/// sensitivity holder, and the day cycle's set-up, which finds the others by name; last the player's body,
/// pads and look, fitted onto the player and the controls that the set-up made; and the doors' watchers, fitted
/// onto the leaves and panels of the house and wired to her.
/// </summary>
public static class HouseScene
{
    public static void Build(Scene scene)
    {
        var layout = HouseBuilder.Build(scene);
        HouseSoundPlayers.Build(scene);
        SensitivityObjects.Build(scene);
        HouseItems.Build(scene);
        HouseStart.Build(scene);
        HousePlayerRig.Build(scene);
        HouseDoors.Build(scene, layout);
    }
}
