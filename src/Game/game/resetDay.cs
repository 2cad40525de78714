namespace FiveDays.Game;

/// <summary>Closes the house's doors and drawers at every day end, on "GameController".</summary>
public partial class resetDay : Component
{
    public virtual void resetDays() { }
    public SceneObject door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    public SceneObject loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public SceneObject kylDoor;
    public SceneObject kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public SceneObject vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;
}
