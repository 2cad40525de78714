using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The picture frame: a player who stands before it with a piece of the picture in hand puts the piece in its place,
/// without a button. The first piece held in the order 1 to 4 goes in; the four together earn the extra day.
/// </summary>
public partial class tavelbitTrigger : Component
{
    /// <summary>Carries the held item and the day cycle.</summary>
    public SceneObject gameController;

    /// <summary>Piece 1 to 4 as the frame shows it.</summary>
    public SceneObject tb1Ram, tb2Ram, tb3Ram, tb4Ram;

    /// <summary>Piece 1 to 4 as the hand shows it.</summary>
    public SceneObject tb1Hand, tb2Hand, tb3Hand, tb4Hand;

    public SceneObject dropObjectButton, mittenRing;

    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;

    private delegate ref bool Placed(startNewDay day);

    private delegate ref SceneObject Shown(tavelbitTrigger frame);

    /// <summary>Each piece: whether it is held, whether it is in the frame, and how the frame and the hand show it.</summary>
    private static readonly (PickUp.HaveFlag Held, Placed InFrame, Shown Frame, Shown Hand)[] Pieces =
    [
        (static i => ref i.havetb1, static d => ref d.tavelbit1, static f => ref f.tb1Ram, static f => ref f.tb1Hand),
        (static i => ref i.havetb2, static d => ref d.tavelbit2, static f => ref f.tb2Ram, static f => ref f.tb2Hand),
        (static i => ref i.havetb3, static d => ref d.tavelbit3, static f => ref f.tb3Ram, static f => ref f.tb3Hand),
        (static i => ref i.havetb4, static d => ref d.tavelbit4, static f => ref f.tb4Ram, static f => ref f.tb4Hand),
    ];

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseStart.PlayerTag) || gameController.GetComponent<InventoryController>() is not { } hand) return;
        foreach (var piece in Pieces)
        {
            if (!piece.Held(hand)) continue;
            piece.Held(hand) = false;
            if (gameController.GetComponent<startNewDay>() is { } day) piece.InFrame(day) = true;
            SetShown(piece.Frame(this), true);
            SetShown(piece.Hand(this), false);
            SetShown(dropObjectButton, false);
            SetShown(mittenRing, false);
            soundHolder.GetComponent<soundEffects>()?.tavelbitPlace();
            return;
        }
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
