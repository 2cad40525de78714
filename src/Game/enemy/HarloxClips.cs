using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// Her clips, keyed on the named parts of whatever figure she wears: "Body", "Head", "ArmL", "ArmR", "LegL" and
/// "LegR", found anywhere below the figure's root ("HarloxBone" stands in for a figure without a "Body"). A part the
/// figure lacks is left out of every clip, and each key turns or moves a part from the pose it was built in.
/// Her chase is "Walk" played faster. "lookBed" keys only what "Walk" or "idle" key again, so that her next walk or
/// the next morning's "idle" stands her up from it.
/// </summary>
public static class HarloxClips
{
    public const string Walk = "Walk", Idle = "idle", Look = "Look", Hit = "Hit", LookBed = "lookBed";
    public const string Body = "Body", BodyStandIn = "HarloxBone", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
    /// <summary>Her footsteps' animation event, answered by the footstep component on her figure.</summary>
    public const string StepEvent = "step";

    /// <summary>One stride of "Walk" at clip speed 1.</summary>
    public const float StrideSeconds = 1.2f;

    /// <summary>Gives the figure its clip player with her clips (made once), standing in "idle".</summary>
    public static ClipPlayer AddTo(SceneObject figure)
    {
        var player = figure.GetComponent<ClipPlayer>() ?? figure.AddComponent<ClipPlayer>();
        if (player.Clips.Count > 0) return player;
        var parts = new Parts(figure);
        player.Clips.AddRange(new[] { WalkClip(parts), IdleClip(parts), LookClip(parts), HitClip(parts), LookBedClip(parts) });
        player.DefaultClip = Idle;
        return player;
    }

    private static AnimationClip WalkClip(Parts p)
    {
        const float s = StrideSeconds, h = s / 2;
        var clip = new AnimationClip(Walk, WrapMode.Loop) { Length = s };
        // The left foot lands as the clip starts, the right half way through: each long arm swings forward as the
        // other side's foot lands, and the head is lowest as a foot takes her weight. A figure with a gait of its own
        // sets its legs down itself; the leg keys serve a figure without one.
        p.Swing(clip, ArmL, (0, 22), (h, -22), (s, 22));
        p.Swing(clip, ArmR, (0, -22), (h, 22), (s, -22));
        p.Swing(clip, LegL, (0, -25), (h, 25), (s, -25));
        p.Swing(clip, LegR, (0, 25), (h, -25), (s, 25));
        p.Bob(clip, Head, (0, -0.04f), (s / 4, 0f), (h, -0.04f), (3 * s / 4, 0f), (s, -0.04f));
        p.Sway(clip, (0, 3), (h, -3), (s, 3));
        return clip.Event(0f, StepEvent).Event(h, StepEvent);
    }

    private static AnimationClip IdleClip(Parts p)
    {
        var clip = new AnimationClip(Idle, WrapMode.Loop) { Length = 4f };
        // Breathing, and a slow tilt of the head, as if she listens.
        p.Bob(clip, Head, (0, 0f), (2, 0.02f), (4, 0f));
        p.Turn(clip, Head, (0, Vector3.Zero), (2, new Vector3(4, 0, 6)), (4, Vector3.Zero));
        p.Swing(clip, ArmL, (0, 0), (2, 3), (4, 0));
        p.Swing(clip, ArmR, (0, 0), (2, 3), (4, 0));
        return clip;
    }

    private static AnimationClip LookClip(Parts p)
    {
        var clip = new AnimationClip(Look, WrapMode.Loop) { Length = 4f };
        // The head searches left, right and back, with the body following a little.
        p.Turn(clip, Head, (0, Vector3.Zero), (1, new Vector3(-5, 60, 0)), (2, Vector3.Zero), (3, new Vector3(-5, -60, 0)), (4, Vector3.Zero));
        p.Sway(clip, (0, 0), (1, 10), (2, 0), (3, -10), (4, 0));
        return clip;
    }

    private static AnimationClip HitClip(Parts p)
    {
        var clip = new AnimationClip(Hit) { Length = 0.9f };
        // Up in half a second, then down on the player.
        p.Swing(clip, ArmR, (0, 0), (0.5f, -160), (0.65f, -20), (0.9f, -10));
        p.Swing(clip, ArmL, (0, 0), (0.5f, -40), (0.9f, -10));
        p.Turn(clip, Head, (0, Vector3.Zero), (0.5f, new Vector3(-10, 0, 0)), (0.65f, new Vector3(20, 0, 0)), (0.9f, new Vector3(15, 0, 0)));
        return clip;
    }

