namespace FiveDays.Game;

/// <summary>The trigger at the place along local z +0.5 of its tile: drives <see cref="plattaflyttas.Ner"/>.</summary>
public class TriggerN : PlattaSideTrigger
{
    public SceneObject plattaN;

    protected override SceneObject Plate => plattaN;

    protected override ref bool Free(plattaflyttas plate) => ref plate.Ner;
}
