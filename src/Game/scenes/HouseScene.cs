using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The house, "Scene": the building and its grounds first, then what lives in it — the sound players and the
/// ambience that follows the player, the sensitivity holder, and the day cycle's set-up, which finds the others
/// by name; then the player's body, pads and look, fitted onto the player and the controls that the set-up made,
/// and what changes that body from outside: crouching, falls, the window and the freeze; the captures that end
/// the player's day, wired to all of them; the spider in the attic's loft; the maniac in the old house; the release from her bear traps; the hiding places with their buttons,
/// views and volumes; her two musics, and how a game ends: the game-over scenes with their sets and the way back to
/// the menu; the pause, on the page those ends hide; the doors' watchers, fitted onto the leaves and panels of the house and wired to her, and the
/// use ray that asks them to move and works what no watcher moves, and the old doors and the mechanisms beside the
/// doors that neither serves (the steel door's plate, the tunnel's gate, the secret door's gap, the riding drawers); the props that call her when they fall, with the
/// reset that puts them back; the day ends with the house reset, wired to all of it; her knock-outs with her bodies
/// and her respawn, which take her eye band and blindness sensor from the day end; what the held item works on,
/// with the front door's locks; then the sauna, the well, the guillotine and the generator, the spray, the remote
/// and the freeze traps the hand uses, and the car's start and its fuel; then her voice, her steps and the volumes
/// that feel her, wired to all of that, and the alarm camera's cage, armed; then the weapons, wired to everything
/// they can hit; last the short scares, whose face flash is drawn over the whole canvas. Once all stands, the sound check names any player or trigger left without its clip or its holder.
/// </summary>
public static class HouseScene
{
    public static void Build(Scene scene)
    {
        var layout = HouseBuilder.Build(scene);
        HouseSoundPlayers.Build(scene);
        HouseAmbience.Build(scene);
        SensitivityObjects.Build(scene);
        HouseItems.Build(scene);
        HouseStart.Build(scene);
        HousePlayerRig.Build(scene);
        HousePlayerBody.Build(scene);
        HouseCapture.Build(scene);
        HouseSpider.Build(scene);
        HouseManiac.Build(scene);
        HouseBearTraps.Build(scene);
        HouseHiding.Build(scene);
        MusicFaderHolders.Build(scene);
        HouseGameOverSets.Build(scene);
        HousePause.Build(scene);
        HouseDoors.Build(scene, layout);
        HouseUseRay.Build(scene, layout);
        HouseDoorMechanisms.Build(scene, layout);
        HouseNoiseProps.Build(scene);
        HousePuzzles.Build(scene);
        HouseDayEnd.Build(scene);
        HouseKnockOut.Build(scene);
        HouseUseTargets.Build(scene, layout);
        HouseMechanisms.Build(scene, layout);
        HouseItems.Usables(scene);
        HouseCar.Build(scene);
        HouseEnemy.Senses(scene);
        HousePrison.Build(scene);
        HouseCrow.Build(scene);
        HouseBats.Build(scene);
        HouseStart.WireRats(scene);
        HouseWeapons.Build(scene);
        HouseScares.Build(scene);
        SoundPlayerClips.Report(scene.Engine);
    }
}
