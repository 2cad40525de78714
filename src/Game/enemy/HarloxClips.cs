using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// Her clips, keyed on the named parts of whatever figure she wears: "Body", "Head", "ArmL", "ArmR", "LegL" and
/// "LegR", found anywhere below the figure's root ("HarloxBone" stands in for a figure without a "Body"). A part the
/// figure lacks is left out of every clip, and each key turns or moves a part from the pose it was built in.
/// Her chase is "Walk" played faster. "arrowHit" sinks her to her knees and "freezeTrap" stiffens her; both hold
/// their last pose, which her bodies are built in. "idle", which plays whenever her figure is shown again, keys
/// the rest of every part those two move, so that she comes back standing. "lookBed" keys only what "Walk" or
/// "idle" key again, so that her next walk or the next morning's "idle" stands her up from it.
/// </summary>
public static class HarloxClips
{
    public const string Walk = "Walk", Idle = "idle", Look = "Look", Hit = "Hit", LookBed = "lookBed", ArrowHit = "arrowHit", FreezeTrap = "freezeTrap";
    public const string Body = "Body", BodyStandIn = "HarloxBone", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
    /// <summary>Her dress, beside her skeleton; and the joints below her hips, which only the sinking moves.</summary>
    public const string Skin = "HarloxSkin", KneeL = "KneeL", KneeR = "KneeR", FootL = "FootL", FootR = "FootR";

    /// <summary>How long she takes to sink to her knees, and to stiffen in the frost, at clip speed 1.</summary>
    public const float ArrowHitSeconds = 2.4f, FreezeTrapSeconds = 2.5f;
    /// <summary>Her footsteps' animation event, answered by the footstep component on her figure.</summary>
    public const string StepEvent = "step";

    /// <summary>One stride of "Walk" at clip speed 1.</summary>
    public const float StrideSeconds = 1.2f;

