namespace FiveDays.Platform.Animation;

/// <summary>Advances the clip and state players in game time (phase 5 of the frame).</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Advance(float deltaTime) { }

    internal void OnSceneUnloaded() { }
}
