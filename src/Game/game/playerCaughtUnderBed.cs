using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The day end when she finds the player under a bed, on "GameController". She starts it on her own component
/// once she has looked under the bed, and her flag <c>harloxLookUnderBed</c> keeps her from starting it again until
/// it clears the flag. The screen goes black, the ambience fades, the player comes out from under the bed for a
/// moment and drops the held item there, and 6.8 s after the start the house is reset for the next morning as
/// after any other day end; speeds, field of view and frost stay as they were.
/// </summary>
public partial class playerCaughtUnderBed : DayEnd
{
    /// <summary>The waits: her look, the cover held, the ambience fading, the player out from under the bed.</summary>
    public const float LookSeconds = 1.7f, CoverSeconds = 0.2f, CoveredSeconds = 2f, AmbienceSeconds = 3f, OutSeconds = 0.1f;

    /// <summary>The pad's pictures after this day end: the ring shows faintly while the next morning fades the pad in.</summary>
    public const float PadAlphaAfter = 0.5f;

    /// <summary>The local yaw each bed camera rests at, beds 1 to 3.</summary>
    public static readonly float[] BedCameraRest = [-90f, 90f, 270f];

    /// <summary>The holder of the three bed hide buttons, and the buttons.</summary>
    public SceneObject allBedButtons, bedButton1, bedButton2, bedButton3;
    /// <summary>The views from under beds 1 to 3, and the turning cameras in them with their <see cref="bedEyes"/>.</summary>
    public SceneObject bedCam1Holder, bedCam2Holder, bedCam3Holder;
    public SceneObject bedCam1, bedCam2, bedCam3;
    /// <summary>The drop button itself.</summary>
    public SceneObject dropButton;
    public SceneObject spraySoundholder;

    public virtual IEnumerator<object?> EndDayUnderBed()
    {
        mittPrick.SetActive(false);
        yield return Wait.Seconds(LookSeconds);

        MusicOut();
        blackScreenTexture.CrossFadeAlpha(1f, CoverSeconds);
        yield return Wait.Seconds(CoveredSeconds);

        Ambience(soundHolder2).fadeDown = true;
        yield return Wait.Seconds(AmbienceSeconds);

        // Out from under the bed for a moment, with both rays still off, so the held item falls where the player hid.
        allBedButtons.SetActive(true);
        BedReset();
        Player.SetActive(true);
        RaysTaken(true);
        LevelTheLook();
        playerCam.LocalRotation = Quaternion.Identity;
        // The held item sits beside this day end on "GameController".
        GetComponent<InventoryController>()!.CheckInventory();
        yield return Wait.Seconds(OutSeconds);

        Reset();
    }

    /// <summary>The reset, 6.8 s after the start. Moving her ends this sequence, which runs on her; the step completes.</summary>
    private void Reset()
    {
        RaysTaken(false);
        Player.SetActive(false);
        Show(dropButtonHolder, shootButtonHolder);
        Hide(dropButton);
        playerInBedCam.SetActive(true);

        PlayerToStart();
        HarloxToStart();

        PadAlpha(PadAlphaAfter);
        Hide(joystick, crouchButton, optionButton, spraySoundholder);
        Show(remoteAndSprayButtonParent, allBedButtons);
        Hide(bastuSteamHolder);
        BedReset();

        var her = StopHer();
        her.harloxLookUnderBed = false;
        her.hidingUnderBed1 = false;
        her.hidingUnderBed2 = false;
        her.hidingUnderBed3 = false;
        her.playerHidingUnderBed = false;
        her.playerInHole = false;
        her.spiderIsDead = false;

        mittPrick.SetActive(false);
        RewindWakeUp();
        StartNextDay();
        beartrapDestroy();
    }

    /// <summary>
    /// The view the player hid in turns back to its rest with its look on again and is hidden; every bed button
    /// that shows is hidden with the player no longer hiding there.
    /// </summary>
    private void BedReset()
    {
        SceneObject[] holders = [bedCam1Holder, bedCam2Holder, bedCam3Holder];
        SceneObject[] cameras = [bedCam1, bedCam2, bedCam3];
        for (int bed = 0; bed < 3; bed++)
        {
            if (!holders[bed].ActiveSelf) continue;
            if (cameras[bed].GetComponent<BedView>() is { } view)
            {
                view.lookAtHarlox = false;
                view.playerStopscript.Enabled = true;
            }
            cameras[bed].Transform.LocalRotation = Euler.ToQuaternion(0f, BedCameraRest[bed], 0f);
            holders[bed].SetActive(false);
        }
        foreach (var button in new[] { bedButton1, bedButton2, bedButton3 })
        {
            if (button.ActiveSelf) ReleaseHideButton(button);
        }
    }
}
