using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// The house as each day end leaves it for the next morning, checked row by row on the real house right after the
/// reset, every row that does not hold named at once. Before the day end everything a row checks was set the
/// other way, so that no row holds by chance.
/// </summary>
public class DayEndStateTests
{
    private static readonly Vector3 StartMark = new(23.9f, 4.2f, 17.2f), HerStart = new(14.3f, -4.2f, 3.5f);

    /// <summary>A spot in bed 2's button zone, where the player hides under that bed.</summary>
    private static readonly Vector3 ByBed2 = new(28.8f, 4.2f, 4.6f);

    private sealed record Row(string Name, Func<DayEndHouse, bool> Holds);

    /// <summary>What either day end leaves: the state the next morning starts from.</summary>
    private static IEnumerable<Row> Both(float padAlpha) =>
    [
        new("the cover is black", h => h.EndDay.blackScreenTexture.EffectiveAlpha == 1f),
        new("the player is inactive 1.38 above the start mark, facing the room", h => !h.Player.ActiveSelf
            && Near(h.Player.Transform.Position, StartMark + new Vector3(0f, 1.38f, 0f))
            && Near(h.Player.Transform.Forward, Vector3.UnitX)),
        new("the bed view shows", h => h.House.Day.playerInBed.ActiveSelf),
        new("the wake-up is at its first pose at speed -50", h => WakeUp(h).Speed == -50f && WakeUp(h).Time == 0f
            && Near(h.House.Day.animationHolder.Transform.LocalPosition, h.ViewAtLoad)),
        new("the look is level and its own again", h => h.Look.rotationx == 0f && h.Camera.Transform.LocalRotation == Quaternion.Identity
            && h.Look.Enabled),
        new("both rays are on", h => !h.O(HousePlayerBody.UseRay).GetComponent<openDoors>()!.playerTaken
            && !h.O(HouseItems.HandHolderName).GetComponent<PickUp>()!.playerTaken),
        new($"the pad's pictures are at {padAlpha}", h => h.House.Day.joystickTexture.Color.W == padAlpha && h.House.Day.joystickRingTexture.Color.W == padAlpha),
        new("the pad, crouch, option button, aim dot and steam are hidden", h => Hidden(h, HouseControls.JoystickParent, HouseControls.CrouchButtonParent,
            HouseControls.OptionButton, HouseControls.MittPrick, HouseDayEnd.BastuSteam, HouseDayEnd.SpraySound)),
        new("the item holders show", h => Shown(h, "dropButtonHolder", "shootButtonHolder", "remoteAndSprayButtonParent")),
        new("she is active at her start with her AI off", h => h.Harlox.ActiveSelf && Near(h.Harlox.Transform.Position, HerStart) && !h.Her.Enabled),
        new("her capture is over", h => !h.Her.playerGetCaught && !h.Her.attackingPlayer && !h.Her.huntPlayer && !h.Her.playerInHole && !h.Her.spiderIsDead),
        new("she still follows", h => h.Her.harloxIsFollow),
        new("both musics fade out from the moment the cover comes down", h => h.MusicOutAt == h.CoverAt),
    ];

    private static readonly Row[] AfterEndDay =
    [
        .. Both(0f),
        new("the cover came down 2 s in", h => Math.Abs(h.CoverAt - h.StartedAt - 2.0) < 1e-3),
        new("the death fall is at its first pose at speed -50", h => h.Camera.GetComponent<ClipPlayer>()![playerCaught.PlayerDie]!.Speed == -50f
            && h.Camera.Transform.LocalPosition == Vector3.Zero),
        new("standing speeds", h => h.Body is { forwardSpeed: 5f, backwardSpeed: 4f, sidestepSpeed: 5f }),
        new("field of view 60", h => h.Camera.GetComponent<Camera>()!.FieldOfView == 60f),
        new("the head is level", h => h.O(HousePlayerRig.CameraShakeAnim).Transform.LocalRotation == Quaternion.Identity),
        new("no frost", h => !h.Freeze.freezeON && h.Freeze.FreezeScreen.CrossFadeAlphaValue < 0.1f),
        new("the caught sound may play again", h => !h.Caught.soundPlaying),
        new("the look pad shows", h => Shown(h, "LookPad")),
        new("the crank, bed, coffin, car, spray and remote buttons are hidden", h => Hidden(h, HouseControls.BrunnsvevButton, HouseControls.BedButton1,
            HouseControls.BedButton2, HouseControls.BedButton3, HouseControls.CoffinButton1, HouseControls.CoffinButton2, HouseControls.CarButton,
            HouseControls.SprayButton, HouseControls.UseRemoteButton)),
        new("no one hides in the coffins or the car", h => !Hiding(h, HouseControls.CoffinButton1) && !Hiding(h, HouseControls.CoffinButton2)
            && !Hiding(h, HouseControls.CarButton)),
        new("the trap's release shows with its image off", h => Shown(h, HouseControls.TrapButton, HouseControls.TrapBar)
            && !h.O(HouseControls.TrapButton).GetComponent<Image>()!.Enabled),
        new("her catch, pepper and car flags are clear", h => h.Her is
        {
            playerFallDeath: false, dontHitPlayer: false, hitByPepper: false, hitByPepperStart: false,
            harloxPepperReact: false, HarloxGonnaSmack: false, harloxStandBesideCar: false,
        }),
        new("she still sees what her eye last saw: the player, before the reset", h => h.Her.seePlayer),
        new("her other flags are as they were", h => h.Her is { playerHaveTeddy: true, playerStartCar: true, harloxLookUnderBed: true, timerBed: 2.5f }),
        new("the outdoor and underground ambiences fade out, the house's in", h => h.Ambience(HouseSoundPlayers.AmbOutdoor).fadeDown
            && h.Ambience(HouseSoundPlayers.AmbUnder).fadeDown && h.Ambience(HouseSoundPlayers.AmbHouse).fadeUp),
    ];

