namespace FiveDays.Game;

/// <summary>The trigger at the place along local x −0.5 of its tile: drives <see cref="plattaflyttas.H"/>.</summary>
public class TriggerH : PlattaSideTrigger
{
    public SceneObject plattaH;

    protected override SceneObject Plate => plattaH;

    protected override ref bool Free(plattaflyttas plate) => ref plate.H;
}
