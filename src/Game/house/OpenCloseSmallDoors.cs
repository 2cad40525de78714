namespace FiveDays.Game;

/// <summary>Watches a small door.</summary>
public partial class OpenCloseSmallDoors : Component
{
}
