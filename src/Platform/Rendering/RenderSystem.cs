namespace FiveDays.Platform.Rendering;

/// <summary>Cameras, lights, renderers and the quality level (global across scenes).</summary>
public sealed class RenderSystem
{
    private readonly Engine _engine;

    internal RenderSystem(Engine engine) => _engine = engine;

    /// <summary>The object of the camera that draws (the active camera of highest depth); the sound listener follows it.</summary>
    public SceneObject? ActiveCameraObject => null;
}
