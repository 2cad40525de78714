namespace FiveDays.Game;

/// <summary>Her knock-outs, the sauna's heat and the pepper's blindness.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>Stage 5.</summary>
    protected virtual void KnockOutDispatch() { }

    /// <summary>Stage 14.</summary>
    protected virtual void SaunaCountdown(float dt) { }

    /// <summary>Stage 15.</summary>
    protected virtual void PepperBlindness(float dt) { }
}
