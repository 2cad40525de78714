using FiveDays.Platform.Animation;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Copies of her for the game-over sets and the endings: each her own figure, made by <see cref="HouseEnemy.Figure"/>
/// under a holder of its own, with her clips keyed on its parts. Copies carry no collider and no AI.
/// </summary>
public static class HarloxCopies
{
    /// <summary>
    /// A holder named <paramref name="name"/> at <paramref name="at"/> facing <paramref name="yaw"/>, with her figure
    /// standing in it; returns the figure, whose clip player holds her clips (standing in "idle").
    /// </summary>
    public static SceneObject Place(Scene scene, SceneObject? parent, string name, Vector3 at, float yaw)
    {
        var holder = scene.Create(name, at, Euler.ToQuaternion(0f, yaw, 0f), parent);
        return Figure(scene, holder);
    }

    /// <summary>Her figure at the origin of <paramref name="holder"/>, with her clips.</summary>
    public static SceneObject Figure(Scene scene, SceneObject holder)
    {
        var figure = HouseEnemy.Figure(scene, holder);
        HarloxClips.AddTo(figure);
        return figure;
    }

    /// <summary>Adds a clip to a copy and makes it the one that plays whenever the copy is shown.</summary>
    public static ClipPlayer Plays(SceneObject figure, AnimationClip clip)
    {
        var player = figure.GetComponent<ClipPlayer>()!;
        player.AddClip(clip);
        player.DefaultClip = clip.Name;
        return player;
    }
}
