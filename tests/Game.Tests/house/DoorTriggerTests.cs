using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.house;

/// <summary>Walks a character controller straight along z at a set speed, one move a physics step.</summary>
public sealed class Walker : Component
{
    public Vector3 Velocity;

    public override void FixedUpdate() => GetComponent<CharacterController>()!.Move((Velocity + new Vector3(0f, -2f, 0f)) * Time.DeltaTime);
}

public class DoorTriggerTests
{
    public static TheoryData<WatcherRow> WithTrigger => WatcherRow.Rows(r => r.Trigger != "none");

    private static (WatchedObject Door, Transform Player) Build(WatcherRow row, float startZ)
    {
        Transform player = null!;
        var d = new WatchedObject(row, more: s =>
        {
            var o = s.Create("Player", new Vector3(0f, 1.0f, startZ));
            o.Tag = "Player";
            o.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            o.AddComponent<Walker>();
            player = o.Transform;
        });
        return (d, player);
    }

    private static void Walk(Transform player, float speed) => player.SceneObject.GetComponent<Walker>()!.Velocity = new Vector3(0f, 0f, speed);

    /// <summary>
    /// The player walks through the object while it moves, as long as they came into its trigger then; once it
    /// stands, coming into the trigger again makes it solid for them.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithTrigger))]
    public void ThePlayerPassesAMovingObjectAndCollidesAgainAfterComingBackWhileItStands(WatcherRow row)
    {
        var (d, player) = Build(row, -2.5f);
        using var _ = d;
        d.Play(row.OpenClip);
        Walk(player, 2.5f);
        d.StepSeconds(2f);
        Assert.True(player.Position.Z > 1.5f, $"stopped at {player.Position.Z}");

        Walk(player, -2.5f);
        d.StepSeconds(2f);
        Assert.InRange(player.Position.Z, 0.4f, 0.6f);
    }

    [Theory]
    [MemberData(nameof(WithTrigger))]
    public void APlayerAlreadyInsideTheTriggerWhenTheMoveBeginsStillCollides(WatcherRow row)
    {
        var (d, player) = Build(row, -0.9f);
        using var _ = d;
        d.Play(row.OpenClip);
        Walk(player, 1.5f);
        d.StepSeconds(1.5f);
        // Stopped against the leaf's near face, 0.06 before the line.
        Assert.InRange(player.Position.Z, -0.5f, -0.4f);
    }
}