    /// <summary>Gives the figure its clip player with her clips (made once), standing in "idle".</summary>
    public static ClipPlayer AddTo(SceneObject figure)
    {
        var player = figure.GetOrAddComponent<ClipPlayer>();
        if (player.Clips.Count > 0) return player;
        var parts = new Parts(figure);
        player.Clips.AddRange(new[] { WalkClip(parts), IdleClip(parts), LookClip(parts), HitClip(parts), LookBedClip(parts), ArrowHitClip(parts), FreezeTrapClip(parts), PepperHitClip(parts) });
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
        // Standing: what the sinking lowers and bends, back where it was built.
        foreach (var part in new[] { Body, BodyStandIn, Skin }) p.Move(clip, part, (0, Vector3.Zero));
        foreach (var part in new[] { Body, BodyStandIn, Skin, LegL, LegR, KneeL, KneeR, FootL, FootR }) p.Turn(clip, part, (0, Vector3.Zero));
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

    // ---- Knocked out ---------------------------------------------------------------------------------------------

    /// <summary>
    /// One part of a held pose: moved from its rest, and turned from its rest in degrees, or, where
    /// <see cref="Set"/> holds, turned to that rotation in its parent outright (the legs, whose rest is a stance).
    /// A move of her body or her dress moves all of her.
    /// </summary>
    public readonly record struct PoseKey(string Part, Vector3 Move, Vector3 Turn, bool Set = false);

    /// <summary>How far her hips come down as she sinks to her knees.</summary>
    public const float KneelDrop = 0.633f;

    /// <summary>
    /// On her knees, as "arrowHit" leaves her: thighs straight down, shins flat on the floor behind them with the
    /// insteps down, her head bowed and her arms hanging forward.
    /// </summary>
    public static readonly PoseKey[] Kneeling =
    [
        new(Body, new Vector3(0f, -KneelDrop, 0f), Vector3.Zero),
        new(BodyStandIn, new Vector3(0f, -KneelDrop, 0f), Vector3.Zero),
        new(Skin, new Vector3(0f, -KneelDrop, 0f), Vector3.Zero),
        new(Head, Vector3.Zero, new Vector3(42f, 0f, 9f)),
        new(ArmL, Vector3.Zero, new Vector3(-16f, 0f, -4f)),
        new(ArmR, Vector3.Zero, new Vector3(-12f, 0f, 3f)),
        new(LegL, Vector3.Zero, new Vector3(-5f, 0f, 0f), Set: true),
        new(LegR, Vector3.Zero, new Vector3(-5f, 0f, 0f), Set: true),
        new(KneeL, Vector3.Zero, new Vector3(95f, 0f, 0f), Set: true),
        new(KneeR, Vector3.Zero, new Vector3(95f, 0f, 0f), Set: true),
        new(FootL, Vector3.Zero, new Vector3(90f, 0f, 0f), Set: true),
        new(FootR, Vector3.Zero, new Vector3(90f, 0f, 0f), Set: true),
    ];

    /// <summary>How far back the frost leaves her leaning, stiff as a board: past where her feet could hold her.</summary>
    public const float FrozenLean = -9f;

    /// <summary>Leaning back about her heels rather than the middle of her feet lifts her by this much.</summary>
    private static readonly Vector3 FrozenLift = new(0f, 0.02f, 0f);

    /// <summary>Stiff in the frost, as "freezeTrap" leaves her: recoiling, arms half raised toward what caught her, head thrown back.</summary>
    public static readonly PoseKey[] Frozen =
    [
        new(Body, FrozenLift, new Vector3(FrozenLean, 0f, 0f)),
        new(BodyStandIn, FrozenLift, new Vector3(FrozenLean, 0f, 0f)),
        new(Skin, FrozenLift, new Vector3(FrozenLean, 0f, 0f)),
        new(Head, Vector3.Zero, new Vector3(-14f, 0f, 5f)),
        new(ArmL, Vector3.Zero, new Vector3(-72f, 0f, 10f)),
        new(ArmR, Vector3.Zero, new Vector3(-64f, 0f, -8f)),
    ];

    /// <summary>Puts the parts of a built figure (or of a body made of its parts) into <paramref name="pose"/>.</summary>
    public static void Pose(SceneObject figure, IEnumerable<PoseKey> pose)
    {
        foreach (var key in pose)
        {
            if (Parts.FindBelow(figure.Transform, key.Part) is not { } part) continue;
            part.LocalPosition += key.Move;
            part.LocalRotation = key.Set ? Euler.ToQuaternion(key.Turn) : part.LocalRotation * Euler.ToQuaternion(key.Turn);
        }
    }

    private static AnimationClip ArrowHitClip(Parts p)
    {
        const float s = ArrowHitSeconds;
        var clip = new AnimationClip(ArrowHit) { Length = s };
        // The dart jolts her upright and flings her arms; then her knees give, she sinks, and her head goes down.
        foreach (var key in Kneeling)
        {
            if (key.Move != Vector3.Zero) p.Move(clip, key.Part, (0, Vector3.Zero), (0.9f, key.Move * 0.08f), (1.8f, key.Move * 0.85f), (s, key.Move));
            else if (key.Set) p.TurnTo(clip, key.Part, (0.9f, key.Turn * 0.15f), (1.8f, key.Turn * 0.8f), (s, key.Turn));
        }
        var head = Kneeling.First(k => k.Part == Head).Turn;
        p.Turn(clip, Head, (0, Vector3.Zero), (0.3f, new Vector3(-22f, 0f, -4f)), (1.2f, new Vector3(-10f, 0f, 0f)), (s, head));
        foreach (var arm in new[] { ArmL, ArmR })
        {
            var end = Kneeling.First(k => k.Part == arm).Turn;
            p.Turn(clip, arm, (0, Vector3.Zero), (0.3f, new Vector3(-35f, 0f, arm == ArmL ? 18f : -18f)), (1.4f, new Vector3(-20f, 0f, 0f)), (s, end));
        }
        return clip;
    }

    private static AnimationClip FreezeTrapClip(Parts p)
    {
        const float s = FreezeTrapSeconds;
        var clip = new AnimationClip(FreezeTrap) { Length = s };
        // The cold takes her in a moment and then only tightens: most of the movement is in the first half second.
        foreach (var key in Frozen)
        {
            p.Turn(clip, key.Part, (0, Vector3.Zero), (0.5f, key.Turn * 0.85f), (s, key.Turn));
            if (key.Move != Vector3.Zero) p.Move(clip, key.Part, (0, Vector3.Zero), (0.5f, key.Move * 0.85f), (s, key.Move));
        }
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

    /// <summary>Her reel when the pepper reaches her eyes.</summary>
    public const string PepperHit = "pepperHit";

    public const float PepperHitSeconds = 3f;

    private static AnimationClip PepperHitClip(Parts p)
    {
        const float s = PepperHitSeconds;
        var clip = new AnimationClip(PepperHit) { Length = s };
        // The mist in her eyes jerks her head back; then she bows it and throws her long arms up crossed before her
        // face, shaking her head from side to side behind them, and at last straightens. She ends as she stood, since
        // neither her walk nor her rest keys her head's turn.
        var bowed = new Vector3(0f, -0.3f, 0.22f);
        p.Move(clip, Head, (0, Vector3.Zero), (0.15f, new Vector3(0f, 0f, -0.05f)), (0.5f, bowed), (2.4f, bowed), (s, Vector3.Zero));
        p.Turn(clip, Head, (0, Vector3.Zero), (0.15f, new Vector3(-25, 0, 0)), (0.5f, new Vector3(40, 0, 0)),
            (1.0f, new Vector3(35, 20, 5)), (1.5f, new Vector3(40, -20, -5)), (2.0f, new Vector3(35, 15, 0)), (2.4f, new Vector3(40, 0, 0)), (s, Vector3.Zero));
        foreach (var (arm, side) in new[] { (ArmL, 1f), (ArmR, -1f) })
        {
            var clutch = new Vector3(-95f, -24f * side, 0f);
            p.Turn(clip, arm, (0, Vector3.Zero), (0.15f, new Vector3(-50f, 0f, 0f)), (0.5f, clutch),
                (1.25f, clutch + new Vector3(10f, 0f, 0f)), (2.0f, clutch), (2.4f, clutch), (s, Vector3.Zero));
        }
        p.Sway(clip, (0, 0), (0.5f, 6), (1.0f, -8), (1.5f, 8), (2.0f, -5), (2.4f, 0), (s, 0));
        p.Lean(clip, (0, 0), (0.15f, -8), (0.5f, 30), (2.4f, 30), (s, 0));
        return clip;
    }

    /// <summary>Her named parts on a figure: "Body" sways and leans, or "HarloxBone" sways where there is no "Body".</summary>
    internal sealed class Parts(SceneObject root) : FigureParts(root, [Body, BodyStandIn, Head, ArmL, ArmR, LegL, LegR, Skin, KneeL, KneeR, FootL, FootR], [Body, BodyStandIn], Body);
}
