namespace FiveDays.Game;

/// <summary>
/// What the weapons write on her. A shot, a blast or a dart fells her and ends her anger, so that she comes back
/// calm whatever angered her; a shot creature angers her, unless she lies knocked out.
/// </summary>
public static class WeaponHits
{
    /// <summary>The shotgun's hit on her, and the gas can's blast.</summary>
    public static void Shot(SceneObject? harlox)
    {
        if (Her(harlox) is not { } her) return;
        her.hitByGun = true;
        Calm(her);
    }

    /// <summary>A crossbow dart in her.</summary>
    public static void Dart(SceneObject? harlox)
    {
        if (Her(harlox) is not { } her) return;
        her.hitByArrow = true;
        Calm(her);
    }

    /// <summary>A creature of hers shot dead: she hunts the player without seeing them, unless she is down.</summary>
    public static void CreatureShot(SceneObject? harlox)
    {
        if (Her(harlox) is not { ragdollSpawn: false } her) return;
        her.playerHaveTeddy = true;
        her.spiderIsDead = true;
    }

    private static void Calm(EnemyAIHarlox her)
    {
        her.spiderIsDead = false;
        her.playerHaveTeddy = false;
    }

    private static EnemyAIHarlox? Her(SceneObject? harlox) => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;
}
