using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The player's own named sounds, one method each, so that whatever triggers a sound needs only the holder
/// "SoundEffects" and a method name. Each sound is left behind where the holder stood at the call.
/// </summary>
public class soundEffects : Component
{
    public const string HolderName = "SoundEffects";

    public AudioClip? PCaught;
    public AudioClip? PCaughtNightmare;
    public AudioClip? exitDoorOpen;
    public AudioClip? playerHit;
    public AudioClip? hukaSig;
    public AudioClip? stand;
    public AudioClip? bedNer;
    public AudioClip? bedUpp;
    public AudioClip? manakin;
    public AudioClip? crossbowShoot;
    public AudioClip? crossbowLoad;
    public AudioClip? inCoffin;
    public AudioClip? OutCoffin;
    public AudioClip? landSound;
    public AudioClip? landBRSound;
    public AudioClip? fallFloor;
    public AudioClip? placeTavelbit;
    public AudioClip? gunShot;
    public AudioClip? inCar;
    public AudioClip? outCar;
    public AudioClip? shotgunLoad;
    public AudioClip? shotgunEmpty;
    public AudioClip? pickUpLoaded;
    public AudioClip? remoteSound;

    public virtual void playerCaught() => PlayHere(PCaught);

    /// <summary>In nightmare mode the capture gets a second layer over the ordinary cry, both from the same spot.</summary>
    public virtual void playerCaughtNightmare()
    {
        PlayHere(PCaught);
        PlayHere(PCaughtNightmare);
    }

    public virtual void openExitDoor() => PlayHere(exitDoorOpen);
    public virtual void playerGetHit() => PlayHere(playerHit);
    public virtual void hukarSig() => PlayHere(hukaSig);
    public virtual void standUp() => PlayHere(stand);
    public virtual void underBed() => PlayHere(bedNer);
    public virtual void fromBed() => PlayHere(bedUpp);
    public virtual void manakinLook() => PlayHere(manakin);
    public virtual void CrossbowShoot() => PlayHere(crossbowShoot);
    public virtual void CrossbowLoad() => PlayHere(crossbowLoad);
    public virtual void CoffinIn() => PlayHere(inCoffin);
    public virtual void CoffinUt() => PlayHere(OutCoffin);
    public virtual void playerLandSound() => PlayHere(landSound);
    public virtual void playerLandBRSound() => PlayHere(landBRSound);
    public virtual void playerFallFloor() => PlayHere(fallFloor);
    public virtual void tavelbitPlace() => PlayHere(placeTavelbit);
    public virtual void GunShoot() => PlayHere(gunShot);
    public virtual void CarIn() => PlayHere(inCar);
    public virtual void CarOut() => PlayHere(outCar);
    public virtual void loadShotgun() => PlayHere(shotgunLoad);
    public virtual void emptyShotgun() => PlayHere(shotgunEmpty);
    public virtual void loadedPickup() => PlayHere(pickUpLoaded);
    public virtual void clickRemote() => PlayHere(remoteSound);

    private void PlayHere(AudioClip? clip) => Engine.Audio.PlayClipAtPoint(clip, Transform.Position);
}
