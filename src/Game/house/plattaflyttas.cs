#pragma warning disable CS8981 // the game's own lower-case class name

using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// A tile of the sliding-tile board. Its four flags say which neighbouring places are free, as its side triggers
/// find them; a tap slides it half a unit into the first free one, in the order up, <see cref="H"/>, down,
/// <see cref="V"/>.
/// </summary>
public partial class plattaflyttas : Component
{
    /// <summary>The tag of every tile, and of the boxes round the board that stand for the places off it.</summary>
    public const string PlattaTag = "platta";

    /// <summary>How far a tap slides a tile: one place of the board.</summary>
    public const float Step = 0.5f;

    /// <summary>The place along local z −0.5 is free.</summary>
    public bool Upp;

    /// <summary>The place along local x −0.5 is free.</summary>
    public bool H;

    /// <summary>The place along local z +0.5 is free.</summary>
    public bool Ner;

    /// <summary>The place along local x +0.5 is free.</summary>
    public bool V;

    /// <summary>The sliding sound.</summary>
    public AudioClip? flyttaPlatta;

    /// <summary>Left empty: a tile moves only when it is tapped.</summary>
    public void update() { }

    /// <summary>Slides the tile into its first free place and plays the slide there; with none free the tap does nothing.</summary>
    public void MovePlatta()
    {
        Vector3 move;
        if (Upp) move = new Vector3(0f, 0f, -Step);
        else if (H) move = new Vector3(-Step, 0f, 0f);
        else if (Ner) move = new Vector3(0f, 0f, Step);
        else if (V) move = new Vector3(Step, 0f, 0f);
        else return;
        Transform.LocalPosition += move;
        Engine.Audio.PlayClipAtPoint(flyttaPlatta, Transform.Position);
    }
}