    private static readonly Row[] AfterUnderBed =
    [
        .. Both(0.5f),
        new("the cover came down 1.7 s in", h => Math.Abs(h.CoverAt - h.StartedAt - 1.7) < 1e-3),
        new("speeds, field of view and frost as they were", h => h.Body is { forwardSpeed: 1f, backwardSpeed: 1f, sidestepSpeed: 1f }
            && h.Camera.GetComponent<Camera>()!.FieldOfView == 42f && h.Freeze.freezeON),
        new("the held item lies where the player hid", h => h.Dropped is { } item && Flat(item.Transform.Position - ByBed2) < 1.5f
            && !h.Controller.GetComponent<InventoryController>()!.haveHammare),
        new("the drop button is hidden", h => Hidden(h, HouseControls.DropObjectButton)),
        new("the bed buttons' holder shows, and the buttons that showed are hidden with no one hiding", h => Shown(h, HouseControls.AllBedButtons)
            && Hidden(h, HouseControls.BedButton2, HouseControls.BedButton3)
            && !Hiding(h, HouseControls.BedButton2) && !Hiding(h, HouseControls.BedButton3)),
        new("a bed button that was hidden is left as it was", h => Hiding(h, HouseControls.BedButton1)),
        new("bed 2's view is hidden, at rest at (0, 90, 0), no longer on her and with its look back", h => !h.O("underBed2").ActiveSelf
            && Near(h.O("BedCam2").Transform.LocalRotation, Euler.ToQuaternion(0f, 90f, 0f))
            && !h.O("BedCam2").GetComponent<BedView>()!.lookAtHarlox && h.O("BedCam2").GetComponent<CameraFollowExample>()!.Enabled),
        new("she no longer looks under a bed, nor knows one hides there", h => h.Her is
        {
            harloxLookUnderBed: false, hidingUnderBed1: false, hidingUnderBed2: false, hidingUnderBed3: false, playerHidingUnderBed: false,
        }),
        new("her other flags are as they were", h => h.Her is { hitByPepper: true, HarloxGonnaSmack: true, dontHitPlayer: true, harloxStandBesideCar: true }),
        new("for 0.1 s before the reset the player was out with her AI on and both rays off", h => h.OutForAMoment),
    ];

    [Fact]
    public void AfterHerCatchTheHouseIsReadyForTheNextMorning()
    {
        using var h = new DayEndHouse();
        h.CatchInTheBedroom();
        h.StartedAt = h.StepUntil(() => h.EndDay.enDayStart);
        // The capture has held the player, turned the head and taken the rays; the rest is set here the other way.
        h.Camera.GetComponent<Camera>()!.FieldOfView = 42f;
        h.Look.rotationx = 25f;
        h.Freeze.freezeON = true;
        foreach (var name in new[]
                 {
                     HouseControls.BrunnsvevButton, HouseControls.BedButton1, HouseControls.BedButton2, HouseControls.BedButton3,
                     HouseControls.CoffinButton1, HouseControls.CoffinButton2, HouseControls.CarButton, HouseControls.SprayButton,
                     HouseControls.UseRemoteButton, HouseDayEnd.SpraySound, HouseDayEnd.BastuSteam,
                 })
        {
            h.O(name).SetActive(true);
        }
        foreach (var name in new[] { "dropButtonHolder", "shootButtonHolder", "remoteAndSprayButtonParent" }) h.O(name).SetActive(false);
        h.O(HouseControls.TrapButton).GetComponent<Image>()!.Enabled = true;
        foreach (var name in new[] { HouseControls.CoffinButton1, HouseControls.CoffinButton2, HouseControls.CarButton })
        {
            h.O(name).GetComponent<HideButton>()!.PlayerHiding = true;
        }
        h.RecordTheCover();

        // Her AI runs again until the reset, standing while the capture runs; her flags are set after its step.
        h.StepUntil(() => h.GameTime >= h.StartedAt + 6.8);
        h.Her.Enabled = true;
        h.Her.playerGetCaught = true;
        h.Step();
        SetAll(h.Her, true, "attackingPlayer", "huntPlayer", "playerFallDeath", "dontHitPlayer", "playerInHole", "spiderIsDead", "hitByPepper",
            "hitByPepperStart", "harloxPepperReact", "HarloxGonnaSmack", "harloxStandBesideCar", "harloxIsFollow", "seePlayer", "playerHaveTeddy",
            "playerStartCar", "harloxLookUnderBed");
        h.Her.timerBed = 2.5f;
        h.StepUntil(() => h.NewDay.Starts.Count > 0);

        Faults(h, AfterEndDay);
    }

