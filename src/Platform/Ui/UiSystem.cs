namespace FiveDays.Platform.Ui;

/// <summary>The canvas and its widgets: pointer events in phase 1, cross-fades in phase 5.</summary>
public sealed class UiSystem
{
    private readonly Engine _engine;

    internal UiSystem(Engine engine) => _engine = engine;

    internal void Dispatch() { }

    internal void Advance(float deltaTime) { }

    internal void OnSceneUnloaded() { }

    /// <summary>Draws the canvas over the 3D view (window host, phase 7, before the immediate-mode pass).</summary>
    public void Draw() { }
}
