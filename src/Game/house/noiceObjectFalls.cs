using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>A throw-away noise maker: it calls her where it lands, stops there and is gone 5 s later.</summary>
public class noiceObjectFalls : NoiseProp
{
    public const float GoneAfter = 5f;

    protected override NoiseSourceRow Row => NoiseSources.ThrowAway;

    protected override IEnumerator<object?> Contact(SceneObject landedOn)
    {
        yield return Noise(null);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        yield return destroy();
    }

    public IEnumerator<object?> destroy()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(SceneObject);
    }
}
