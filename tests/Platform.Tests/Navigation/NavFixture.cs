using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Navigation;

/// <summary>Builders for small navigation fixtures: floors, walls and stairs as static boxes.</summary>
internal static class NavFixture
{
    /// <summary>A static box from its minimum corner to its maximum corner.</summary>
    public static SceneObject Box(this Scene scene, string name, Vector3 min, Vector3 max, Action<SceneObject>? extra = null)
    {
        var o = scene.Create(name, (min + max) * 0.5f);
        o.AddComponent<BoxCollider>(b => b.Size = max - min);
        extra?.Invoke(o);
        return o;
    }

    /// <summary>A floor slab whose top is at <paramref name="top"/>.</summary>
    public static SceneObject Floor(this Scene scene, float minX, float minZ, float maxX, float maxZ, float top = 0f) =>
        scene.Box("floor", new Vector3(minX, top - 0.2f, minZ), new Vector3(maxX, top, maxZ));

    /// <summary>A 3 m wall along z = <paramref name="z"/> from x0 to x1, with an optional opening from g0 to g1.</summary>
    public static void WallAlongX(this Scene scene, float z, float x0, float x1, float thickness = 0.1f, float g0 = float.NaN, float g1 = float.NaN, float floor = 0f)
    {
        float h = thickness * 0.5f;
        if (float.IsNaN(g0))
        {
            scene.Box("wall", new Vector3(x0, floor, z - h), new Vector3(x1, floor + 3f, z + h));
            return;
        }
        scene.Box("wall", new Vector3(x0, floor, z - h), new Vector3(g0, floor + 3f, z + h));
        scene.Box("wall", new Vector3(g1, floor, z - h), new Vector3(x1, floor + 3f, z + h));
    }

    /// <summary>
    /// Two storeys 4.2 m apart over x 0–12, z 0–10. A wall along z = 5 with a 1.6 m doorway at x 1–2.6 parts the
    /// ground floor; behind it, a stair of 0.3 m steps climbs east along z 7–9 to the upper floor, which covers x 9–12.
    /// </summary>
    public static void TwoStoreys(Scene scene)
    {
        scene.Floor(0, 0, 12, 10);
        scene.WallAlongX(5, 0, 12, g0: 1f, g1: 2.6f);
        const int steps = 14;
        for (int i = 0; i < steps; i++)
        {
            float x = 3f + i * 0.4f;
            scene.Box("step", new Vector3(x, 0, 7), new Vector3(x + 0.4f, (i + 1) * 0.3f, 9));
        }
        scene.Floor(3f + steps * 0.4f, 0, 12, 10, top: 4.2f);
    }

    public static EngineFixture Build(Action<Scene> build, NavSurfaceSettings? settings = null) => new(s =>
    {
        if (settings is not null) s.Engine.Navigation.Settings = settings;
        build(s);
    });

    /// <summary>A floor from the origin to (sizeX, sizeZ) with one agent on it.</summary>
    public static EngineFixture AgentOnFloor(float sizeX, float sizeZ, Vector3 at, Action<NavAgent>? init, out NavAgent agent)
    {
        NavAgent? made = null;
        var f = Build(s =>
        {
            s.Floor(0, 0, sizeX, sizeZ);
            made = s.Agent(at, init);
        });
        agent = made!;
        return f;
    }

    public static NavAgent Agent(this Scene scene, Vector3 at, Action<NavAgent>? init = null)
    {
        var o = scene.Create("agent", at);
        return o.AddComponent<NavAgent>(init);
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float sum = 0;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} within {tolerance}, was {actual}");
    }
}
