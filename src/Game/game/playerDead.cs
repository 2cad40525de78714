namespace FiveDays.Game;

/// <summary>The game-over scenes on "GameController".</summary>
public partial class playerDead : Component
{
    /// <summary>The cellar game-over scene runs: her knock-outs leave no body and show no text.</summary>
    public bool endSceneRunning;
}
