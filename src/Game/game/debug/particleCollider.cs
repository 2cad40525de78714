namespace FiveDays.Game;

/// <summary>A probe on a particle emitter: logs a line whenever one of its particles hits a vase.</summary>
public class particleCollider : Component
{
    public const string VaseTag = "vas";
    public const string Line = "Hit Harlox";

    public override void OnParticleCollision(SceneObject other)
    {
        if (other.CompareTag(VaseTag)) Log.Info(Line);
    }
}
