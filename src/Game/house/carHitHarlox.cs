using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The trigger riding with the car on a run: the car knocks her down once a game, unless she stands beside it.</summary>
public class carHitHarlox : Component
{
    public bool noMoreHit;
    /// <summary>Her object, looked up every frame: she is made and replaced while the car stands.</summary>
    public SceneObject Harlox;

    public override void Update() => Harlox = Engine.Find(HouseEnemy.HarloxParent)!;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseEnemy.HarloxTag)) return;
        if (!Harlox.Exists()) Update();
        if (!Harlox.Exists() || Harlox.GetComponent<EnemyAIHarlox>() is not { } her) return;
        if (her.harloxStandBesideCar || noMoreHit) return;
        noMoreHit = true;
        her.hitByCar = true;
    }
}
