using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// What every hold of the player shares, whoever holds it (her catch, a bite, a fall, the walk out of the front
/// door): the footsteps stop, the body stands still, the bear-trap release goes, and both rays are off.
/// </summary>
public static class PlayerHold
{
    public static void StopFootsteps(SceneObject? footstepScriptHolder)
    {
        if (footstepScriptHolder.Exists()) footstepScriptHolder.GetComponent<Footsteps>()?.stopwalk();
    }

    public static void HoldStill(SceneObject? player)
    {
        if (player.Exists()) player.GetComponent<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.Speeds.Held);
    }

    public static void HideTrapRelease(SceneObject? trapButton, SceneObject? trapBar, Image? removeBar)
    {
        if (trapButton.Exists()) trapButton.SetActive(false);
        if (trapBar.Exists()) trapBar.SetActive(false);
        if (removeBar.Exists()) removeBar.FillAmount = 0f;
    }

    /// <summary>The use ray and the pick-up ray cast nothing and hide their buttons until the day end gives them back.</summary>
    public static void RaysOff(SceneObject? dooropener, SceneObject? seeHolder)
    {
        if (dooropener.Exists() && dooropener.GetComponent<openDoors>() is { } useRay) useRay.playerTaken = true;
        if (seeHolder.Exists() && seeHolder.GetComponent<PickUp>() is { } hand) hand.playerTaken = true;
    }
}
