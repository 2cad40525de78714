using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

public class HouseWeaponsTests
{
    /// <summary>The tags whose row of the shot works through a component of the hit object, and that component.</summary>
    private static readonly (string Tag, Type Component)[] HitObjectRows =
    [
        (HouseEnemyTemplates.BearTrapTag, typeof(BearTrap)), (CreatureTags.ShootButton, typeof(shootSpiderButton)), (ItemTags.Gascan, typeof(explode)),
    ];

    [Fact]
    public void EveryObjectTheShotActsOnThroughItsOwnComponentCarriesItAndTheHandsWeaponsPointAwayFromTheEye()
    {
        using var fx = new EngineFixture(HouseScene.Build);
        var faults = new List<string>();
        foreach (var (tag, component) in HitObjectRows)
        {
            // Templates count too: their copies are what the shot meets.
            var targets = fx.Engine.AllObjects.Where(o => !o.IsDestroyed && o.CompareTag(tag) && o.GetComponents<Collider>().Any(c => !c.IsTrigger)).ToList();
            if (targets.Count == 0) faults.Add($"nothing tagged '{tag}' for a ray to hit");
            foreach (var o in targets.Where(o => o.GetComponent(component.Name) is null)) faults.Add($"{HouseFixture.Describe(o)}, tagged '{tag}', has no {component.Name}");
        }

        // The shotgun's barrels and the crossbow's tip lie ahead of the eye, along the way it looks.
        var camera = fx.Scene.Single(CameraFollowExample.MainCamera).Transform;
        var gun = fx.Scene.Single("oldShotgun").Transform;
        var muzzle = Vector3.Normalize(gun.TransformDirection(-Vector3.UnitZ));
        if (Vector3.Dot(muzzle, camera.Forward) < 0.9f) faults.Add($"the shotgun's barrels point along {muzzle}, the eye looks along {camera.Forward}");
        var bow = fx.Scene.Single("armborst").Transform;
        var tip = fx.Scene.Single(HouseItems.BulletSpawnName).Transform;
        if (!tip.IsChildOf(bow) || Vector3.Dot(tip.Position - bow.Position, camera.Forward) < 0.1f) faults.Add($"the crossbow's tip stands at {tip.Position}, the crossbow at {bow.Position}");
        HouseFixture.NoFaults(faults);
    }
}
