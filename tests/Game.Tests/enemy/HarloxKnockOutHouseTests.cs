using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.enemy;

public class HarloxKnockOutHouseTests
{
    /// <summary>Where the shot is fired: the player in the upper north corridor, and she 6 m ahead along it.</summary>
    public static readonly Vector3 PlayerAt = new(4f, UpperFloor.Y, 10.5f), HerAt = new(10f, UpperFloor.Y, 10.5f);

    /// <summary>The house on Normal with the player and her in the corridor and her AI running.</summary>
    private static HouseStartFixture InTheCorridor()
    {
        var house = new HouseStartFixture();
        house.StepSeconds(0.1f);
        var player = house.Day.Player;
        player.SetActive(true);
        FPSControllerNEW.StandOn(player, PlayerAt);
        var her = house.Enemy;
        her.SceneObject.SetActive(false);
        her.Transform.Position = HerAt;
        her.Transform.Rotation = Euler.ToQuaternion(0f, 270f, 0f);
        her.SceneObject.SetActive(true);
        // Her set-up runs in her first step; the shot comes before she could close the 6 m.
        her.Enabled = true;
        house.StepSeconds(0.06f);
        return house;
    }

    [Theory]
    [InlineData(nameof(EnemyAIHarlox.hitByGun), HarloxBodies.Shot, 75)]
    [InlineData(nameof(EnemyAIHarlox.hitByArrow), HarloxBodies.Fallen, 45)]
    [InlineData(nameof(EnemyAIHarlox.freeze), HarloxBodies.Frozen, 45)]
    public void KnockedOutInTheCorridorSheLiesFadesOrShattersAndComesBackAtAStartPoint(string flag, string body, float back)
    {
        using var house = InTheCorridor();
        var her = house.Enemy;
        var engine = house.Engine.Engine;
        // As the weapon or the trap does it; the shot and the dart also end her anger.
        switch (flag)
        {
            case nameof(EnemyAIHarlox.hitByGun): (her.hitByGun, her.playerHaveTeddy, her.spiderIsDead) = (true, false, false); break;
            case nameof(EnemyAIHarlox.hitByArrow): (her.hitByArrow, her.playerHaveTeddy, her.spiderIsDead) = (true, false, false); break;
            default: her.freeze = true; break;
        }
        double hit = house.GameTime;
        while (engine.Find(body + "(Clone)") is null)
        {
            Assert.True(house.GameTime - hit < 3.2, "no body");
            house.StepSeconds(0.02f);
        }
        var copy = engine.Find(body + "(Clone)")!;
        double made = house.GameTime;
        Assert.False(her.harloxDisaper.ActiveSelf);
        // What weapons and triggers find her by lies hidden with her figure: nothing hits her while she is down.
        var hitBox = her.harloxDisaper.GetComponentsInChildren<Collider>(includeInactive: true).Single(c => c.SceneObject.Name == HouseEnemy.HarloxHitBox);
        Assert.False(hitBox.SceneObject.ActiveInHierarchy);

        house.StepSeconds(2f);
        var playerAt = house.Day.Player.Transform.Position;
        foreach (var c in copy.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(c.Bounds.Min.Y > UpperFloor.Y - 0.05f, $"{c.SceneObject.Name} lies through the floor, down to {c.Bounds.Min.Y}");
        }
        if (body == HarloxBodies.Shot)
        {
            // Thrown along the corridor, away from the player.
            var torso = copy.Transform.Find(HarloxBodies.Torso)!.Position;
            Assert.True(torso.X > HerAt.X + 0.3f, $"the torso lies at {torso}");
            Assert.True(Vector3.Distance(torso, playerAt) > Vector3.Distance(HerAt, playerAt));
        }

        house.StepSeconds(7.7f);
        if (copy.GetComponent<HarloxBodyFade>() is { } fade)
        {
            Assert.Equal(1f, fade.ragdollTexture.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.W);
            house.StepSeconds(2.7f);
            Assert.InRange(fade.ragdollTexture.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.W, 0.4f, 0.6f);
        }
        else
        {
            Assert.False(copy.GetComponent<HarloxBreak>()!.haveBreaked);
            house.StepSeconds(2.7f);
            Assert.True(copy.GetComponent<HarloxBreak>()!.haveBreaked);
        }
        house.StepSeconds((float)(made + 15.2 - house.GameTime));
        Assert.True(copy.IsDestroyed);

        house.StepSeconds((float)(made + back - 0.3 - house.GameTime));
        Assert.True(her.ragdollSpawn || her.IsDown);
        house.StepSeconds(0.5f);
        Assert.False(her.IsDown);
        Assert.True(her.harloxDisaper.ActiveSelf);
        Assert.True(hitBox.SceneObject.ActiveInHierarchy);
        Assert.True(her.SceneObject.ActiveSelf);
        Assert.Contains(her.Transform.Position, HouseKnockOut.StartPoints.Select(p => p.At));
    }
}
