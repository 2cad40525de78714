/*
 * Checks the props that make noise when they fall: how those with a reset template are wired, what
 * lies beneath the others, and that none sounds while at rest. Each test builds its own started
 * house, so the last one can switch arrangements on and advance time without disturbing the rest.
 * GroundUnder serves the two placement tests, which accept only the Floor tag although it
 * recognises other grounds too.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The house's noise props as built, before anyone has played: each check collects every fault by name.</summary>
public class NoisePropsSceneCheckTests
{
    /// <summary>
    /// Wider than the Floor tag the tests demand, so a prop above gravel or water is reported with
    /// that ground instead of the ray's result passing on to something deeper.
    /// </summary>
    private static readonly string[] Grounds = [HouseTags.Floor, HouseTags.Gravel, HouseTags.Water, HouseTags.Terrain, HouseTags.ResetFloor];

    /// <summary>The ground a fall from <paramref name="at"/> ends on: the first hit below that is a floor of some kind, furniture passed by.</summary>
    private static string? GroundUnder(Engine engine, Vector3 at)
    {
        var hits = new List<RaycastHit>();
        engine.Physics.RaycastAll(at, -Vector3.UnitY, 50f, hits);
        // Hits are sorted by distance here, so the order in which the ray query lists them does
        // not matter. The result is null when no listed ground lies within 50 below.
        return hits.OrderBy(h => h.Distance).Select(h => h.SceneObject.Tag).FirstOrDefault(t => Grounds.Contains(t));
    }

    [Fact]
    public void EveryResetPropStandsAtItsHomeOverTheFloorWithAnInactiveTemplateAndAClassThatFreezesIt()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        var furniture = scene.Single(HouseStart.GameController).GetComponent<furnitureControlls>()!;
        var templates = scene.Single(HouseNoiseProps.TemplatesName);
        var faults = new List<string>();
        foreach (var row in furnitureControlls.Rows)
        {
            var template = row.Template(furniture);
            var home = row.Home(furniture);
            // The template bears the same name as its prop, so only active objects are counted;
            // otherwise a correct pair would count as two.
            var props = scene.Named(row.Name).Where(o => o.ActiveInHierarchy).ToList();
            // The checks below dereference the template, the home and the single prop, so a row
            // lacking any of them is reported and skipped.
            if (template is null || home is null || props.Count != 1) { faults.Add($"{row.Name}: {props.Count} props, template {template?.Name}, home {home?.SceneObject.Name}"); continue; }
            var prop = props[0];
            if (template.Name != row.Name || template.ActiveSelf || template.Parent != templates) faults.Add($"{row.Name}: the template is '{template.Name}', active {template.ActiveSelf}, under {template.Parent?.Name}");
            if (Vector3.Distance(prop.Transform.Position, home.Position) > 1e-3f) faults.Add($"{row.Name}: stands at {prop.Transform.Position}, its home is {home.Position}");
            var noise = prop.GetComponentsInChildren<FallenProp>();
            // The chain reports one fault at most: first a wrong count or owner, then a class that
            // removes the prop, and last a class outside the two accepted kinds. Testing the count
            // first keeps the index valid.
            if (noise.Count != 1 || noise[0].ParentObject != prop) faults.Add($"{row.Name}: {noise.Count} noise classes, serving {noise.FirstOrDefault()?.ParentObject?.Name}");
            else if (noise[0] is objectSoundAndDestroys or ObjectFallFloorDestroys) faults.Add($"{row.Name}: {noise[0].GetType().Name} would take the prop away for good");
            else if (noise[0] is not (FreezingProp or objectsFallFloorTavla)) faults.Add($"{row.Name}: {noise[0].GetType().Name} does not freeze and mark the prop");
            if (prop.GetComponent<Rigidbody>() is null || prop.FirstSolidCollider() is null) faults.Add($"{row.Name}: no body or no solid collider");
            if (prop.GetComponent<Platform.Rendering.MeshRenderer>() is null) faults.Add($"{row.Name}: not drawn by a renderer of its own");
            if (GroundUnder(house.Engine.Engine, prop.Transform.Position) != HouseTags.Floor) faults.Add($"{row.Name}: falls onto {GroundUnder(house.Engine.Engine, prop.Transform.Position) ?? "nothing"}");
        }
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void EveryOtherNoisePropIsOverTheFloorAndEveryDropTemplateMakesItsNoise()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        var engine = house.Engine.Engine;
        var drops = scene.Single(HouseItems.TemplatesName).Transform;
        var faults = new List<string>();
        // Leaves out copies held under the three template containers and the reset props covered
        // by the test above. A NoiseProp that is not a FallenProp yields a null name, matches no
        // row and so stays in.
        var placed = engine.AllObjects.SelectMany(o => o.Components.OfType<NoiseProp>())
            .Where(n => !n.Transform.IsChildOf(drops) && !n.Transform.IsChildOf(scene.Single(HouseNoiseProps.TemplatesName).Transform)
                        && !n.Transform.IsChildOf(scene.Single(HouseWeapons.TemplatesName).Transform))
            .Where(n => furnitureControlls.Rows.All(r => r.Name != (n as FallenProp)?.ParentObject.Name))
            .ToList();
        // Guards the filter: the total must equal the arrangement entries whose kind is not a
        // blocker plus the tin rows, so a prop lost or wrongly excluded cannot slip past the
        // ground check.
        Assert.Equal(HouseStart.Arrangements.SelectMany(a => a).Count(p => !HouseStart.PropKinds[p.Kind].Blocker) + HouseNoiseProps.TinRows.Length, placed.Count);
        foreach (var n in placed)
        {
            var ground = GroundUnder(engine, n.Transform.Position);
            if (ground != HouseTags.Floor) faults.Add($"{n.Transform.Parent?.SceneObject.Name}/{n.Name} ({n.GetType().Name}): falls onto {ground ?? "nothing"}");
        }
        foreach (var template in drops.Children.Select(t => t.SceneObject))
        {
            // Inactive objects are included because a template kept switched off would otherwise
            // show no components.
            var falls = template.GetComponentsInChildren<ResetPointProp>(includeInactive: true);
            // Arrows need their own class. The comparison below is on the exact type, so a
            // subclass of the expected one fails as well.
            var expected = template.CompareTag(ItemTags.Arrow) ? typeof(arrowFalls) : typeof(HandObjectFalls);
            if (falls.Count != 1 || falls[0].GetType() != expected || falls[0].ParentObject != template || falls[0].ObjectLjud is null) faults.Add($"{template.Name}: {string.Join(", ", falls.Select(f => f.GetType().Name))}");
        }
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void NoNoiseTriggerMeetsItsFloorAtRestWithEveryArrangementShown()
    {
        // An overlap there when an object is shown or made enters at the next step: it would call her at the load
        // and after every reset, and mark the fresh copy again.
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        // Arrangements are switched on together, so each prop in them is present during the wait,
        // whichever of them the start had shown.
        foreach (var (name, _, _, _) in HouseStart.Arrangements.SelectMany(a => a)) scene.Single(name).SetActive(true);
        // Positions are taken before time advances, from the active object of each name, since the
        // inactive template shares it.
        var homes = HouseNoiseProps.ResetProps.ToDictionary(r => r.Name, r => scene.Named(r.Name).Single(o => o.ActiveInHierarchy).Transform.Position);
        house.StepSeconds(3f);
        // Null here means that no object with the marker's name exists, so no noise has left one.
        Assert.Null(house.Engine.Engine.Find(NoiseMarkerProtocol.Marker)?.Transform.Position);
        Assert.False(house.Enemy.harloxHearObject);
        // A prop may settle by up to 5 cm. One no longer found under its name is also a fault,
        // since being marked or replaced can cost it that name.
        var moved = homes.Where(h => house.Engine.Engine.Find(h.Key) is not { } p || Vector3.Distance(p.Transform.Position, h.Value) > 0.05f)
            .Select(h => $"{h.Key} is at {house.Engine.Engine.Find(h.Key)?.Transform.Position.ToString() ?? "no longer itself"}").ToList();
        HouseFixture.NoFaults(moved);
    }
}
