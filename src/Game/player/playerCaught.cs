namespace FiveDays.Game;

/// <summary>The capture and death sequences, on "Player".</summary>
public partial class playerCaught : Component
{
    public bool startFOV, harloxTakePlayer, spiderBitePlayer, explodingPlayer;
    public Transform spiderPos;
    public SceneObject dooropener;
    public virtual IEnumerator<object?> faceHarlox() { yield break; }
    public virtual IEnumerator<object?> faceSpider() { yield break; }
    public virtual IEnumerator<object?> fallingDead() { yield break; }
    public virtual IEnumerator<object?> playerExplode() { yield break; }
}
