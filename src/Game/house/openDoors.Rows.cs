using static FiveDays.Game.DoorTagProtocol;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game;

public partial class openDoors
{
    /// <summary>One row of the ray's table: the tags it answers to and what it does with the object the ray met.</summary>
    public sealed record Row(int Number, string[] Tags, Action<openDoors, SceneObject> Run);

    /// <summary>How a request row spends the player's press.</summary>
    public enum Spend
    {
        /// <summary>The press stays armed and asks again each frame, until the watcher has taken the object.</summary>
        Repeats,
        /// <summary>One request per press: a locked door rattles once per click.</summary>
        Once,
        /// <summary>The press goes before the request: one frame asks, however long the ray stays.</summary>
        DisarmsFirst,
    }

    /// <summary>A row that asks a watcher of the door protocol to move its object: the tag it answers and the clip it plays.</summary>
    public sealed record RequestRow(int Number, string Tag, string Clip, Spend Spend = Spend.Repeats)
    {
        public Row ToRow() => new(Number, [Tag], Spend switch
        {
            Spend.Once => (r, hit) => r.RequestOnce(hit, Clip),
            Spend.DisarmsFirst => (r, hit) => r.RequestDisarmed(hit, Clip),
            _ => (r, hit) => r.Request(hit, Clip),
        });
    }

    /// <summary>The request rows: every closed, open and locked tag the player answers, with the clip it asks for.</summary>
    public static readonly RequestRow[] Requests =
    [
        new(1, InnerdoorClosed, InnerdoorOpenClip),
        new(2, InnerdoorOpen, InnerdoorClose),
        new(3, InnerdoorLocked, InnerdoorLockedClip, Spend.Once),
        new(3, SteeldoorLocked, InnerdoorLockedClip, Spend.Once),
        new(4, SmalldoorClosed, SmallDoorOpen),
        new(5, SmalldoorOpen, SmallDoorClose),
        new(6, SmalldoorLocked, SmallDoorLocked, Spend.Once),
        new(7, VitrindoorRclosed, VitrindoorHallOpen),
        new(8, VitrindoorRopen, VitrindoorHallClose),
        new(9, VitrindoorLclosed, VitrindoorHallLOpen),
        new(10, VitrindoorLopen, VitrindoorHallLClose),
        new(11, VitrindoorVRLclosed, VitrindoorVRLOpen),
        new(12, VitrindoorVRLopen, VitrindoorVRLClose),
        new(13, VitrindoorVRRclosed, VitrindoorVRROpen),
        new(14, VitrindoorVRRopen, VitrindoorVRRClose),
        new(15, KylClosed, KylOpenClip),
        new(16, KylOpen, KylClose),
        new(17, KitchenDoor1Closed, KitchenDoor1OpenClip),
        new(18, KitchenDoor1Open, KitchenDoor1Close),
        new(19, KitchenDoor2Closed, KitchenDoor2OpenClip),
        new(20, KitchenDoor2Open, KitchenDoor2Close),
        new(21, Loda1Closed, Loda1OpenClip),
        new(22, Loda1Open, Loda1Close),
        new(23, Loda2Closed, Loda2OpenClip),
        new(24, Loda2Open, Loda2Close, Spend.DisarmsFirst),
        new(25, Garde1Closed, Garde1OpenClip),
        new(26, Garde1Open, Garde1Close),
        new(28, BakluckaClosed, BakluckaOpen),
        new(29, BakluckaOpen, BakluckaClose),
        new(30, MotorhuvClosed, MotorhuvOpen),
        new(31, MotorhuvOpen, MotorhuvClose),
    ];

    /// <summary>The rows the ray carries out itself.</summary>
    public static readonly Row[] Specials =
    [
        new(27, [BakluckaLocked], static (r, hit) => r.TheLockedBoot(hit)),
        new(32, [Garageport], static (r, hit) => r.ThePort(hit)),
        new(33, [MicroDoor], static (r, hit) => r.TheMicrowave(hit)),
        new(34, [PrisonDoorLocked], static (r, hit) => r.TheLockedCage(hit)),
        new(35, [FanHurt], static (r, _) => r.TheFan()),
        new(36, [Window], static (r, _) => r.TheWindow()),
        new(37, [GiljotinSpak], static (r, hit) => r.TheGuillotineLever(hit)),
        new(38, [SecretDoorButton], static (r, hit) => r.TheSecretDoorButton(hit)),
        new(39, [BastuspakOff], static (r, hit) => r.TheHeaterSwitch(hit, on: true)),
        new(40, [BastuspakOn], static (r, hit) => r.TheHeaterSwitch(hit, on: false)),
        new(41, [BastubomUppe], static (r, hit) => r.LowerTheBar(hit)),
        new(42, [BastubomNere], static (r, hit) => r.RaiseTheBar(hit)),
        new(43, [BrokenCarDoor], static (r, hit) => r.TheBrokenCarDoor(hit)),
        new(44, [Handskfack], static (r, hit) => r.TheGloveBox(hit)),
        new(45, [PlayerSteal], static (r, _) => r.TheCrow()),
        new(46, [Tavelspak], static (r, hit) => r.ThePictureLever(hit)),
        new(47, [BurDoor], static (r, hit) => r.TheCageDoor(hit)),
        new(48, [GallerHole], static (r, hit) => r.TheWellGate(hit)),
        new(49, [Floor, Untagged, RemoteLock], static (r, _) =>
        {
            r.Hide();
            r.Disarm();
        }),
    ];

    /// <summary>The table in its order. The tags are distinct, so at most one row answers a tag.</summary>
    public static readonly Row[] Rows = [.. Requests.Select(q => q.ToRow()).Concat(Specials).OrderBy(r => r.Number)];

    private static readonly Dictionary<string, Row> ByTag = Rows.SelectMany(r => r.Tags.Select(t => (t, r))).ToDictionary(p => p.t, p => p.r, StringComparer.Ordinal);

    /// <summary>The row of a tag, or null: a tag no row names keeps the button as it is and the press armed.</summary>
    public static Row? RowFor(string tag) => ByTag.GetValueOrDefault(tag);

    // ---- Requests -----------------------------------------------------------------------------------------------

    private void Request(SceneObject hit, string clip)
    {
        Show();
        if (openTheDoor) Play(hit, clip);
    }

    private void RequestOnce(SceneObject hit, string clip)
    {
        Show();
        if (Once()) Play(hit, clip);
    }

    private void RequestDisarmed(SceneObject hit, string clip)
    {
        Show();
        if (!openTheDoor) return;
        Disarm();
        Play(hit, clip);
    }
}
