/*
 * Ties each prop's plain name to two fields of a furnitureControlls instance, its template and its
 * home, so that code can go through the props in a loop instead of naming every field. The table
 * is static and holds no scene objects itself: a row's two delegates are handed an instance and
 * return references to that instance's own fields. A row therefore shows whatever the fields hold
 * at the moment of the call, and the order of the rows is the order of the reset.
 */
namespace FiveDays.Game;

public partial class furnitureControlls
{
    /// <summary>
    /// A template field is reached through the table only if a row names it, so a new prop needs
    /// this field, a home below and a row. The row's name need not match the field: "LitetBordVR"
    /// goes with bordVR, "MetalCanOuthouse" with BurkOH.
    /// </summary>
    public SceneObject bordVR, lampaVR, TavlaVR, TavlaRumBV, LampaRumBV, LjusstakeHall, LjusstakeHall2, LjusstakeCellar;
    public SceneObject LitenTavla1, LitenTavla2, LitenTavla3, TavlaSR1, ChairSR1, Galge, LampaSR2, LitetBordSR3, TavlaSR3;
    public SceneObject TavlaKitchen, Tallrik1, Tallrik2, Tallrik3, GallerDoor, WoodenBox, Pedistal, Manikin, BurkOH, TavlaOH;

    /// <summary>
    /// Homes pair with templates by row, not by position or spelling: LjusstakeHall2 belongs with
    /// LjusstakeHallPos2, where the digit comes last.
    /// </summary>
    public Transform bordVRPos, lampaVRPos, TavlaVRPos, TavlaRumBVPos, LampaRumBVPos, LjusstakeHallPos, LjusstakeHallPos2, LjusstakeCellarPos;
    public Transform LitenTavla1Pos, LitenTavla2Pos, LitenTavla3Pos, TavlaSR1Pos, ChairSR1Pos, GalgePos, LampaSR2Pos, LitetBordSR3Pos, TavlaSR3Pos;
    public Transform TavlaKitchenPos, Tallrik1Pos, Tallrik2Pos, Tallrik3Pos, GallerDoorPos, WoodenBoxPos, PedistalPos, ManikinPos, BurkOHPos, TavlaOHPos;

    /// <summary>
    /// Returns the field by reference, so a caller can assign through it as well as read:
    /// row.Template(f) = x sets the field on f.
    /// </summary>
    public delegate ref SceneObject TemplateSlot(furnitureControlls f);

    /// <summary>
    /// Separate from TemplateSlot because a ref return must match the field's type exactly.
    /// </summary>
    public delegate ref Transform HomeSlot(furnitureControlls f);

    /// <summary>One prop the reset puts back: its plain name, its template and its home.</summary>
    public sealed record Row(string Name, TemplateSlot Template, HomeSlot Home);

    /// <summary>The 27 props in the order of the reset.</summary>
    public static readonly Row[] Rows =
    [
        new("LitetBordVR", static f => ref f.bordVR, static f => ref f.bordVRPos),
        new("LampaVR", static f => ref f.lampaVR, static f => ref f.lampaVRPos),
        new("TavlaVR", static f => ref f.TavlaVR, static f => ref f.TavlaVRPos),
        new("RumBVTavla", static f => ref f.TavlaRumBV, static f => ref f.TavlaRumBVPos),
        new("RumBVLampa", static f => ref f.LampaRumBV, static f => ref f.LampaRumBVPos),
        new("LjusstakeHall", static f => ref f.LjusstakeHall, static f => ref f.LjusstakeHallPos),
        new("LjusstakeHall2", static f => ref f.LjusstakeHall2, static f => ref f.LjusstakeHallPos2),
        new("LjusstakeCellar", static f => ref f.LjusstakeCellar, static f => ref f.LjusstakeCellarPos),
        new("LitenTavla1", static f => ref f.LitenTavla1, static f => ref f.LitenTavla1Pos),
        new("LitenTavla2", static f => ref f.LitenTavla2, static f => ref f.LitenTavla2Pos),
        new("LitenTavla3", static f => ref f.LitenTavla3, static f => ref f.LitenTavla3Pos),
        new("TavlaSR1", static f => ref f.TavlaSR1, static f => ref f.TavlaSR1Pos),
        new("ChairSR1", static f => ref f.ChairSR1, static f => ref f.ChairSR1Pos),
        new("Galge", static f => ref f.Galge, static f => ref f.GalgePos),
        new("LampaSR2", static f => ref f.LampaSR2, static f => ref f.LampaSR2Pos),
        new("LitetBordSR3", static f => ref f.LitetBordSR3, static f => ref f.LitetBordSR3Pos),
        new("TavlaSR3", static f => ref f.TavlaSR3, static f => ref f.TavlaSR3Pos),
        new("TavlaKitchen", static f => ref f.TavlaKitchen, static f => ref f.TavlaKitchenPos),
        new("Tallrik1", static f => ref f.Tallrik1, static f => ref f.Tallrik1Pos),
        new("Tallrik2", static f => ref f.Tallrik2, static f => ref f.Tallrik2Pos),
        new("Tallrik3", static f => ref f.Tallrik3, static f => ref f.Tallrik3Pos),
        new("GallerDoor", static f => ref f.GallerDoor, static f => ref f.GallerDoorPos),
        new("WoodenBox", static f => ref f.WoodenBox, static f => ref f.WoodenBoxPos),
        new("Pedistal", static f => ref f.Pedistal, static f => ref f.PedistalPos),
        new("ManikinDoll", static f => ref f.Manikin, static f => ref f.ManikinPos),
        new("MetalCanOuthouse", static f => ref f.BurkOH, static f => ref f.BurkOHPos),
        new("OldHouseTavla", static f => ref f.TavlaOH, static f => ref f.TavlaOHPos),
    ];
}
