using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Bats burst from the ceiling as the player walks in, and the maniac, startled, sets on him. Once.</summary>
public class batsTrigger : Component
{
    /// <summary>The maniac, with <see cref="AIfollow"/>.</summary>
    public SceneObject NOS;
    public SceneObject nextTrigger, bats;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ratBite.PlayerTag)) return;
        if (NOS.Exists() && NOS.GetComponent<AIfollow>() is { } maniac)
        {
            maniac.seePlayer = true;
            maniac.FollowPlayer = true;
        }
        Bats.Show(bats);
        Bats.Show(nextTrigger);
        SceneObject.SetActive(false);
    }
}

/// <summary>A loose board falling through the loft hatch bursts the bats out. Once.</summary>
public class TriggerBats : Component
{
    public const string FloorTag = "floor";
    public SceneObject bats, triggerHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FloorTag)) Bats.Burst(this, bats, triggerHolder);
    }
}

/// <summary>Bats burst as the player walks in. Once.</summary>
public class resetFloorTrigger : Component
{
    public SceneObject bats, triggerHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ratBite.PlayerTag)) Bats.Burst(this, bats, triggerHolder);
    }
}

/// <summary>A swarm hides itself 2 s after each showing.</summary>
public class destroyBats : Component
{
    public const float ShowSeconds = 2f;
    public SceneObject bats;
    public float timer = ShowSeconds;

    public override void Update()
    {
        if (!bats.Exists() || !bats.ActiveSelf) return;
        timer -= Time.DeltaTime;
        if (timer >= 0f) return;
        timer = ShowSeconds;
        bats.SetActive(false);
    }
}

internal static class Bats
{
    public static void Show(SceneObject? o)
    {
        if (o.Exists()) o.SetActive(true);
    }

    /// <summary>The swarm shows and the trigger is gone for good.</summary>
    public static void Burst(Component by, SceneObject? bats, SceneObject? trigger)
    {
        Show(bats);
        if (trigger.Exists()) by.Destroy(trigger);
    }
}
