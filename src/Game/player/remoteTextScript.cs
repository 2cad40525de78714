namespace FiveDays.Game;

/// <summary>The hint that the player must get closer to the remote-controlled lock, up for three seconds; on "GameController".</summary>
public class remoteTextScript : HintTimer
{
    public SceneObject needToGetCloserText;

    protected override SceneObject? Hint => needToGetCloserText;
}
