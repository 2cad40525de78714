namespace FiveDays.Game.Tests.enemy;

public class HarloxNearnessTests
{
    [Fact]
    public void APlayerWhoTouchesHerBecomesHerTargetUntilFarAndUnlessHiding()
    {
        using var f = new HarloxFixture();
        f.Enable();
        var her = f.Her;
        var player = f.Scene.Single("Player");
        var body = player.AddComponent<Platform.Physics.BoxCollider>(c => c.Size = Vector3.One);

        her.playerHiding = true;
        her.OnTriggerStay(body);
        Assert.False(her.playerNearHarlox);

        her.playerHiding = false;
        her.OnTriggerStay(body);
        Assert.True(her.playerNearHarlox);
        Assert.True(her.HarloxGonnaSmack);
        Assert.Same(her.player, her.target);
        her.OnTriggerExit(body);
        Assert.False(her.HarloxGonnaSmack);

        // The player is her target, so being far away alone does not clear the nearness; a chase far off does.
        f.Step();
        Assert.True(her.playerNearHarlox);
        her.seePlayer = true;
        f.Step();
        Assert.True(her.distance > 6f);
        Assert.False(her.playerNearHarlox);
    }

    [Fact]
    public void NearThePlayerSheTurnsTowardThemAtHerTurnRate()
    {
        using var f = new HarloxFixture();
        f.Enable();
        var her = f.Her;
        her.Enabled = false;
        var camera = f.Scene.Single("Main Camera");
        camera.Transform.Position = her.Transform.Position + new Vector3(3f, 2.8f, 0f);
        her.Transform.Rotation = Quaternion.Identity;
        her.playerNearHarlox = true;
        her.navComponent.Enabled = false;
        her.Enabled = true;
        f.Step();
        // At 3 rad/s one step of 0.02 s turns her 0.06 rad of the way toward the player's eyes.
        var forward = her.Transform.Forward;
        Assert.Equal(0.06f, MathF.Acos(Vector3.Dot(forward, Vector3.UnitZ)), 3);
        Assert.True(forward.X > 0f);
    }
}
