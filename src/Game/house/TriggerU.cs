namespace FiveDays.Game;

/// <summary>The trigger at the place along local z −0.5 of its tile: drives <see cref="plattaflyttas.Upp"/>.</summary>
public class TriggerU : PlattaSideTrigger
{
    public SceneObject plattaU;

    protected override SceneObject Plate => plattaU;

    protected override ref bool Free(plattaflyttas plate) => ref plate.Upp;
}
