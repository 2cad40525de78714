using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The woman over the cradle fades in, out, in again and away in her mist, then is gone, all from the moment she
/// first shows. Her alpha runs as it will: only the drawing clamps it.
/// </summary>
public class morvessaAppear : Component
{
    public const float FadeRate = 0.01f;
    public static readonly float[] Stages = [5f, 4f, 5f, 3f, 4f];

    public bool MorvessaAppear, fadeUpDown;
    public float fadeSpeed;
    public SceneObject morvessaTexture, morvessaHairTexture, particleSys;

    public override void Awake() => StartSequence(Appear());

    private IEnumerator<object?> Appear()
    {
        MorvessaAppear = true;
        yield return Wait.Seconds(Stages[0]);
        fadeUpDown = true;
        yield return Wait.Seconds(Stages[1]);
        fadeUpDown = false;
        yield return Wait.Seconds(Stages[2]);
        fadeUpDown = true;
        yield return Wait.Seconds(Stages[3]);
        if (particleSys.Exists() && particleSys.GetComponent<ParticleEmitter>() is { } mist)
        {
            mist.Emitting = false;
            mist.Stop();
        }
        yield return Wait.Seconds(Stages[4]);
        Destroy(SceneObject);
    }

    public override void Update()
    {
        if (!MorvessaAppear) return;
        float step = Time.DeltaTime * FadeRate * fadeSpeed * (fadeUpDown ? -1f : 1f);
        Fade(morvessaTexture, step);
        Fade(morvessaHairTexture, step);
    }

    private static void Fade(SceneObject? o, float step)
    {
        if (o.Exists() && o.GetComponent<MeshRenderer>() is { } r) r.Material.Color.W += step;
    }
}
