/*
 * Tests how a clip's tracks reach their targets: position, scale, rotation and alpha, with the
 * easing set on the first key. A clip is added to a ClipPlayer on a root object, its tracks
 * address children by path, and the result is read back from the child after stepping. A track
 * whose path finds nothing must not disturb the others.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Animation;

/// <summary>
/// Receives alpha tracks through IAnimatedValueTarget. Other properties read as 0 and writes to
/// them are ignored.
/// </summary>
public sealed class FadingMaterial : Component, IAnimatedValueTarget
{
    public float Alpha = 1f;

    public float GetAnimatedValue(string property) => property == AnimatedProperty.Alpha ? Alpha : 0f;

    public void SetAnimatedValue(string property, float value)
    {
        if (property == AnimatedProperty.Alpha) Alpha = value;
    }
}

public class TrackKindsTests
{
    /// <summary>
    /// Expected values at half of a one-second key span. EaseIn gives 0.5 squared, 0.25, and
    /// EaseOut mirrors it at 0.75. Step holds the first key's value, and half of the 90 degree turn
    /// is 45.
    /// </summary>
    public static TheoryData<string, Ease, float> Midway => new()
    {
        { "position", Ease.Linear, 0.5f },
        { "position", Ease.EaseIn, 0.25f },
        { "position", Ease.EaseOut, 0.75f },
        { "position", Ease.EaseInOut, 0.5f },
        { "position", Ease.Step, 0f },
        { "scale", Ease.Linear, 0.5f },
        { "alpha", Ease.Linear, 0.5f },
        { "rotation", Ease.Linear, 45f },
    };

    [Theory]
    [MemberData(nameof(Midway))]
    public void TracksPoseTheirTargetsHalfwayByTheirEase(string kind, Ease ease, float expected)
    {
        SceneObject part = null!;
        FadingMaterial material = null!;
        ClipPlayer player = null!;
        using var fx = new EngineFixture(s =>
        {
            var root = s.Create("Figure");
            part = root.CreateChild("Arm").CreateChild("Hand");
            material = part.AddComponent<FadingMaterial>();
            // The length of 2 goes past the last key at 1.
            var clip = new AnimationClip("Move") { Length = 2f };
            switch (kind)
            {
                case "position": clip.Position("Arm/Hand", new(0f, Vector3.Zero, ease), new(1f, Vector3.UnitX)); break;
                case "scale": clip.Scale("Arm/Hand", new(0f, Vector3.Zero, ease), new(1f, Vector3.One)); break;
                case "alpha": clip.Alpha("Arm/Hand", new(0f, 0f, ease), new(1f, 1f)); break;
                default: clip.Rotation("Arm/Hand", new(0f, Quaternion.Identity, ease), new(1f, Euler.ToQuaternion(0, 90, 0))); break;
            }
            player = root.AddComponent<ClipPlayer>(p => p.AddClip(clip));
        });
        player.Play("Move");
        // A single frame of 0.5 s lands exactly midway between the keys.
        fx.Step(1, 0.5f);
        float actual = kind switch
        {
            "position" => part.Transform.LocalPosition.X,
            "scale" => part.Transform.LocalScale.Y,
            "alpha" => material.Alpha,
            _ => part.Transform.LocalEulerAngles.Y,
        };
        Assert.Equal(expected, actual, 3);
        Assert.True(player.IsPlaying("Move"), "the set length outlasts the last key");
    }

    [Fact]
    public void ATrackOnAMissingChildIsSkippedAndReported()
    {
        ClipPlayer player = null!;
        using var fx = new EngineFixture(s =>
        {
            var root = s.Create("Figure");
            // The track with the missing child comes first, so the second one, whose empty path
            // targets the object itself, shows that skipping does not end the pass. Many frames
            // run, yet one warning is expected.
            player = root.AddComponent<ClipPlayer>(p => p.AddClip(new AnimationClip("Move")
                .Position("Gone", new(0f, Vector3.Zero), new(1f, Vector3.One))
                .Position("", new(0f, Vector3.Zero), new(1f, Vector3.One))));
        });
        player.Play("Move");
        fx.StepSeconds(1.1f);
        Assert.Equal(Vector3.One, player.Transform.LocalPosition);
        Assert.Single(fx.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Gone"));
    }
}
