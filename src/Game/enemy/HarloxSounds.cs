namespace FiveDays.Game;

/// <summary>Her voice: a laugh as she walks on after a search, and her laugh at a player shut in the prison.</summary>
public partial class HarloxSounds : Component
{
    public virtual void startHarloxSound() { }

    public virtual void harloxSkrattar() { }
}
