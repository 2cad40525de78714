/*
 * Checks that Harlox's feet match the ground she covers, by stepping an engine at 60 frames a
 * second and reading the positions of her foot transforms. Build makes a floor and her figure, and
 * returns a Walker that owns the engine, so disposing it ends the scene. Her AI is not part of it:
 * Carrier moves her and the tests play the clips themselves, so ground speed and clip speed are
 * set separately and have to agree for a planted foot to stay put.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

public class HarloxGaitTests
{
    /// <summary>Carries her straight ahead at a steady speed in the physics steps, as her agent does.</summary>
    private sealed class Carrier : Component
    {
        public float Speed;

        /// <summary>
        /// Moves her along her own forward, so the 90 degree turn given in Build sends her towards
        /// +x; at speed 0, its default, she stays where she is.
        /// </summary>
        public override void FixedUpdate() => Transform.Position += Transform.Forward * Speed * Time.DeltaTime;
    }

    private sealed record Walker(EngineFixture Engine, SceneObject Her, ClipPlayer Clips, Transform[] Feet) : IDisposable
    {
        public void Dispose() => Engine.Dispose();
    }

    /// <summary>Her figure on a floor at y 0, facing +x, with her clips; nothing moves her until told to.</summary>
    private static Walker Build()
    {
        // Both are filled in by the scene callback, which has to have run by the time the
        // fixture's constructor returns, since the model is used right after it.
        SceneObject her = null!;
        SceneObject model = null!;
        var engine = new EngineFixture(scene =>
        {
            // The box is 0.2 m thick and centred at y -0.1, so its top lies at y 0, the level the
            // foot heights are measured from. It reaches x 100, which leaves her 140 m of floor
            // from her start at x -40.
            var floor = scene.Create("Golv", new Vector3(0, -0.1f, 0));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 0.2f, 200f));
            her = scene.Create(HouseEnemy.HarloxParent, new Vector3(-40f, 0f, 3f));
            her.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            her.AddComponent<Carrier>();
            model = HouseEnemy.Figure(scene, her);
            HarloxClips.AddTo(model);
        });
        var clips = model.GetComponent<ClipPlayer>()!;
        // The order matters: index 0 is the left foot and 1 the right, and the stopping test pairs
        // them with the left and right leg by index.
        var feet = new[] { "FootL", "FootR" }.Select(n => engine.Scene.Single(n).Transform).ToArray();
        return new Walker(engine, her, clips, feet);
    }

    /// <summary>Her patrol and each difficulty's chase: the agent's speed and the speed the walk clip is given for it.</summary>
    public static TheoryData<string, float, float> Paces => new()
    {
        { "patrol", EnemyAIHarlox.PatrolSpeed, 0.9f },
        { "Easy chase", 3.0f, 1.5f },
        { "Normal chase", 4.3f, 2.0f },
        { "Hard chase", 5.0f, 2.7f },
        { "Extreme chase", 7.0f, 3.3f },
    };

    /// <summary>Over two strides each foot comes down, stays put on the floor while it is down, and lifts again.</summary>
    [Theory]
    [MemberData(nameof(Paces))]
    public void EachFootStandsStillWhileItBearsHerWeight(string pace, float speed, float clipSpeed)
    {
        using var w = Build();
        w.Clips.Play(HarloxClips.Walk);
        w.Clips[HarloxClips.Walk]!.Speed = clipSpeed;
        w.Her.GetComponent<Carrier>()!.Speed = speed;
        w.Engine.StepSeconds(3f, 1f / 60f);

        // A faster clip shortens the stride: at clip speed 2 it lasts half of StrideSeconds, so
        // the window of two strides holds half as many frames.
        float stride = HarloxClips.StrideSeconds / clipSpeed;
        int frames = (int)(2f * stride * 60f);
        // Faults are gathered and asserted together at the end, so one run reports both feet and
        // every kind of fault for the pace.
        var faults = new List<string>();
        foreach (var foot in w.Feet)
        {
            var track = new List<Vector3>();
            for (int i = 0; i < frames; i++)
            {
                w.Engine.Step(1, 1f / 60f);
                track.Add(foot.Position);
            }
            // Walks on by part of a stride, so the next foot's window does not open at the same
            // point of the cycle as the last one's.
            w.Engine.StepSeconds(stride * 0.37f, 1f / 60f);
            if (Environment.GetEnvironmentVariable("GAIT_DUMP") == pace) File.WriteAllLines($"/tmp/i18-firstlook/dbg/{foot.SceneObject.Name}.txt", track.Select((p, k) => $"{k} {p.X - w.Her.Transform.Position.X:0.000} {p.Y:0.000} {p.X:0.000} {p.Z:0.000}"));
            if (track.Min(p => p.Y) < HouseEnemy.AnkleHeight - 0.005f) faults.Add($"{pace}: {foot.SceneObject.Name} sinks into the floor ({track.Min(p => p.Y):0.000})");
            // A foot counts as down up to 1 cm above ankle height. The sinking check allows 5 mm
            // below it.
            var down = track.Select(p => p.Y <= HouseEnemy.AnkleHeight + 0.01f).ToArray();
            if (down.Count(d => d) < frames * 0.25f) faults.Add($"{pace}: {foot.SceneObject.Name} is down for only {down.Count(d => d)} of {frames} frames");
            if (down.All(d => d)) faults.Add($"{pace}: {foot.SceneObject.Name} never lifts");
            // Each stretch of frames the foot spends down, wherever it is cut off by the sampling window.
            for (int i = 0; i < frames; i++)
            {
                // Passes only the first frame of a stretch. With down = F T T F T, i = 1 gives
                // frames 1 to 2, i = 2 is skipped because frame 1 was down, and i = 4 gives a
                // stretch of one frame.
                if (!down[i] || i > 0 && down[i - 1]) continue;
                int end = i;
                while (end + 1 < frames && down[end + 1]) end++;
                var stretch = track.GetRange(i, end - i + 1);
                // The farthest horizontal distance from where the foot came down, not the distance
                // between first and last frame, so a foot that slips and returns is caught too.
                float slide = stretch.Max(p => Vector2.Distance(new(p.X, p.Z), new(stretch[0].X, stretch[0].Z)));
                if (slide > 0.03f) faults.Add($"{pace}: {foot.SceneObject.Name} slides {slide:0.000} m over {stretch.Count} frames while down");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void WhenSheStopsHerFeetComeBackUnderHerHips()
    {
        using var w = Build();
        w.Clips.Play(HarloxClips.Walk);
        w.Clips[HarloxClips.Walk]!.Speed = 0.9f;
        w.Her.GetComponent<Carrier>()!.Speed = 1.2f;
        w.Engine.StepSeconds(2f, 1f / 60f);
        w.Her.GetComponent<Carrier>()!.Speed = 0f;
        // The carrier stops in the same step as the fade to idle begins; the second that follows
        // lets the blend finish before the feet are compared with the hips.
        w.Clips.CrossFade(HarloxClips.Idle);
        w.Engine.StepSeconds(1f, 1f / 60f);
        foreach (var (foot, hip) in new[] { (w.Feet[0], "LegL"), (w.Feet[1], "LegR") })
        {
            var h = w.Engine.Scene.Single(hip).Transform.Position;
            Assert.Equal(HouseEnemy.AnkleHeight, foot.Position.Y, 0.005f);
            Assert.True(Vector2.Distance(new(foot.Position.X, foot.Position.Z), new(h.X, h.Z)) < 0.01f, $"{foot.SceneObject.Name} at {foot.Position}, hip at {h}");
        }
    }
}
