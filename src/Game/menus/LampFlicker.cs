using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>The bulb behind the title: it burns unsteadily and now and then nearly dies.</summary>
public class LampFlicker : Component
{
    public float baseIntensity = 1.6f;

    private float _dip;

    public override void Update()
    {
        var light = GetComponent<Light>();
        if (light is null) return;
        if (_dip <= 0f && Random.Value < 0.008f) _dip = 0.08f + 0.25f * Random.Value;
        _dip -= Time.DeltaTime;
        float hum = 0.9f + 0.1f * MathF.Sin((float)Time.GameTime * 23f) * MathF.Sin((float)Time.GameTime * 7.3f);
        light.Intensity = baseIntensity * (_dip > 0f ? 0.15f : hum);
    }
}
