namespace FiveDays.Platform.Input;

/// <summary>Touches, pads and tilt. Phase 1 of the frame polls the host's raw input and derives touch phases.</summary>
public sealed class InputSystem
{
    private readonly Engine _engine;

    internal InputSystem(Engine engine) => _engine = engine;

    internal void Poll() { }

    /// <summary>Called by the window host once its window is open: input then comes from the mouse and keyboard.</summary>
    public void UseWindowInput() { }
}
