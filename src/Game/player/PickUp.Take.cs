using FiveDays.Platform.Animation;

namespace FiveDays.Game;

public partial class PickUp
{
    /// <summary>
    /// The take pattern: the offer shows while the ray rests on the item; a press drops what is held, puts this
    /// item into the hand and removes it from the world.
    /// </summary>
    private void Take(Item item, SceneObject hit)
    {
        var name = item.NameText(this);
        if (!Pressed(name)) return;
        var inventory = Inventory;
        inventory.CheckInventory();
        item.Have(inventory) = true;
        Destroy(hit);
        Show(item.Hand(this));
        item.Variation?.Invoke(this);
        Show(dropObjectButton);
        Hide(mittenRing);
        Hide(name);
        PlayOnce(item.Sound(this));
    }

    /// <summary>The dart loads the crossbow in the hand; a second one is laid down, so the player never carries two.</summary>
    private void TakeDart(SceneObject hit)
    {
        var inventory = Inventory;
        if (!Pressed(TranquilizerDartText) || !WeaponHeld(inventory.havearmborst, NeedCrossbowText)) return;
        bool alreadyLoaded = inventory.haveArrow;
        inventory.haveArrow = true;
        Destroy(hit);
        Show(arrowButton);
        Show(shootArrowRay);
        Show(arrowArmborst);
        Show(Armborstladdad);
        Hide(ArmborstOladdad);
        Hide(mittenRing);
        inventory.armborstArrowOK = true;
        Hide(TranquilizerDartText);
        PlayOnce(plockaUppObject);
        if (!alreadyLoaded) Sounds?.CrossbowLoad();
        else if (newArrow.Exists() && dropPoint.Exists()) Instantiate(newArrow, dropPoint.Transform.Position, dropPoint.Transform.Rotation);
    }

    /// <summary>The shells load the shotgun in the hand, once; with the shotgun loaded they stay where they lie.</summary>
    private void TakeShells(SceneObject hit)
    {
        if (!Pressed(AmmoText) || !WeaponHeld(Inventory.haveoldShotgun, NeedShotgunText)) return;
        if (oldShotgunLoaded)
        {
            Show(ShotgunLoadedText);
            textTimerOnOff = true;
            return;
        }
        oldShotgunLoaded = true;
        Destroy(hit);
        Show(shootButton);
        Show(shootRay);
        Show(ammo);
        PlayClip(oldShotgunAnim, ShotgunLoadClip);
        Hide(mittenRing);
        Hide(AmmoText);
        PlayOnce(plockaUppObject);
        Sounds?.loadShotgun();
    }

    /// <summary>Offers the item with its name; true in the frame a press acts on it, which uses the press up.</summary>
    private bool Pressed(SceneObject? name)
    {
        Show(pickUpButton);
        Show(mittenRing);
        Show(name);
        if (!pickUp) return false;
        pickUp = false;
        return true;
    }

    /// <summary>A dart or shells go only onto their weapon in the hand; without it they say so and stay where they lie.</summary>
    private bool WeaponHeld(bool held, SceneObject need)
    {
        if (held) return true;
        Inventory.NoText();
        Show(need);
        textTimerOnOff = true;
        return false;
    }

    // ---- What single items add to the take ------------------------------------------------------------------

    /// <summary>A crossbow always comes into the hand unloaded.</summary>
    private void CrossbowTakenSlack()
    {
        Hide(arrowButton);
        Hide(arrowArmborst);
        Hide(Armborstladdad);
        Show(ArmborstOladdad);
    }

    /// <summary>The first melon hints at what is inside it; every melon restarts the hint's count.</summary>
    private void MelonHint()
    {
        textTimer = 0f;
        if (haveSeenMelonText) return;
        haveSeenMelonText = true;
        Show(somethingInsideMelonText);
        textTimerOnOff = true;
    }

    /// <summary>Taking her child's teddy angers her: she hunts without seeing the player.</summary>
    private void AngerHer()
    {
        if (Harlox.Exists() && Harlox.GetComponent<EnemyAIHarlox>() is { } ai) ai.playerHaveTeddy = true;
    }

    /// <summary>The shotgun keeps its shells through a drop, so it comes back as it was left.</summary>
    private void ShotgunTakenAsLoaded()
    {
        if (oldShotgunLoaded)
        {
            Show(ammo);
            PlayClip(oldShotgunAnim, ShotgunLoadClip);
            Show(shootButton);
            Show(shootRay);
            Sounds?.loadedPickup();
        }
        else
        {
            PlayClip(oldShotgunAnim, ShotgunEmptyClip);
            Hide(shootButton);
            Hide(shootRay);
            Hide(ammo);
            Sounds?.emptyShotgun();
        }
    }

    private void TellTheCar()
    {
        if (gameController.GetComponent<checkTheCar>() is { } car) car.playerHaveCarKey = true;
    }

    private void SprayReady()
    {
        if (sprayButton.Exists() && sprayButton.GetComponent<sprayPepper>() is { } spray) spray.sprayTime = false;
        Hide(sprayParticle);
        Show(sprayButton);
    }

    private soundEffects? Sounds => soundHolder.Exists() ? soundHolder.GetComponent<soundEffects>() : null;

    private static void PlayClip(SceneObject? holder, string clip)
    {
        if (holder.Exists()) holder.GetComponent<ClipPlayer>()?.Play(clip);
    }
}
