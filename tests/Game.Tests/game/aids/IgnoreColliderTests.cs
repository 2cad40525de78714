/*
 * Checks a trigger zone that lets the player, and nobody else, walk through a solid sheet behind
 * it. Corridor builds the scene, Walk pushes the character along x, and the final position tells
 * whether the sheet stopped it. The last test drops a box to show that the sheet stays solid for
 * other bodies.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.aids;

public class IgnoreColliderTests
{
    /// <summary>A floor, a solid sheet across x = 0, and before it a zone that lets the player through it.</summary>
    private static EngineFixture Corridor(out CharacterController player, string tag, bool zone = true)
    {
        // A lambda cannot capture an out parameter, so the controller is caught in this local and
        // copied out afterwards.
        CharacterController made = null!;
        var f = new EngineFixture(s =>
        {
            s.Create("floor", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>(c => c.Size = new Vector3(40, 1, 40));
            var sheet = s.Create("sheet", new Vector3(0, 1.5f, 0));
            sheet.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 3, 6));
            if (zone)
            {
                // Spans x from -2.5 to -1.5, so a walker from -4 crosses it before reaching the
                // sheet at 0.
                var gate = s.Create("zone", new Vector3(-2, 1.5f, 0));
                gate.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(1, 3, 6)));
                gate.AddComponent<ignoreCollider>(i => i.trap = sheet);
            }
            var body = s.Create("player", new Vector3(-4, 1.41f, 0));
            body.Tag = tag;
            made = body.AddComponent<CharacterController>(c => (c.Height, c.Radius) = (2.76f, 0.45f));
        });
        player = made;
        return f;
    }

    private static void Walk(EngineFixture f, CharacterController player, float seconds)
    {
        for (int i = 0; i < (int)(seconds / 0.02f); i++)
        {
            // Each step asks for 0.06 m forward, with a slight push down to keep the character on
            // the floor.
            player.Move(new Vector3(3f * 0.02f, -0.05f, 0));
            f.Step(1, 0.02f);
        }
    }

    [Theory]
    [InlineData("Player", true, true)]
    [InlineData("Untagged", true, false)]
    [InlineData("Player", false, false)]
    public void OnlyThePlayerWhoCrossedTheZonePassesTheSheet(string tag, bool zone, bool passes)
    {
        using var f = Corridor(out var player, tag, zone);
        Walk(f, player, 3f);
        // Three seconds of walking covers 9 m, ending near x = 5; a blocked player of radius 0.45
        // stops near -0.55, so 1 separates the two cases.
        Assert.Equal(passes, player.Transform.Position.X > 1f);
    }

    [Fact]
    public void ADroppedBoxStillRestsOnTheSheetThePlayerPassed()
    {
        using var f = Corridor(out var player, "Player");
        Walk(f, player, 3f);
        var box = f.Scene.Create("box", new Vector3(0, 3.6f, 0));
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.15f, 0.3f, 0.3f));
        box.AddComponent<Rigidbody>();
        f.StepSeconds(2f, 0.02f);
        // The sheet's top is at 3 and the box is 0.3 high, so it rests with its centre near 3.15;
        // without support it would fall to the floor.
        Assert.InRange(box.Transform.Position.Y, 3.1f, 3.3f);
    }
}
