using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What Harlox leaves in the house: her two bear traps (plain, and the nightmare's organic one) and the noise
/// marker that every noise source copies. All three are templates that no one plays with. It hands the traps to her
/// AI and gives her figure its clips when "HarloxParent" is already built, so it runs after <see cref="HouseEnemy.Build"/>.
/// </summary>
public static class HouseEnemyTemplates
{
    public const string BearTrap = "BearTrap", BearTrapOrganic = "BearTrapOrganic", BearTrapTag = "beartrap";

    /// <summary>A trap's jaws: how far they reach, and the trigger a foot or an item sets off.</summary>
    public static readonly Vector3 TrapSize = new(0.9f, 0.2f, 0.9f);

    private static readonly Vector4 Iron = new(0.22f, 0.2f, 0.19f, 1f);
    private static readonly Vector4 Flesh = new(0.38f, 0.07f, 0.08f, 1f);

    public sealed record Templates(SceneObject Marker, SceneObject BearTrap, SceneObject BearTrapOrganic);

    public static Templates Build(Scene scene)
    {
        var marker = Template(scene, NoiseMarkerProtocol.MarkerTemplate, NoiseMarkerProtocol.NoiseObjectTag);
        if (marker.GetComponent<TempNavObjects>() is null) marker.AddComponent<TempNavObjects>();

        var plain = Trap(scene, BearTrap, Iron);
        var organic = Trap(scene, BearTrapOrganic, Flesh);

        var harlox = scene.FirstNamed(HouseEnemy.HarloxParent);
        if (harlox?.GetComponent<EnemyAIHarlox>() is { } ai)
        {
            ai.bearTrap = plain;
            ai.bearTrapOrganic = organic;
            if (ai.animationHolder.Exists()) HarloxClips.AddTo(ai.animationHolder);
        }
        return new Templates(marker, plain, organic);
    }

    private static SceneObject Template(Scene scene, string name, string tag)
    {
        var o = scene.Named(name).FirstOrDefault(x => !x.IsDestroyed) ?? scene.Create(name);
        o.Tag = tag;
        o.SetActive(false);
        return o;
    }

    private static SceneObject Trap(Scene scene, string name, Vector4 colour)
    {
        var trap = Template(scene, name, BearTrapTag);
        if (trap.GetComponent<Collider>() is null)
        {
            trap.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = TrapSize; c.Center = new Vector3(0, TrapSize.Y / 2, 0); });
        }
        if (trap.GetComponent<MeshRenderer>() is null)
        {
            // A ring of plate with two jaws standing open on it.
            var parts = new (Mesh, Matrix4x4)[]
            {
                (Mesh.Cylinder(0.4f, 0.04f), Matrix4x4.CreateTranslation(0, 0.02f, 0)),
                (Mesh.Box(0.8f, 0.14f, 0.04f), Matrix4x4.CreateTranslation(0, 0.09f, 0.36f)),
                (Mesh.Box(0.8f, 0.14f, 0.04f), Matrix4x4.CreateTranslation(0, 0.09f, -0.36f)),
            };
            trap.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Merge(parts, name); r.SharedMaterial = new Material(colour) { Name = name }; });
        }
        return trap;
    }
}
