using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// The guillotine's one clip on "giljotin": "giljotinOn" lets the blade "giljotinklinga" fall onto the block in a
/// quarter of a second, holds it there and winds it back up by 1.5 s. The lever and the guillotine game-over scene
/// play it.
/// </summary>
public static class GiljotinClips
{
    public const string GiljotinOn = "giljotinOn";
    public const string Blade = "giljotinklinga";

    public const float FallSeconds = 0.25f, RaisedAgainSeconds = 1.5f;

    /// <summary>Gives the guillotine its clip; <paramref name="bladeDown"/> is the blade's centre at rest on the block (local).</summary>
    public static void AddTo(SceneObject giljotin, Vector3 bladeDown)
    {
        var player = giljotin.GetOrAddComponent<ClipPlayer>();
        if (player.HasClip(GiljotinOn) || giljotin.Transform.Find(Blade) is not { } blade) return;
        var up = blade.LocalPosition;
        player.AddClip(new AnimationClip(GiljotinOn).Position(Blade,
            new Key<Vector3>(0f, up, Ease.EaseIn),
            new Key<Vector3>(FallSeconds, bladeDown),
            new Key<Vector3>(0.6f, bladeDown, Ease.EaseInOut),
            new Key<Vector3>(RaisedAgainSeconds, up)));
    }
}
