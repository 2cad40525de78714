/*
 * Checks how HouseEnemy sets her up, from bare scenes to the built house. The first tests run
 * Build beside a player or over objects that already exist and look at the wiring between her
 * root, AI, eye, colliders and figure. The figure test calls Figure alone and measures the mesh in
 * world space. The last one builds the house first, then the player and her, and lets a few frames
 * run to see whether she stands on the navigation surface and what her eye reports.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

public class HouseEnemyTests
{
    [Fact]
    public void SheWaitsAtHerStartWithHerAiOffAndHerEyeWired()
    {
        using var f = new EngineFixture(scene =>
        {
            EyeFixture.AddPlayer(scene, new Vector3(20f, 5.6f, 17f));
            HouseEnemy.Build(scene);
        });
        f.Step();
        var harlox = f.Scene.Single(HouseEnemy.HarloxParent);
        var ai = harlox.GetComponent<EnemyAIHarlox>()!;

        Assert.Equal("harlox", harlox.Tag);
        Assert.Equal(new Vector3(14.3f, -4.2f, 3.5f), harlox.Transform.Position);
        Assert.False(ai.Enabled);
        Assert.True(ai.playerCaughtLastTime);
        Assert.NotNull(harlox.GetComponent<NavAgent>());
        // Her root keeps only her touch; her solid body, tagged as her, hangs on her skeleton and hides with it.
        Assert.True(Assert.Single(harlox.GetComponents<Collider>()).IsTrigger);
        // Found by walking down from animationHolder through the bone, which proves the body hangs
        // on the skeleton; under the root it would stay solid when the figure is hidden.
        var hitBox = ai.animationHolder.Transform.Find(HouseEnemy.HarloxBone)!.Find(HouseEnemy.HarloxHitBox)!.SceneObject;
        Assert.Equal("harlox", hitBox.Tag);
        Assert.False(Assert.Single(hitBox.GetComponents<Collider>()).IsTrigger);
        // Inactive children are included, so a collider that is switched off at the start cannot
        // sit on another layer unnoticed.
        Assert.All(harlox.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.Equal(EnemyEye.OwnLayer, c.SceneObject.Layer));
        Assert.NotNull(ai.animationHolder.Transform.Find(HouseEnemy.HarloxSkin)?.SceneObject.GetComponent<MeshRenderer>());
        Assert.NotNull(ai.animationHolder.Transform.Find(HouseEnemy.HarloxBone));
        Assert.NotNull(ai.animationHolder.GetComponent<HarloxFootstep>());

        var eye = ai.harloxEye.SceneObject.GetComponent<EnemyEye>()!;
        Assert.Equal(HouseEnemy.HarloxEyes, eye.Name);
        // Compared as a difference in height, to three decimals, so it holds wherever her start
        // is.
        Assert.Equal(2.8f, eye.Transform.Position.Y - harlox.Transform.Position.Y, 3);
        Assert.Same(harlox, eye.harlox);
        Assert.Same(f.Scene.Single("Player").Transform, eye.target);
        // Her eye has a camera of its own, which must be neither enabled nor the one being
        // rendered, or it could take over the player's picture.
        Assert.False(eye.cam.Enabled);
        Assert.NotSame(eye.cam, f.Engine.Rendering.ActiveCamera);
        // The mask has every bit set except bit 10, so that layer alone is left out of her sight.
        Assert.Equal(~(1 << 10), eye.layerMask);

        Assert.Equal(EnemyAIHarlox.EyeGrey, ai.harloxEyeColor.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void HerObjectsMadeByAnotherBuilderAreReusedNotDoubled()
    {
        using var f = new EngineFixture(scene =>
        {
            var harlox = scene.Create(HouseEnemy.HarloxParent);
            harlox.AddComponent<EnemyAIHarlox>();
            scene.Create(HouseEnemy.HarloxEyes, harlox).AddComponent<EnemyEye>();
            // The renderer is given a mesh but no material, so the grey checked at the end has to
            // come from Build, even on an object it did not create.
            scene.Create(HouseEnemy.HarloxEyeColor, harlox).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box(0.3f, 0.06f, 0.04f));
            HouseEnemy.Build(scene);
        });
        foreach (var name in new[] { HouseEnemy.HarloxParent, HouseEnemy.HarloxEyes, HouseEnemy.HarloxEyeColor }) Assert.Single(f.Scene.Named(name));
        var harloxObject = f.Scene.Single(HouseEnemy.HarloxParent);
        // Counting names is not enough: a second component on the reused object would double her
        // behaviour without adding an object.
        Assert.Single(harloxObject.GetComponents<EnemyAIHarlox>());
        Assert.Single(f.Scene.Single(HouseEnemy.HarloxEyes).GetComponents<EnemyEye>());
        var eyes = f.Scene.Single(HouseEnemy.HarloxEyeColor).GetComponents<MeshRenderer>();
        Assert.Equal(EnemyAIHarlox.EyeGrey, Assert.Single(eyes).SharedMaterial!.Color);
    }
}

public class HarloxFigureTests
{
    /// <summary>
    /// Her figure as any builder makes it, here under a bare parent: the named parts her clips and later scenes use,
    /// her feet on the floor, her head at her height, and her eyes in her head, so they turn and hide with it.
    /// </summary>
    [Fact]
    public void HerFigureStandsOnItsFeetReachesHerHeightAndCarriesHerEyesInItsHead()
    {
        SceneObject model = null!;
        // The parent stands at a height of 1, so the heights below are measured from there; a
        // figure built at world zero instead of under its parent would fail.
        using var f = new EngineFixture(scene => model = HouseEnemy.Figure(scene, scene.Create("copy", new Vector3(5f, 1f, -2f))));
        Assert.Equal(HouseEnemy.HarloxModel, model.Name);
        var skin = model.Transform.Find(HouseEnemy.HarloxSkin)!.SceneObject;
        Assert.Single(skin.GetComponents<MeshRenderer>());
        var bone = model.Transform.Find(HouseEnemy.HarloxBone)!;
        // Looks for exactly one part of each name below the bone, at any depth.
        foreach (var part in new[] { "Head", "ArmL", "ArmR", "LegL", "LegR" }) Assert.Single(f.Scene.Named(part), o => o.Transform.IsChildOf(bone));
        var eyes = f.Scene.Single(HouseEnemy.HarloxEyeColor);
        Assert.Equal("Head", eyes.Parent!.Name);
        var eyeMesh = eyes.GetComponent<MeshRenderer>()!.Mesh!;
        // The middle of the mesh bounds is taken to world space, since the eyes hang on the head
        // and their own origin need not be at eye height. The last argument is a float and so a
        // tolerance, not a number of decimals.
        Assert.Equal(1f + HouseEnemy.EyeHeight, eyes.Transform.TransformPoint((eyeMesh.BoundsMin + eyeMesh.BoundsMax) / 2f).Y, 0.02f);

        // Opposite extremes, so the first vertex replaces both.
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Transform.LocalToWorld;
            // Goes through the vertices in world space, as parts may be turned or moved by their
            // parents and local bounds would not show the true height.
            foreach (var v in r.Mesh!.Vertices)
            {
                float y = Vector3.Transform(v, m).Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
        }
        Assert.Equal(1f, low, 0.01f);
        // She may be up to 0.1 shorter than Height but not taller.
        Assert.InRange(high - 1f, HouseEnemy.Height - 0.1f, HouseEnemy.Height);
    }
}

/// <summary>
/// Two places for the player at the same height: one she must see from her start and one she must
/// not.
/// </summary>
public class HouseEnemyInTheHouseTests
{
    [Theory]
    [InlineData(14.3f, 0.6f, true)]
    [InlineData(16.5f, 11f, false)]
    public void AtHerStartSheStandsOnTheHouseSurfaceAndSeesIntoHerLairOnly(float x, float z, bool seen)
    {
        using var f = new EngineFixture(scene =>
        {
            // The house has to be there before the frames run, as it supplies both the surface
            // under her and the walls that block her sight.
            HouseBuilder.Build(scene);
            EyeFixture.AddPlayer(scene, new Vector3(x, -4.2f + 1.38f, z));
            HouseEnemy.Build(scene);
        });
        var ai = f.Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;
        // Set to the opposite of the expected answer, so the test passes only if the value is
        // really written during the three frames.
        ai.seePlayer = !seen;
        f.Step(3);
        Assert.True(ai.SceneObject.GetComponent<NavAgent>()!.IsOnSurface);
        Assert.Equal(seen, ai.seePlayer);
    }
}
