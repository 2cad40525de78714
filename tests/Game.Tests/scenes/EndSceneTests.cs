using FiveDays.Game.Scenes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Rendering.Raylib;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes;

public class EndSceneTests
{
    /// <summary>
    /// At 0.02 s a frame, every sampled moment, such as 9.98 or 10.02, falls on a frame.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// What the ending shows: a stored "teddyInPlace" (null: never written) and the difficulty, against the ending
    /// it plays, the figures shown, the text, the view and its length to "Menu".
    /// </summary>
    public sealed record Case(int? TeddyInPlace, bool Practise, bool Teddy, string[] Shown, string Text, string View, float Seconds)
    {
        /// <summary>
        /// Gives each case a readable name in the test results, with an absent key told apart from
        /// a stored 0.
        /// </summary>
        public override string ToString() => $"teddyInPlace {TeddyInPlace?.ToString() ?? "absent"}{(Practise ? ", Practise" : "")}";
    }

    /// <summary>
    /// The order counts: the active figures are filtered from this list and compared in sequence
    /// with Case.Shown.
    /// </summary>
    private static readonly string[] Figures = ["harlox1", "harlox2", "harlox2Gone", "HarloxGoneTeddy", "teddy", "harlox3Home"];

    /// <summary>
    /// An absent key and a 0 must give the same ending, so both are listed for each difficulty.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new(null, false, false, ["harlox1"], "theEndText1", "cam1", 17f),
        new(0, false, false, ["harlox1"], "theEndText1", "cam1", 17f),
        new(1, false, true, ["harlox2", "harlox2Gone", "teddy"], "theEndText1", "cam2", 17f),
        new(null, true, false, ["harlox3Home"], "theEndText2", "cam1", 23f),
        new(0, true, false, ["harlox3Home"], "theEndText2", "cam1", 23f),
        new(1, true, true, ["harlox2", "HarloxGoneTeddy", "harlox3Home"], "theEndText2", "cam2", 23f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStoredTeddyAndTheDifficultyChooseTheEndingItsFiguresTextViewFogAndLength(Case c)
    {
        using var f = new EngineFixture(s =>
        {
            if (c.TeddyInPlace is { } t) s.Engine.Settings.SetInt(GameSettings.TeddyInPlace, t);
            if (c.Practise) s.Engine.Settings.SetInt(GameSettings.DiffData, (int)Difficulty.Practise);
            EndScene.Build(s);
        });
        var engine = f.Engine;
        (double At, float Scale)? menu = null;
        // Stands in for the real menu and notes the game time and time scale at the moment it is
        // loaded.
        engine.Scenes.Register(SceneList.Menu, s => menu = (s.Engine.Time.GameTime, s.Engine.Time.Scale));
        var end = f.Scene.Single("EndSceneController").GetComponent<startEndScene>()!;
        var look = f.Scene.Render;
        double start = engine.Time.GameTime;
        Assert.Equal(1f, end.blackScreen.EffectiveAlpha);
        f.Step(1, Frame);

        Assert.Equal(c.Shown, Figures.Where(n => f.Scene.Single(n).ActiveInHierarchy));
        Assert.Equal([c.Text], new[] { "theEndText1", "theEndText2" }.Where(n => f.Scene.Single(n).ActiveSelf));
        Assert.Equal(c.View, engine.Rendering.ActiveCameraObject!.Name);
        Assert.True(look.Fog && look.FogEndDistance == EndScene.FogEnd);

        var fogAt = new Dictionary<double, float>();
        int? teddyAt10 = null, teddyBefore10 = null;
        float? alphaAtLast = null;
        var apparition = end.morvessaTexture.GetComponent<MeshRenderer>()!;
        bool cameraClipAt10 = false;
        // The extra second ends the loop if the menu never comes; reading menu below then fails
        // the test instead of hanging it.
        while (menu is null && engine.Time.GameTime - start < c.Seconds + 1f)
        {
            f.Step(1, Frame);
            // Once the menu has loaded, the ending is over and is not sampled again.
            if (menu is not null) break;
            // Rounding removes the error that summed frames build up, so the exact comparisons
            // below can match.
            double t = Math.Round(engine.Time.GameTime - start, 2);
            if (t is 6.0 or 9.0 or 16.0) fogAt[t] = look.FogEndDistance;
            // One frame before and one after 10 s, to catch the clearing of the mark between them.
            if (t == 9.98) teddyBefore10 = engine.Settings.GetInt(GameSettings.TeddyInPlace);
            if (t == 10.02) teddyAt10 = engine.Settings.GetInt(GameSettings.TeddyInPlace);
            if (t == 10.02) cameraClipAt10 = end.harlox1Anim.GetComponent<ClipPlayer>()!.IsPlaying(startEndScene.HarloxMoveCamera);
            alphaAtLast = apparition.Material.Color.W;
        }

        Assert.Empty(engine.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.InRange(menu!.Value.At - start, c.Seconds - 1e-3, c.Seconds + Frame + 1e-3);
        Assert.Equal(1f, menu.Value.Scale);
        // The fog closes in from 7 s at 9 a second and stops at nothing; on practice it holds off.
        Assert.Equal(EndScene.FogEnd, fogAt[6.0]);
        // Two seconds after 7 s the fog has lost 18; the 0.25 allows for one frame of 0.18.
        Assert.Equal(c.Practise ? EndScene.FogEnd : EndScene.FogEnd - 9f * 2f, fogAt[9.0], 0.25f);
        // By 16 s it would have lost 81, more than it had, so it rests at 0.
        Assert.Equal(c.Practise ? EndScene.FogEnd : 0f, fogAt[16.0]);
        Assert.Equal(!c.Teddy && !c.Practise, cameraClipAt10);
        // The teddy ending clears its mark at 10 s; the plain one leaves the key as it was.
        int stored = c.TeddyInPlace ?? 0;
        Assert.Equal((stored, c.Teddy ? 0 : stored), (teddyBefore10!.Value, teddyAt10!.Value));
        if (c.Teddy)
        {
            // Falling since 7 s and nothing stops it: far below zero, and drawn as nothing at all.
            Assert.True(alphaAtLast < -1f, $"alpha {alphaAtLast}");
            // The converted colour must clamp a negative alpha to 0 and not wrap it round to a
            // visible value.
            Assert.Equal(0, RaylibRenderer.ToColor(apparition.Material.Color).A);
        }
        else
        {
            Assert.Equal(1f, alphaAtLast);
        }
    }

    [Fact]
    public void TheEndingDrawsItsPorchAndRoadWithLightsAndTheFarTreesInTheFog()
    {
        using var f = new EngineFixture(EndScene.Build);
        f.Step(2, Frame);
        var rendering = f.Engine.Rendering;
        Assert.NotEmpty(rendering.Lights);
        // Names are gathered in a set, since several renderers can share one.
        var seen = rendering.VisibleToActiveCamera().Select(r => r.SceneObject.Name).ToHashSet();
        foreach (var name in new[] { "porch", "road", "drive", "trees", "facade", "HarloxSkin" }) Assert.Contains(name, seen);
        Assert.True(f.Scene.Render.Fog && f.Scene.Render.FogEndDistance > 0f);
    }
}