    /// <summary>How far below its rest her head sinks to look under a bed, and how far forward it comes.</summary>
    public const float LookBedHeadDrop = 1.7f, LookBedHeadReach = 0.35f;

    private static AnimationClip LookBedClip(Parts p)
    {
        var clip = new AnimationClip(LookBed) { Length = 1.5f };
        // She stoops, and her head comes down on its long neck, turning over as it sinks, until her face hangs upside
        // down at the height of the gap under a bed; her arms reach for its edge. Once played, she holds it.
        var low = new Vector3(0f, -LookBedHeadDrop, LookBedHeadReach);
        p.Move(clip, Head, (0, Vector3.Zero), (0.6f, low * 0.4f), (1.5f, low));
        p.Turn(clip, Head, (0, Vector3.Zero), (0.6f, new Vector3(-5, 0, 60)), (1.5f, new Vector3(-10, 0, 170)));
        p.Swing(clip, ArmL, (0, 0), (1.5f, -40));
        p.Swing(clip, ArmR, (0, 0), (1.5f, -35));
        p.Lean(clip, (0, 0), (1.5f, 20));
        return clip;
    }

    /// <summary>The figure's named parts, each with its path from the root and its rest pose.</summary>
    internal sealed class Parts
    {
        private readonly Dictionary<string, (string Path, Vector3 Position, Quaternion Rotation)> _found = new();

        public Parts(SceneObject root)
        {
            foreach (var name in new[] { Body, BodyStandIn, Head, ArmL, ArmR, LegL, LegR })
            {
                if (FindBelow(root.Transform, name, "") is { } hit) _found[name] = hit;
            }
        }

        private static (string, Vector3, Quaternion)? FindBelow(Transform t, string name, string path)
        {
            foreach (var child in t.Children)
            {
                var childPath = path.Length == 0 ? child.SceneObject.Name : path + "/" + child.SceneObject.Name;
                if (child.SceneObject.Name == name) return (childPath, child.LocalPosition, child.LocalRotation);
                if (FindBelow(child, name, childPath) is { } deeper) return deeper;
            }
            return null;
        }

        /// <summary>A swing of a limb forward and back about its own side axis, in degrees from its rest.</summary>
        public void Swing(AnimationClip clip, string part, params (float Time, float Degrees)[] keys) =>
            Turn(clip, part, keys.Select(k => (k.Time, new Vector3(k.Degrees, 0, 0))).ToArray());

        public void Turn(AnimationClip clip, string part, params (float Time, Vector3 Degrees)[] keys)
        {
            if (!_found.TryGetValue(part, out var p)) return;
            clip.Rotation(p.Path, keys.Select(k => new Key<Quaternion>(k.Time, p.Rotation * Euler.ToQuaternion(k.Degrees), Ease.EaseInOut)).ToArray());
        }

        public void Bob(AnimationClip clip, string part, params (float Time, float Up)[] keys) =>
            Move(clip, part, keys.Select(k => (k.Time, new Vector3(0, k.Up, 0))).ToArray());

        /// <summary>A move of a part from its rest, in its parent's frame.</summary>
        public void Move(AnimationClip clip, string part, params (float Time, Vector3 Offset)[] keys)
        {
            if (!_found.TryGetValue(part, out var p)) return;
            clip.Position(p.Path, keys.Select(k => new Key<Vector3>(k.Time, p.Position + k.Offset, Ease.EaseInOut)).ToArray());
        }

        /// <summary>A turn of the whole body about the vertical.</summary>
        public void Sway(AnimationClip clip, params (float Time, float Degrees)[] keys)
        {
            string body = _found.ContainsKey(Body) ? Body : BodyStandIn;
            Turn(clip, body, keys.Select(k => (k.Time, new Vector3(0, k.Degrees, 0))).ToArray());
        }

        /// <summary>
        /// A bend of the body forward from its waist. Only a figure with a "Body" has a waist: the stand-in's origin
        /// is at her feet, where a bend would tip her over like a plank.
        /// </summary>
        public void Lean(AnimationClip clip, params (float Time, float Degrees)[] keys)
        {
            if (_found.ContainsKey(Body)) Turn(clip, Body, keys.Select(k => (k.Time, new Vector3(k.Degrees, 0, 0))).ToArray());
        }
    }
}
