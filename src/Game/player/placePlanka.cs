namespace FiveDays.Game;

/// <summary>The plank-placing spot at the hole in the rotten attic floor.</summary>
public partial class placePlanka : Component
{
    /// <summary>The floor has fallen in.</summary>
    public bool holeOpen;
}
