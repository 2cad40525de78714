using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FiveDays.Platform.Rendering.Raylib;

/// <summary>What every lit surface of one frame shares: the ambient light, the moon, the eye and the fog.</summary>
internal readonly record struct LitFrame(Vector3 Ambient, Vector3 SunDirection, Vector3 SunColor, Vector3 Eye, bool Fog, Vector3 FogColor, Vector2 FogRange);

/// <summary>
/// One compiled variant of the lit shader with its uniform locations. It remembers what it was last given, so
/// that a run of surfaces with the same texture placement, glow or lights sets each only once.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _uv, _emission, _ambient, _sunDirection, _sunColor, _pointCount, _pointPosition, _pointColor, _pointRange;
    private readonly int _viewPos, _fogOn, _fogColor, _fogRange;
    private int _frame = -1;
    private long _points = -1;
    private Vector4 _lastUv = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);

    public LitProgram(string fragment)
    {
        Shader = RL.LoadShaderFromMemory(LitShader.Vertex, fragment);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile (the display offers no OpenGL 3.3).");
        _uv = Location("uvTransform");
        _emission = Location("emission");
        _ambient = Location("ambient");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointInverseRange");
        _viewPos = Location("viewPos");
        _fogOn = Location("fogOn");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Gives the program the frame's shared values, once per <paramref name="frame"/> number.</summary>
    public void SetFrame(int frame, in LitFrame values)
    {
        if (frame == _frame) return;
        _frame = frame;
        _points = -1;
        Set(_ambient, values.Ambient);
        Set(_sunDirection, values.SunDirection);
        Set(_sunColor, values.SunColor);
        Set(_viewPos, values.Eye);
        int fog = values.Fog ? 1 : 0;
        RL.SetShaderValue(Shader, _fogOn, &fog, ShaderUniformDataType.Int);
        Set(_fogColor, values.FogColor);
        var range = values.FogRange;
        RL.SetShaderValue(Shader, _fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>A surface's texture placement (scale, offset) and glow.</summary>
    public void SetSurface(Vector4 uv, Vector3 emission)
    {
        if (uv != _lastUv)
        {
            _lastUv = uv;
            RL.SetShaderValue(Shader, _uv, &uv, ShaderUniformDataType.Vec4);
        }
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Set(_emission, emission);
        }
    }

    /// <summary>
    /// The point lights of a surface; <paramref name="key"/> names the set within the frame (the same key since the
    /// last <see cref="SetFrame"/> means the same lights), so a repeated set is not sent again.
    /// </summary>
    public void SetPoints(long key, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colours, ReadOnlySpan<float> ranges)
    {
        if (key == _points) return;
        _points = key;
        int count = positions.Length;
        RL.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        if (count == 0) return;
        fixed (Vector3* p = positions) RL.SetShaderValueV(Shader, _pointPosition, p, ShaderUniformDataType.Vec3, count);
        fixed (Vector3* c = colours) RL.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, count);
        Span<float> inverse = stackalloc float[count];
        for (int i = 0; i < count; i++) inverse[i] = 1f / ranges[i];
        fixed (float* r = inverse) RL.SetShaderValueV(Shader, _pointRange, r, ShaderUniformDataType.Float, count);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private int Location(string name) => RL.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
