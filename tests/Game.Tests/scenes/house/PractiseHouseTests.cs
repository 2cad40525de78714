using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The practice house: she walks her route unseen and untouchable, and can neither see, hunt nor catch the player.</summary>
public class PractiseHouseTests
{
    [Theory]
    [InlineData(Difficulty.Practise, false)]
    [InlineData(Difficulty.Normal, true)]
    public void InHerViewAndReachThePlayerIsSeenOnlyOutsideThePractiseHouse(Difficulty difficulty, bool seen)
    {
        using var house = OpenedHouse.With(s => s.SetInt(GameSettings.DiffData, (int)difficulty));
        var her = house.House.Enemy;
        var body = her.SceneObject;
        var model = her.animationHolder.Transform;
        Assert.Equal(seen, body.GetComponents<Collider>().All(c => c.Enabled));
        Assert.Equal(seen, model.Find(HouseEnemy.HarloxSkin)!.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(seen, model.Find(HouseEnemy.HarloxBone)!.SceneObject.ActiveSelf);

        // She stands in the hall facing south with the player three metres before her, face to face.
        body.Transform.Position = new Vector3(16.5f, GroundFloor.Y, 15f);
        body.Transform.Rotation = Euler.ToQuaternion(0f, 0f, 0f);
        house.Put(new Vector3(16.5f, GroundFloor.Y, 18f), 180f);
        her.Enabled = true;
        bool everSeen = false, everHunted = false;
        for (float t = 0f; t < 2f; t += HouseStartFixture.FrameTime)
        {
            house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            everSeen |= her.seePlayer;
            everHunted |= her.huntPlayer;
        }
        Assert.Equal(seen, everSeen);
        Assert.Equal(seen, everHunted);
        Assert.False(house.Player.GetComponent<playerCaught>()!.harloxTakePlayer && !seen, "she caught a player she cannot reach");
        // Her AI runs on: she walks, unseen, from where she stood.
        if (!seen)
        {
            house.StepSeconds(4f);
            Assert.True(her.Enabled);
            Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(16.5f, GroundFloor.Y, 15f)) > 0.5f, "she stands still");
        }
    }
}
