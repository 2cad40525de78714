using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// Her clips in the game-over scenes, keyed like <see cref="HarloxClips"/> on the named parts of the figure they
/// are built for, with the figure's own root moved and tilted from where it stands: the push at the gable door,
/// the look and the pull at the guillotine, and the lean over the chair in the cellar.
/// </summary>
public static class HarloxSceneClips
{
    public const string Push = "HarloxPush", Looking = "HarloxLooking", PullGiljotin = "HarloxPullGiljotin", End = "HarloxEnd";

    /// <summary>The push's beats from the moment the set is shown: she walks in, laughs, raises her arms and shoves.</summary>
    public const float PushWalkFrom = 4f, PushWalkTo = 21f, PushLaugh = 15f, PushArmsUp = 22.5f, PushShove = 25.3f, PushLength = 27f;

    /// <summary>A slow stride: she is in no hurry, the one in front of her cannot run.</summary>
    private const float PushStride = 1.9f;

    /// <summary>
    /// "HarloxPush": she stands a while, walks <paramref name="approach"/> forward at a slow stride, laughs on the way,
    /// stops within reach, lifts both arms and shoves.
    /// </summary>
    public static AnimationClip PushClip(SceneObject figure, float approach)
    {
        var p = new HarloxClips.Parts(figure);
        var clip = new AnimationClip(Push) { Length = PushLength };
        var rest = figure.Transform.LocalPosition;
        var near = rest + new Vector3(0f, 0f, approach);
        clip.Position("",
            new Key<Vector3>(0f, rest),
            new Key<Vector3>(PushWalkFrom, rest, Ease.EaseInOut),
            new Key<Vector3>(PushWalkTo, near),
            new Key<Vector3>(PushShove, near, Ease.EaseOut),
            new Key<Vector3>(PushShove + 0.3f, near + new Vector3(0f, 0f, 0.5f)));

        var left = new List<(float, float)> { (0f, 0f), (PushWalkFrom, 0f) };
        var right = new List<(float, float)> { (0f, 0f), (PushWalkFrom, 0f) };
        var sway = new List<(float, float)> { (0f, 0f), (PushWalkFrom, 0f) };
        int step = 0;
        for (float t = PushWalkFrom + PushStride / 2f; t < PushWalkTo - 0.1f; t += PushStride / 2f, step++)
        {
            float side = step % 2 == 0 ? 1f : -1f;
            left.Add((t, 16f * side));
            right.Add((t, -16f * side));
            sway.Add((t, 3f * side));
        }
        foreach (var list in new[] { left, right, sway }) list.Add((PushWalkTo, 0f));
        // Arms come up in front of her while she stands within reach, then drive forward in the shove.
        foreach (var arm in new[] { left, right })
        {
            arm.Add((PushArmsUp, 0f));
            arm.Add((PushShove, -75f));
            arm.Add((PushShove + 0.3f, -95f));
            arm.Add((PushLength, -90f));
        }
        p.Swing(clip, HarloxClips.ArmL, [.. left]);
        p.Swing(clip, HarloxClips.ArmR, [.. right]);
        p.Sway(clip, [.. sway]);
        // The laugh throws her head back twice; at the end she looks down after the one who fell.
        p.Turn(clip, HarloxClips.Head,
            (0f, Vector3.Zero), (PushLaugh, Vector3.Zero), (PushLaugh + 0.4f, new Vector3(-25f, 0f, 4f)), (PushLaugh + 0.9f, new Vector3(-10f, 0f, -3f)),
            (PushLaugh + 1.3f, new Vector3(-25f, 0f, 4f)), (PushLaugh + 2.2f, Vector3.Zero), (PushShove, new Vector3(5f, 0f, 0f)),
            (PushShove + 0.3f, new Vector3(20f, 0f, 0f)), (PushLength, new Vector3(35f, 0f, 8f)));
        return clip;
    }

    /// <summary>"HarloxLooking": at the lever she turns her head <paramref name="towardDegrees"/> to the one on the block and studies them.</summary>
    public static AnimationClip LookingClip(SceneObject figure, float towardDegrees)
    {
        var p = new HarloxClips.Parts(figure);
        var clip = new AnimationClip(Looking, WrapMode.Loop) { Length = 4f };
        p.Turn(clip, HarloxClips.Head, (0f, new Vector3(15f, towardDegrees * 0.8f, 0f)), (1.5f, new Vector3(20f, towardDegrees, 10f)),
            (3f, new Vector3(12f, towardDegrees * 0.9f, -6f)), (4f, new Vector3(15f, towardDegrees * 0.8f, 0f)));
        p.Sway(clip, (0f, towardDegrees * 0.15f), (2f, towardDegrees * 0.25f), (4f, towardDegrees * 0.15f));
        return clip;
    }

    /// <summary>"HarloxPullGiljotin": the right hand up to the lever and down with it, leaning into the pull.</summary>
    public static AnimationClip PullClip(SceneObject figure)
    {
        var p = new HarloxClips.Parts(figure);
        var clip = new AnimationClip(PullGiljotin) { Length = 1.2f };
        p.Swing(clip, HarloxClips.ArmR, (0f, 0f), (0.3f, -85f), (0.6f, -20f), (1.2f, -15f));
        p.Swing(clip, HarloxClips.ArmL, (0f, 0f), (0.6f, -10f), (1.2f, -5f));
        p.Turn(clip, HarloxClips.Head, (0f, Vector3.Zero), (0.3f, new Vector3(-5f, 0f, 0f)), (0.6f, new Vector3(25f, 0f, 0f)), (1.2f, new Vector3(30f, 0f, 0f)));
        return clip;
    }

    /// <summary>"HarloxEnd": she folds over the chair from her feet up, arms reaching down, face to face with the one tied to it.</summary>
    public static AnimationClip EndClip(SceneObject figure)
    {
        var p = new HarloxClips.Parts(figure);
        var clip = new AnimationClip(End) { Length = 2.1f };
        var rest = figure.Transform.LocalPosition;
        var upright = figure.Transform.LocalRotation;
        clip.Position("", new Key<Vector3>(0f, rest, Ease.EaseOut), new Key<Vector3>(1.2f, rest + new Vector3(0f, 0f, 0.9f)));
        clip.Rotation("", new Key<Quaternion>(0f, upright, Ease.EaseOut), new Key<Quaternion>(1.2f, upright * Euler.ToQuaternion(25f, 0f, 0f)),
            new Key<Quaternion>(2.1f, upright * Euler.ToQuaternion(28f, 0f, 0f)));
        p.Swing(clip, HarloxClips.ArmL, (0f, 0f), (1.0f, -60f), (2.1f, -70f));
        p.Swing(clip, HarloxClips.ArmR, (0f, 0f), (1.1f, -55f), (2.1f, -72f));
        // Her face stays up, on the one she leans over.
        p.Turn(clip, HarloxClips.Head, (0f, Vector3.Zero), (1.2f, new Vector3(-30f, 0f, 10f)), (2.1f, new Vector3(-35f, 0f, 14f)));
        return clip;
    }
}
