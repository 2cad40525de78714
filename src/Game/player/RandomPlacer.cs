namespace FiveDays.Game;

/// <summary>
/// Chooses at creation where one item lies this game: it draws one of its place objects, all inactive in the
/// scene, and shows that one. The chosen number is kept in <see cref="number"/>.
/// </summary>
public abstract class RandomPlacer : Component
{
    public int number;

    /// <summary>The place objects, numbered from 1.</summary>
    protected abstract SceneObject?[] Places { get; }

    public override void Awake()
    {
        var places = Places;
        number = Random.Range(1, places.Length + 1);
        if (places[number - 1].Exists()) places[number - 1]!.SetActive(true);
    }
}
