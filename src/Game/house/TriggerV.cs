namespace FiveDays.Game;

/// <summary>The trigger at the place along local x +0.5 of its tile: drives <see cref="plattaflyttas.V"/>.</summary>
public class TriggerV : PlattaSideTrigger
{
    public SceneObject plattaV;

    protected override SceneObject Plate => plattaV;

    protected override ref bool Free(plattaflyttas plate) => ref plate.V;
}
