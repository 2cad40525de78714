/*
 * Builds her and then her templates in one scene, and checks that the traps reach her AI, that the
 * noise marker can be found by its template name and that her figure has the clips she plays.
 * HouseEnemy.Build runs first because the traps are handed to the EnemyAIHarlox it makes.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

public class HouseEnemyTemplatesTests
{
    [Fact]
    public void HerTrapsAndTheMarkerAreTemplatesHandedToHerAndHerFigureGetsHerClips()
    {
        using var f = new EngineFixture(scene =>
        {
            EyeFixture.AddPlayer(scene, new Vector3(20f, 5.6f, 17f));
            HouseEnemy.Build(scene);
            HouseEnemyTemplates.Build(scene);
        });
        f.Step();
        var ai = f.Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

        var marker = f.Scene.Single(NoiseMarkerProtocol.MarkerTemplate);
        Assert.Equal(NoiseMarkerProtocol.NoiseObjectTag, marker.Tag);
        Assert.NotNull(marker.GetComponent<TempNavObjects>());
        foreach (var (trap, name) in new[] { (ai.bearTrap, HouseEnemyTemplates.BearTrap), (ai.bearTrapOrganic, HouseEnemyTemplates.BearTrapOrganic) })
        {
            Assert.Equal(name, trap.Name);
            Assert.Equal(HouseEnemyTemplates.BearTrapTag, trap.Tag);
            // A trap needs both a solid collider and a trigger; losing either one fails here.
            Assert.NotNull(trap.FirstSolidCollider());
            Assert.Contains(trap.GetComponents<Collider>(), c => c.IsTrigger);
        }
        // Templates that no one plays with: not found by name or tag, and no one trips on them.
        Assert.All(new[] { marker, ai.bearTrap, ai.bearTrapOrganic }, t => Assert.False(t.ActiveInHierarchy));
        // Scene.Single found this same marker above although it is inactive, while Engine.Find
        // must not return it.
        Assert.Null(f.Engine.Find(NoiseMarkerProtocol.MarkerTemplate));

        var clips = ai.animationHolder.GetComponent<ClipPlayer>()!;
        Assert.All(new[] { HarloxClips.Walk, HarloxClips.Idle, HarloxClips.Look, HarloxClips.Hit }, c => Assert.True(clips.HasClip(c)));
        // Tracks address parts of the figure by path, so renaming ArmL or Head in the figure
        // without the clips would break this match.
        Assert.Contains(clips[HarloxClips.Walk]!.Clip.Tracks, t => t.Path.EndsWith("/ArmL"));
        Assert.Contains(clips[HarloxClips.Look]!.Clip.Tracks, t => t.Path.EndsWith("/Head"));
    }
}