    [Fact]
    public void AfterHerLookUnderABedTheHouseIsReadyForTheNextMorningAndTheItemLiesWhereThePlayerHid()
    {
        using var h = new DayEndHouse();
        h.HandOver();
        h.Her.Enabled = true;
        h.Step();
        FPSControllerNEW.StandOn(h.Player, ByBed2);
        h.Player.Transform.Rotation = Euler.ToQuaternion(0f, 180f, 0f);
        var inventory = h.Controller.GetComponent<InventoryController>()!;
        inventory.haveHammare = true;
        inventory.hammare.SetActive(true);
        h.Body.SetSpeeds(FPSControllerNEW.Speeds.Crouching);
        h.Camera.GetComponent<Camera>()!.FieldOfView = 42f;
        h.Look.rotationx = 25f;
        h.Freeze.freezeON = true;
        h.Step();

        // Hidden under bed 2 as its hide button does it, its view turned to her, her look on that bed.
        h.Player.SetActive(false);
        var bed = h.O("underBed2");
        bed.SetActive(true);
        var bedCam = h.O("BedCam2");
        bedCam.Transform.LocalRotation = Euler.ToQuaternion(10f, 40f, 0f);
        bedCam.GetComponent<BedView>()!.lookAtHarlox = true;
        bedCam.GetComponent<CameraFollowExample>()!.Enabled = false;
        h.O(HouseControls.BedButton1).GetComponent<HideButton>()!.PlayerHiding = true;
        foreach (var name in new[] { HouseControls.BedButton2, HouseControls.BedButton3 })
        {
            h.O(name).SetActive(true);
            h.O(name).GetComponent<HideButton>()!.PlayerHiding = true;
        }
        h.Her.playerGetCaught = true;
        SetAll(h.Her, true, "attackingPlayer", "huntPlayer", "harloxLookUnderBed", "hidingUnderBed1", "hidingUnderBed2", "hidingUnderBed3",
            "playerHidingUnderBed", "playerInHole", "spiderIsDead", "hitByPepper", "HarloxGonnaSmack", "dontHitPlayer", "harloxStandBesideCar",
            "harloxIsFollow");
        h.Step();

        h.StartedAt = h.GameTime;
        h.Her.StartSequence(h.UnderBed.EndDayUnderBed());
        h.RecordTheCover();
        h.StepUntil(() => h.GameTime >= h.StartedAt + 6.75);
        h.OutForAMoment = h.Player.ActiveSelf && h.Her.Enabled && h.O(HousePlayerBody.UseRay).GetComponent<openDoors>()!.playerTaken
                          && h.O(HouseItems.HandHolderName).GetComponent<PickUp>()!.playerTaken;
        h.StepUntil(() => h.NewDay.Starts.Count > 0);
        h.Dropped = h.Engine.AllObjects.SingleOrDefault(o => o.Name == inventory.newHammare.Name + "(Clone)" && !o.IsDestroyed);

        Faults(h, AfterUnderBed);
    }

    private static void Faults(DayEndHouse h, IEnumerable<Row> rows)
    {
        var faults = rows.Where(r => !r.Holds(h)).Select(r => r.Name).ToList();
        Assert.True(faults.Count == 0, "After the day end:\n" + string.Join("\n", faults));
    }

    private static ClipState WakeUp(DayEndHouse h) => h.House.Day.animationHolder.GetComponent<ClipPlayer>()![startNewDay.PlayerInBedClip]!;

    private static bool Hidden(DayEndHouse h, params string[] names) => names.All(n => !h.O(n).ActiveSelf);

    private static bool Shown(DayEndHouse h, params string[] names) => names.All(n => h.O(n).ActiveSelf);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.02f;

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static void SetAll(EnemyAIHarlox her, bool value, params string[] fields)
    {
        foreach (var f in fields) typeof(EnemyAIHarlox).GetField(f)!.SetValue(her, value);
    }

    private static bool Hiding(DayEndHouse h, string button) => h.O(button).GetComponent<HideButton>()!.PlayerHiding;
}
