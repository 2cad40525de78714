namespace FiveDays.Game;

/// <summary>The shotgun's shot.</summary>
public partial class shootGun : Component
{
    public SceneObject Spider, rat1, rat2, crow, crowBurDead, crowEatDead, Skjutplatta;
}
