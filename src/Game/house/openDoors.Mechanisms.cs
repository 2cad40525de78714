using FiveDays.Platform.Sequences;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game;

public partial class openDoors
{
    /// <summary>The microwave's door opens once, with a spit of sparks from inside.</summary>
    private void TheMicrowave(SceneObject hit)
    {
        Show();
        if (!openTheDoor) return;
        Play(hit, MicroDoorOpen);
        hit.Tag = SceneObject.Untagged;
        Sound(microDoor);
        Shown(microSparks, true);
    }

    /// <summary>The attic cage, shut on the player: its door rattles and holds.</summary>
    private void TheLockedCage(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(hit, PrisondoorLockedClip);
        Sound(doorLockedLjud);
    }

    /// <summary>A hand in the spinning fan: it hurts, once in the whole visit.</summary>
    private void TheFan()
    {
        if (playerFanHurt) return;
        Show();
        if (!Once()) return;
        Hurt();
        playerFanHurt = true;
        Hide();
        Sound(fingerFan);
    }

    /// <summary>The jump window, for a player who stands in one of its zones; crouched, the player cannot climb it.</summary>
    private void TheWindow()
    {
        if (checkPcrouch.Exists() && checkPcrouch.GetComponent<playerCrawl>() is { PlayerHukarSig: true }) return;
        if (canJumpOut) Jump(static w => w.jumpOut(), ref canJumpOut);
        else if (canJumpIn) Jump(static w => w.jumpIn(), ref canJumpIn);
        else Hide();
    }

    /// <summary>The zone's flag is spent by the jump until the player enters the zone again; the window brings the crouch button back.</summary>
    private void Jump(Action<PlayerWindowController> jump, ref bool zone)
    {
        Show();
        if (!Once()) return;
        if (winController.Exists() && winController.GetComponent<PlayerWindowController>() is { } window) jump(window);
        Hide();
        zone = false;
        Shown(checkPcrouch, false);
    }

    /// <summary>The lever drops the blade; the guillotine gives the lever back its tag after the cut.</summary>
    private void TheGuillotineLever(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(giljotin, GiljotinClips.GiljotinOn);
        Sound(giljotinLjud);
        Hide();
        hit.Tag = SceneObject.Untagged;
    }

    /// <summary>The candle-holder sets the secret door ajar; walking into its gap opens it the rest of the way.</summary>
    private void TheSecretDoorButton(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(secretDoor, SecretDoorOpenLittle);
        Sound(secretDoorButton);
        Shown(secretDoorTrigger, true);
        Hide();
        hit.Tag = SceneObject.Untagged;
    }

    /// <summary>A hand reached into the crow's cage: it pecks, and lets no hand in again for a while.</summary>
    private void TheCrow()
    {
        if (playerTrySteal) return;
        Show();
        if (!Once()) return;
        if (Crow.Exists() && Crow.GetComponent<CrowControl>() is { } crow) crow.playerSteal = true;
        Hurt();
        playerTrySteal = true;
        Hide();
        Sound(crowAttack);
        StartSequence(crowAttackPlayer());
    }

    /// <summary>The picture lever slides the bookshelf aside, opening the secret room for good.</summary>
    private void ThePictureLever(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(tavelspak, TavelspakClip);
        Play(bokhylla, BookShelfMove);
        if (bokhylla.Exists()) bokhylla.GetComponent<Platform.Audio.AudioSource>()?.PlayOneShot(bokhyllaLjud);
        Tail(hit);
    }

    /// <summary>The crow's cage door opens once, and the crow knows it.</summary>
    private void TheCageDoor(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(hit, BurDoorOpen);
        if (Crow.Exists() && Crow.GetComponent<CrowControl>() is { } crow) crow.burdoorIsOpen = true;
        Sound(burDoor);
        Tail(hit);
    }

    /// <summary>The well's gate slides aside, and the shaft is open.</summary>
    private void TheWellGate(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(hit, GallerHoleClip);
        Sound(moveGaller);
        Tail(hit);
    }

    public IEnumerator<object?> crowAttackPlayer()
    {
        yield return Wait.Seconds(CrowLockOutSeconds);
        playerTrySteal = false;
    }
}
