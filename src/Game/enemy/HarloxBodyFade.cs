using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// How her fallen and her shot body go: each lies still for its delay (15 s on Extreme, else
/// <see cref="fadeStartTime"/>), or less if the player dies meanwhile; then for <see cref="timerCount"/> seconds its
/// eyes, teeth and legs are gone and the rest of it fades out; last it arms her respawn and removes itself. The
/// two bodies differ only in the respawn they arm.
/// </summary>
public abstract class HarloxBodyFade : Component
{
    public const float ExtremeDelay = 15f, FadeSeconds = 5f, FadePerSecond = 0.2f;

    /// <summary>"GameController", found when the body is made.</summary>
    public SceneObject gameController;
    /// <summary>The body is fading; the body's delay sets it, unless the scene starts it set.</summary>
    public bool ragdollFade = true;
    /// <summary>Her skin, whose material goes into the blended pass as the fade begins.</summary>
    public MeshRenderer rend;
    /// <summary>Her dress and her hair, whose material colours fade.</summary>
    public SceneObject ragdollTexture, Hair;
    /// <summary>What is switched off as the fade begins and takes no part in it.</summary>
    public SceneObject leg1Texture, leg2Texture, Eyes, Tand, Bat;
    /// <summary>Seconds the body lies before it fades, but on Extreme.</summary>
    public float fadeStartTime;
    /// <summary>Seconds of fading left.</summary>
    public float timerCount = FadeSeconds;

    /// <summary>Arms her respawn on <paramref name="restart"/>: the fallen body's countdown or the shot one's.</summary>
    protected abstract void ArmRespawn(harloxRestart restart);

    public override void Start()
    {
        gameController = Find(harloxRestart.Holder)!;
        StartSequence(Delay());
    }

    private IEnumerator<object?> Delay()
    {
        bool extreme = GameSettings.Difficulty(Engine.Settings) == Difficulty.Extreme;
        yield return Wait.Seconds(extreme ? ExtremeDelay : fadeStartTime);
        ragdollFade = true;
    }

    public override void Update()
    {
        var restart = gameController?.GetComponent<harloxRestart>();
        if (restart is { playerFallDead: true }) ragdollFade = true;
        if (ragdollFade)
        {
            float dt = Time.DeltaTime;
            timerCount -= dt;
            foreach (var part in new[] { Bat, Eyes, Tand, leg1Texture, leg2Texture }) part?.SetActive(false);
            // Her skin, her dress and her hair each have one material, shared by the limbs that wear it.
            foreach (var material in Fading())
            {
                material.Transparent = true;
                material.Color.W -= dt * FadePerSecond;
            }
        }
        if (timerCount >= 0f) return;
        ragdollFade = false;
        if (restart is not null) ArmRespawn(restart);
        Destroy(SceneObject);
    }

    private IEnumerable<Material> Fading()
    {
        var seen = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var r in new[] { rend, ragdollTexture?.GetComponent<MeshRenderer>(), Hair?.GetComponent<MeshRenderer>() })
        {
            if (r?.SharedMaterial is { } m && seen.Add(m)) yield return m;
        }
    }
}
