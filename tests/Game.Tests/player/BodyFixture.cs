using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

/// <summary>
/// The player's rig on its floor slab with what the body's outside changes talk to: the enemy (held still), the
/// player's sounds, each clip named after its field so the recorder shows which played, and the house's ambiences.
/// </summary>
internal sealed class BodyFixture : IDisposable
{
    public BodyFixture(Action<Scene>? more = null)
    {
        (Fx, Rig) = PlayerFixture.Build(s =>
        {
            Enemy = s.Create(HouseEnemy.HarloxParent).AddComponent<EnemyAIHarlox>(e => e.Enabled = false);
            Sounds = s.Create(soundEffects.HolderName).AddComponent<soundEffects>(e =>
            {
                foreach (var f in typeof(soundEffects).GetFields().Where(f => f.FieldType == typeof(AudioClip))) f.SetValue(e, Clip(f.Name));
            });
            foreach (var name in new[] { HouseSoundPlayers.AmbHouse, HouseSoundPlayers.AmbWind, HouseSoundPlayers.AmbOutdoor }) s.Create(name).AddComponent<backgroundSound>();
            more?.Invoke(s);
        });
    }

    public EngineFixture Fx { get; }

    public HousePlayerRig Rig { get; }

    public EnemyAIHarlox Enemy { get; private set; } = null!;

    public soundEffects Sounds { get; private set; } = null!;

    public Engine Engine => Fx.Engine;

    public Scene Scene => Fx.Scene;

    public FPSControllerNEW Body => Rig.Body();

    public SoundRecorder Recorder => Engine.Audio.Recorder!;

    public backgroundSound Ambience(string name) => Scene.Single(name).GetComponent<backgroundSound>()!;

    public static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>How often the clip of this <see cref="soundEffects"/> field has played.</summary>
    public int Played(string field) => Recorder.Of(field).Count;

    public void Step(int frames = 1) => Fx.Step(frames, PlayerFixture.Frame);

    public void StepSeconds(float seconds) => Fx.StepSeconds(seconds, PlayerFixture.Frame);

    public void Dispose() => Fx.Dispose();
}
