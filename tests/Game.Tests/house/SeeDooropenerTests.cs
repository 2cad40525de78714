/*
 * Checks which tag straight ahead lights the door button, which puts it out and which leaves it
 * alone. Each case builds a scene with an eye at the origin, sets the button's starting state,
 * runs one frame and compares the state. Starting both lit and unlit is what separates "stays as
 * it was" from "switches".
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

public class SeeDooropenerTests
{
    /// <summary>What lies ahead (null: nothing), whether the button was lit, and whether it is lit after a frame.</summary>
    public static readonly TheoryData<string?, bool, bool> Cases = new()
    {
        { "dooropener", false, true },
        { "dooropener", true, true },
        { "Untagged", true, false },
        { null, true, false },
        { "innerdoorClosed", true, true },
        { "innerdoorClosed", false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheButtonLightsOnTheDoorOpenerGoesOutOnNothingAndStaysOnAnythingElse(string? ahead, bool litBefore, bool litAfter)
    {
        SceneObject button = null!;
        using var fx = new EngineFixture(s =>
        {
            var eye = s.Create("yellowRay1");
            button = s.Create("hitDoorButton");
            button.SetActive(litBefore);
            if (ahead is not null)
            {
                // Centred 0.5 inside the reach with a half-size of 0.2, the target lies wholly
                // within it; the farther opener begins 0.8 beyond it.
                var target = s.Create("target", new Vector3(0f, 0f, SeeDooropener.Reach - 0.5f));
                target.Tag = ahead;
                target.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
            }
            // Beyond its reach, a door opener lights nothing.
            var far = s.Create("far", new Vector3(0f, 0f, SeeDooropener.Reach + 1f));
            far.Tag = "dooropener";
            far.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
            s.Create("watcher").AddComponent<SeeDooropener>(d => { d.yellowRay1 = eye; d.hitDoorButton = button; });
        });
        fx.Step();
        Assert.Equal(litAfter, button.ActiveSelf);
    }
}
