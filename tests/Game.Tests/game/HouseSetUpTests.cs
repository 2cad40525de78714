/*
 * Checks how the house is arranged from the stored settings and the random draws: floors, picture,
 * note, fog, music, nightmare dressing and props. Each test builds a HouseStartFixture and reads
 * its day component. What is settled at load is checked straight away, while the view distance,
 * the music and the nightmare dressing are read only after RunOpening. The rotation test keeps one
 * fixture and reloads it, so the store carries over from game to game.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.game;

public class HouseSetUpTests
{
    /// <summary>
    /// The first six values are stored before the load and the rest are what the house must then
    /// show. Music names the one holder that is on, and null means neither.
    /// </summary>
    public sealed record Case(
        int DiffData, int NightMareOnOff, int MusikOnOff, int FogOnOff, int FogOnExtreme, int SlideData,
        bool Floors, bool ExtremeFloors, bool Picture, bool Message, bool Fog, float FarClip, string? Music, bool Nightmare, float Sensitivity);

    /// <summary>
    /// MusikOnOff works the other way round from its name: 0 leaves the music on and 1 silences it,
    /// in nightmare mode too. For the look sensitivity only 0 gives 150; the 5000 in the last row
    /// is brought down to 600.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        // Nothing stored: Normal, no fog, music on, the default look sensitivity.
        new(0, 0, 0, 0, 0, 0, true, false, true, false, false, 35f, "musicHolder", false, 150f),
        new(1, 0, 0, 0, 0, 300, false, false, true, false, false, 35f, "musicHolder", false, 300f),
        new(2, 0, 1, 1, 0, 0, true, false, false, false, true, 18f, null, false, 150f),
        // Extreme's fog leaves the long view.
        new(3, 1, 0, 0, 1, 0, false, true, false, false, true, 35f, "musicHolderNightmare", true, 150f),
        new(3, 1, 0, 1, 1, 0, false, true, false, false, true, 18f, "musicHolderNightmare", true, 150f),
        new(4, 1, 1, 0, 0, 600, true, false, true, true, false, 35f, null, true, 600f),
        // A hand-edited difficulty plays as Normal; an odd sensitivity reads as the default.
        new(9, 0, 0, 0, 0, 5000, true, false, true, false, false, 35f, "musicHolder", false, 600f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHouseIsSetUpByTheDifficultyAndTheStoredKeys(Case c)
    {
        using var house = new HouseStartFixture(s =>
        {
            s.SetInt(GameSettings.DiffData, c.DiffData);
            s.SetInt(GameSettings.NightMareOnOff, c.NightMareOnOff);
            s.SetInt(GameSettings.MusikOnOff, c.MusikOnOff);
            s.SetInt(GameSettings.FogOnOff, c.FogOnOff);
            s.SetInt(GameSettings.FogOnExtreme, c.FogOnExtreme);
            s.SetInt(GameSettings.SlideData, c.SlideData);
        });
        var day = house.Day;

        // The set-up is done before the first frame.
        Assert.Equal(c.Floors, day.KnarrandeGolv.ActiveSelf);
        Assert.Equal(c.ExtremeFloors, day.KnarrandeGolvExtreme.ActiveSelf);
        Assert.Equal(c.Picture, day.tavla.ActiveSelf);
        // Which placement gets the piece is random, so only the count is fixed: one with the
        // picture, none without it.
        Assert.Equal(c.Picture ? 1 : 0, day.PiecePlacements.Count(p => p.ActiveSelf));
        Assert.Equal(c.Message, day.HarloxMessage.ActiveSelf);
        Assert.Equal(c.Fog, house.Engine.Scene.Render.Fog);
        Assert.Equal(c.Sensitivity, day.savedValue.GetComponent<saveSensitivityData>()!.sliderValue);
        Assert.Equal(1f, day.daysCounter);
        // An arrangement counts only when all its objects are on, and a second complete one would
        // fail the check.
        Assert.Single(Enumerable.Range(1, 5), k => day.Arrangement(k).All(o => o.ActiveSelf));

        house.RunOpening();
        Assert.Equal(c.FarClip, day.clipPlaneHolder.GetComponent<Camera>()!.FarClip);
        Assert.Equal(c.Music == "musicHolder", day.musicHolder.ActiveSelf);
        Assert.Equal(c.Music == "musicHolderNightmare", day.musicHolderNightmare.ActiveSelf);
        Assert.Equal(c.Nightmare, day.bloodHanging.ActiveSelf);
        Assert.Equal(c.Nightmare, day.rats.ActiveSelf);
    }

    /// <summary>On Practise the note lies on the nightstand by the bed, and the pick-up ray finds it from where the player stands up.</summary>
    [Fact]
    public void ThePractiseNoteLiesOnTheNightstandWithinTheRaysReach()
    {
        using var house = new HouseStartFixture(s => s.SetInt(GameSettings.DiffData, 4));
        house.Engine.Step();
        var note = house.Day.HarloxMessage;
        Assert.True(note.ActiveInHierarchy);
        var stand = house.Engine.Scene.FirstNamed("nightstand1")!.GetComponent<Platform.Physics.BoxCollider>()!;
        // The box's centre is taken to world space but half its height is added as it is, which
        // gives the top only for an upright, unscaled stand.
        float top = stand.Transform.TransformPoint(stand.Center).Y + stand.Size.Y / 2f;
        // The note may lie between 0.001 and 0.011 above the top: 0.006, give or take 0.005.
        Assert.Equal(top, note.Transform.Position.Y - 0.006f, 0.005f);
        var eye = new Vector3(21.0f, 4.2f + 2.17f, 16.4f);
        var physics = house.Engine.Engine.Physics;
        // The ray reports the first collider on its way, so anything standing between the eye and
        // the note would be returned instead and fail the next check.
        Assert.True(physics.Raycast(eye, Vector3.Normalize(note.Transform.Position - eye), 5f, out var hit));
        Assert.Same(note, hit.Collider.SceneObject);
    }

    [Fact]
    public void OutsideNightmareTheWakeUpHidesBloodAndRatsThatTheSceneShowed()
    {
        using var house = new HouseStartFixture(tamper: d => { d.bloodHanging.SetActive(true); d.rats.SetActive(true); });
        house.RunOpening();
        Assert.False(house.Day.bloodHanging.ActiveSelf);
        Assert.False(house.Day.rats.ActiveSelf);
    }

    [Fact]
    public void EachPiecePlacementIsDrawnOverGames()
    {
        var drawn = new HashSet<int>();
        // Seeds 1 to 20 are tried in order until three different results have turned up, so each
        // run of the test makes the same draws.
        for (int seed = 1; seed <= 20 && drawn.Count < 3; seed++)
        {
            using var house = new HouseStartFixture(seed: seed);
            // FindIndex gives -1 when no piece is shown, which would stay in the set and fail the
            // final comparison.
            drawn.Add(Array.FindIndex(house.Day.PiecePlacements, p => p.ActiveSelf));
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void PropArrangementsFollowTheStoredRotationFromLoadToLoad()
    {
        using var house = new HouseStartFixture(seed: 5);
        // Throws unless exactly one arrangement is complete, so each call checks that as well as
        // returning its number.
        int Shown() => Enumerable.Range(1, 5).Single(k => house.Day.Arrangement(k).All(o => o.ActiveSelf));

        // A fresh install draws one and stores it as itself, so the second game repeats it; then they rotate.
        int first = Shown();
        Assert.Equal(first, house.Settings.GetInt(GameSettings.RandomNR));
        var next = new List<int>();
        for (int game = 0; game < 6; game++)
        {
            house.Reload();
            next.Add(Shown());
        }
        // With first = 3 the reloads give 3, 4, 5, 1, 2, 3: the first one repeats the draw and the
        // fourth wraps round.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (first - 1 + i) % 5 + 1), next);

        house.Settings.SetInt(GameSettings.RandomNR, 5);
        house.Reload();
        Assert.Equal(5, Shown());
        // All is true for an empty array, so the length shows that arrangement 5 really has
        // objects.
        Assert.Equal(7, house.Day.Arrangement(5).Length);
        // Playing the stored 5 has already moved the store on to 1 for the next game.
        Assert.Equal(1, house.Settings.GetInt(GameSettings.RandomNR));
    }
}
