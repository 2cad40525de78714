namespace FiveDays.Game;

/// <summary>
/// Her footsteps, on her figure "HarloxModel", whose "Walk" clip calls them where a foot comes down. Her ground
/// ray says whether she walks on gravel.
/// </summary>
public partial class HarloxFootstep : Component
{
    public bool walkGrus;
}
