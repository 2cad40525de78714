namespace FiveDays.Game;

public partial class PickUp
{
    /// <summary>
    /// The use pattern: the offer shows while the ray rests on the target; a press without the needed item shows
    /// what the target needs for a few seconds, a press with it runs the target's action once.
    /// </summary>
    private void Use(Target target, SceneObject hit)
    {
        if (target.ShowsButton) Show(pickUpButton);
        Show(mittenRing);
        if (!pickUp) return;
        var inventory = Inventory;
        bool held = target.Requirement?.Invoke(inventory) ?? true;
        if (held && target.Held == WhenHeld.NothingKeepsPress) return;
        pickUp = false;
        if (!held)
        {
            inventory.NoText();
            textTimer = 0f;
            Show(target.NeedText(this));
            textTimerOnOff = true;
            target.Refusal?.Invoke(this);
            return;
        }
        if (target.Held == WhenHeld.Nothing || playSound) return;
        playSound = true;
        RunTarget(target, hit);
    }

    /// <summary>The picture asks for its missing pieces until it is whole.</summary>
    private void ThePicture()
    {
        if (gameController.GetComponent<startNewDay>() is { allaTavelbitarOnPlace: true })
        {
            Hide(pickUpButton);
            Hide(mittenRing);
            return;
        }
        Show(pickUpButton);
        Show(mittenRing);
        if (!pickUp) return;
        pickUp = false;
        Show(missinTavelbitarText);
        textTimerOnOff = true;
    }

    /// <summary>The locked cage door swallows a press; only its bolts open it.</summary>
    private void TheLockedCageDoor()
    {
        Hide(mittenRing);
        pickUp = false;
    }

    /// <summary>Something used up or inert: the offer and the names go.</summary>
    private void Withdraw()
    {
        Hide(pickUpButton);
        Hide(mittenRing);
        Inventory.NoObjectText();
    }

    /// <summary>The remote-locked door takes the button away and the remote's name with it; the press waits.</summary>
    private void TheLockedSmallDoor()
    {
        Hide(pickUpButton);
        Hide(RemoteControlText);
    }
}
