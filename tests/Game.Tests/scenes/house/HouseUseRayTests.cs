/*
 * Checks the use ray from both ends: that each thing it can work is built and wired as its script
 * expects, and that a player can really reach and work it. The first class builds the bare house
 * for each test, compares names, tags, colliders, clips and references, and runs clips to their
 * end to measure where the pieces come to rest. The second class shares one opened house. There
 * the player is put somewhere and aimed, the use button is pressed through the canvas, and the
 * tags or the player's place are read after a wait.
 */
using System.Reflection;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The use ray fitted onto the house: every target and what it sets going, checked as built.</summary>
public class HouseUseRayTests
{
    /// <summary>What the ray hits: the one object with the tag, the solid collider, its own renderer and the clips played on it.</summary>
    public static readonly (string Name, string Tag, string[] Clips)[] Targets =
    [
        ("bastuBom", BastubomUppe, [BastuBomNer, BastuBomUpp]),
        ("bastuSpak", BastuspakOff, [BastuSpakOn, BastuSpakOff]),
        ("BurDoor", BurDoor, [BurDoorOpen]),
        ("handskfack", Handskfack, [HandskfackOpen]),
        (HouseUseRay.MicrowaveDoor, MicroDoor, [MicroDoorOpen]),
        ("Tavelspak", Tavelspak, [TavelspakClip]),
        ("wellGate", GallerHole, [GallerHoleClip]),
        ("garageportHandle", Garageport, []),
        ("secretDoorButton", SecretDoorButton, []),
        ("giljotinspak", GiljotinSpak, []),
        ("fanCollider", FanHurt, []),
        ("brokencardoor", BrokenCarDoor, []),
        (HouseUseRay.CrowPanel, PlayerSteal, []),
        ("kitchenWindowLeaf", Window, []),
    ];

    /// <summary>Objects the rows play a clip on that are not what the ray hit.</summary>
    public static readonly (string Name, string Clip)[] Players =
    [
        ("garageportAnimHolder", GarageportOpen), ("secretDoor", SecretDoorOpenLittle), ("giljotin", GiljotinClips.GiljotinOn),
        (HouseAmbience.Bookshelf, BookShelfMove), ("fan", FanSpinn), (CameraFollowExample.MainCamera, Footsteps.PlayerHurt),
    ];

    /// <summary>
    /// Builds only the scene, without the opening or a player at the controls. Each caller gets a
    /// fresh one and disposes of it, so clips run to their end in one test do not show in another.
    /// </summary>
    private static EngineFixture House() => new(s => HouseScene.Build(s));

    [Fact]
    public void EveryTargetAndEveryReferenceOfTheRayIsFittedOntoTheHousesOwnObjects()
    {
        using var fx = House();
        var scene = fx.Scene;
        var faults = new List<string>();
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        foreach (var (name, tag, clips) in Targets)
        {
            var o = scene.Single(name);
            Expect(o.CompareTag(tag), $"{name} is tagged '{o.Tag}', not '{tag}'");
            // Only colliders on the object itself are looked at. One on a child would make the ray
            // hit the child, which does not carry the tag.
            Expect(o.GetComponents<BoxCollider>().Any(c => c is { IsTrigger: false, Enabled: true }), $"{name} has no solid collider of its own");
            Expect(o.GetComponent<MeshRenderer>() is { Mesh: not null }, $"{name} is not drawn on its own");
            // Comparing with true turns a missing clip player, which yields null, into a fault as
            // well.
            foreach (var clip in clips) Expect(o.GetComponent<ClipPlayer>()?.HasClip(clip) == true, $"{name} has no clip {clip}");
        }
        foreach (var (name, clip) in Players) Expect(scene.Single(name).GetComponent<ClipPlayer>()?.HasClip(clip) == true, $"{name} has no clip {clip}");
        var port = scene.Single("garageportAnimHolder").GetComponent<ClipPlayer>()![GarageportOpen]!.Clip;
        // A track on any other path would drag the holder or its other children along with the
        // panel.
        Expect(port.Tracks.All(t => t.Path == "garagePortPanel"), "the port's clip moves more than its panel");
        var slide = scene.Single(HouseAmbience.Bookshelf).GetComponent<ClipPlayer>()![BookShelfMove]!.Clip;
        // The record is started by an event in the shelf's clip. It must name the method as
        // playSkiva has it and lie within a millisecond of the clip's end.
        Expect(slide.Events.Any(e => e.Method == nameof(playSkiva.SkivLjud) && MathF.Abs(e.Time - slide.Length) < 1e-3f), "the record does not start at the end of the shelf's slide");
        Expect(scene.Single("fan").GetComponent<ClipPlayer>()!.DefaultClip == FanSpinn, "the fan does not turn from the start");
        var loose = scene.Single(BrokenCarDoor);
        // Kinematic keeps the door hanging on the car until something releases it. The body is
        // there from the start so that it can then fall.
        Expect(loose.GetComponent<Rigidbody>() is { IsKinematic: true } && loose.GetComponent<destroyCarDoor>() is not null, "the loose car door is not a held body that can come away");
        Expect(scene.Single(HouseUseRay.CrowPanel).Parent?.GetComponent<CrowControl>() is not null, "the crow's panel does not hang under the crow");

        var useRay = scene.Single(HousePlayerBody.UseRay);
        var ray = useRay.GetComponent<openDoors>()!;
        // Goes over the public reference fields by reflection, so a field added to openDoors is
        // checked without a change here. Value types are left out because they cannot be unset.
        foreach (var f in typeof(openDoors).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType))
        {
            var value = f.GetValue(ray);
            // Scene objects and components are asked whether they still exist, because a destroyed
            // one need not be null. A null matches neither type and falls to the last case, which
            // is false.
            Expect(value switch { SceneObject o => o.Exists(), Component c => c.Exists(), _ => value is not null }, $"openDoors.{f.Name} is not set");
        }
        Expect(ray.doorRay == useRay && useRay.GetComponent<Platform.Audio.AudioSource>() is not null, "the ray has no origin or no source of its own");
        // Both must hold the same obstacle and it must sit on the sauna door itself. With two
        // obstacles, she would go on walking by one that the ray no longer changes.
        Expect(ray.harlox.GetComponent<EnemyAIHarlox>()?.bastuDoorCarv == ray.bastuDoorCarv && ray.bastuDoorCarv.SceneObject == ray.bastuDoor, "she and the ray do not share the sauna door's obstacle");
        Expect(ray.footstepScriptHolder.GetComponent<Footsteps>() is not null, "the hurt does not jolt the head-bob object");
        // ActiveSelf is the object's own switch, so one that is hidden merely because its parent
        // is off still counts as showing.
        foreach (var hidden in new[] { ray.openDoorButton, ray.needCarkeyText, ray.garageportLockedText, ray.microSparks, ray.secretDoorTrigger, ray.noiceObjectBastu, ray.bastuSteam })
        {
            Expect(!hidden.ActiveSelf, $"{hidden.Name} shows at load");
        }
        // The levers held by the ray must be the very objects whose tags, colliders and clips were
        // checked above.
        Expect(ray.bastuSpak == scene.Single("bastuSpak") && ray.bastuBom == scene.Single("bastuBom") && ray.tavelspak == scene.Single("Tavelspak"), "the ray plays its lever clips elsewhere");
        var press = ray.openDoorButton.GetComponent<pressOpenDoor>();
        Expect(press is not null && press.doorScriptHolder == useRay && press.btn1 == ray.openDoorButton.GetComponent<Button>(), "the use button does not arm the ray");
        Expect(scene.Single(HouseStart.GameController).GetComponent<CheckExitDoor>()?.dooropener == useRay, "the front-door escape does not switch the use ray off");
        Expect(scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()?.doorRayHolder == useRay, "the garage padlock does not tell the use ray");
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void EveryClipEndsWhereItsPieceMustStand()
    {
        using var fx = House();
        var scene = fx.Scene;
        var faults = new List<string>();
        // Takes a clip straight to its last pose without waiting for its length. Callers step the
        // engine once afterwards, before they measure colliders.
        void End(string holder, string clip)
        {
            var clips = scene.Single(holder).GetComponent<ClipPlayer>()!;
            clips.Play(clip);
            clips.Finish(clip);
        }
        // Centre passes over triggers and gives the middle of the first solid box, while Box gives
        // the upright world box round the object's collider. Both are worked out afresh on each
        // call, so they follow the pose of the moment.
        Vector3 Centre(string name) => Obb.Of(scene.Single(name).GetComponents<BoxCollider>().First(c => !c.IsTrigger)).Centre;
        (Vector3 Min, Vector3 Max) Box(string name) => Bounds(Obb.Of(scene.Single(name).GetComponent<BoxCollider>()!));

        End("bastuBom", BastuBomNer);
        fx.Step();
        var bar = Box("bastuBom");
        var doorway = scene.Single("bastuDoorLeaf").Transform.Position;
        // The bar must reach at least 0.8 m past the doorway's centre on both sides. Its lowest
        // and highest point added together are twice its middle height, so 2.4 with 0.2 to spare
        // means a middle at 1.2 m, give or take 0.1.
        if (bar.Min.Z > doorway.Z - 0.8f || bar.Max.Z < doorway.Z + 0.8f || MathF.Abs(bar.Min.Y + bar.Max.Y - 2.4f) > 0.2f) faults.Add($"the bar down lies at {bar.Min}..{bar.Max}, not across the doorway at {doorway}");
        // Lifted from the lowered pose, so the clip must carry the bar all the way back up by
        // itself.
        End("bastuBom", BastuBomUpp);
        fx.Step();
        if (Box("bastuBom").Min.Y < 1.1f) faults.Add("the bar up does not stand beside the door");

        // These three move separate pieces, so one step after the last serves them all.
        End("garageportAnimHolder", GarageportOpen);
        End(HouseAmbience.Bookshelf, BookShelfMove);
        End("wellGate", GallerHoleClip);
        fx.Step();
        var panel = Box("garagePortPanel");
        if (panel.Min.Y < 4.2f) faults.Add($"the open port hangs down to {panel.Min.Y}, into its opening");
        var shelf = Box("bookshelfBody");
        if (shelf.Max.X > 9.5f) faults.Add($"the slid bookshelf still covers the gap, to x {shelf.Max.X}");
        if (MathF.Abs(Centre("wellGate").X - Backyard.WellCentre.X) < 1.5f) faults.Add("the gate still closes the well's gap");

        // What lies in the microwave is behind its door, and in reach once the door is open.
        var note = scene.Single("padlockCodePL1").Transform.Position + new Vector3(0f, 0.05f, 0f);
        // Looks down on the note from 0.8 m above and 1.8 m in front, roughly as a player before
        // the microwave would.
        var front = note + new Vector3(0f, 0.8f, 1.8f);
        // Casts the line anew on each call, so the same view can be tried with the door shut and
        // then open. The mask leaves out the player's layer.
        string Between() => fx.Engine.Physics.Linecast(front, note, out var hit, ~(1 << FPSControllerNEW.PlayerLayer)) ? hit.SceneObject.Name : "nothing";
        // Must come before the loop below, which opens this door.
        if (Between() != HouseUseRay.MicrowaveDoor) faults.Add($"the shut microwave shows what lies in it: the line meets {Between()}");

        foreach (var (name, clip) in new[] { (HouseUseRay.MicrowaveDoor, MicroDoorOpen), ("BurDoor", BurDoorOpen), ("Tavelspak", TavelspakClip), ("bastuSpak", BastuSpakOn), ("handskfack", HandskfackOpen) })
        {
            var o = scene.Single(name);
            // The rest pose is kept before the clip runs, since the turn is measured against it.
            var rest = o.Transform.Rotation;
            End(name, clip);
            fx.Step();
            // The angle between two rotations is twice the arc cosine of their dot product. The
            // absolute value is needed because a quaternion and its negative are the same
            // rotation, and the clamp because rounding above 1 would give NaN. A dot product of
            // 0.707 gives 90 degrees, and the 60 asked for below is one of 0.866.
            float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rest, o.Transform.Rotation)), 0f, 1f)) * 180f / MathF.PI;
            if (turned < 60f) faults.Add($"{name} turns only {turned:0} degrees on {clip}");
        }
        // The line may now end at nothing or at what lies inside. Only the casing or the door in
        // its way is a fault.
        if (Between() is "microwave" or HouseUseRay.MicrowaveDoor) faults.Add("what lies in the open microwave is walled in");

        // The small doors swing out of their boxes, toward the player.
        if (Centre(HouseUseRay.MicrowaveDoor).Z < 1.5f) faults.Add("the microwave's door swings into the microwave");
        // Reads the pose the loop above left, with each door at the end of its opening clip.
        if (Centre("BurDoor").Z < 2.7f) faults.Add("the cage door swings into the cage");
        if (Centre("handskfack").Y > 1.3f) faults.Add("the glove box still hides what lies in it");
        HouseFixture.NoFaults(faults);
    }

    [Fact]
    public void ThePulledCarDoorFallsToTheGarageFloorBesideTheCar()
    {
        using var fx = House();
        // Lets the house settle for two steps before the hanging place is noted.
        fx.Step(2, 0.02f);
        var door = fx.Scene.Single(BrokenCarDoor);
        var hung = door.Transform.Position;
        // Releasing the body is all that is done here, so the fall is left to gravity and to what
        // the door strikes on its way.
        door.GetComponent<Rigidbody>()!.IsKinematic = false;
        fx.StepSeconds(3f, 0.02f);
        var lies = door.Transform.Position;
        Assert.True(lies.Y < 0.6f && Vector2.Distance(new(lies.X, lies.Z), new(hung.X, hung.Z)) < 2.5f, $"the door hung at {hung} and came to rest at {lies}");
        // The door must come to rest at least 1.2 m from the car's centre on the low x side, or it
        // would lie within the body.
        Assert.True(lies.X < Garage.CarCentre.X - 1.2f, $"the door fell into the car, to {lies}");
    }

    /// <summary>The world box that holds a turned box.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Obb b)
    {
        // Along each world axis a turned box reaches as far as the sum of its half sizes, each
        // times the size of its own axis in that direction. A square with half sizes of 1, turned
        // by 45 degrees, reaches 0.707 + 0.707, about 1.41.
        var reach = Vector3.Abs(b.AxisX) * b.Half.X + Vector3.Abs(b.AxisY) * b.Half.Y + Vector3.Abs(b.AxisZ) * b.Half.Z;
        return (b.Centre - reach, b.Centre + reach);
    }
}

/// <summary>The use button worked through the canvas in the real house, after the opening.</summary>
public class HouseUseRayPressTests(OpenedHouse house) : IClassFixture<OpenedHouse>
{
    private Scene Scene => house.Scene;

    private SceneObject Button => Scene.Single(HouseControls.OpenDoorButton);

    /// <summary>
    /// Checks that the button shows before tapping it, so a ray that misses fails here with the
    /// name of what it met, and not later on an unchanged tag.
    /// </summary>
    private void Press()
    {
        Assert.True(Button.ActiveInHierarchy, $"the use button does not show; the ray meets {Seen()}");
        house.Tap(Button);
    }

    /// <summary>
    /// Repeats the ray's cast from its own origin, with its own reach and without the player's
    /// layer. The result is the name, a space and the quoted tag, and the reach test below relies
    /// on that form.
    /// </summary>
    private string Seen()
    {
        var eye = Scene.Single(HousePlayerBody.UseRay).Transform;
        return house.Engine.Physics.Raycast(eye.Position, eye.Forward, openDoors.Reach, out var hit, ~(1 << FPSControllerNEW.PlayerLayer)) ? $"{hit.SceneObject.Name} '{hit.SceneObject.Tag}'" : "nothing";
    }

    [Fact]
    public void FacingDoor1FromTheHallAPressOpensItAndASecondClosesIt()
    {
        var leaf = Scene.Single("door1Leaf");
        house.Put(new Vector3(15.8f, 0f, 13.2f), Compass.North.Yaw());
        house.Aim(leaf.Transform.Position);
        Press();
        house.StepSeconds(1.05f);
        Assert.Equal("innerdoorOpen", leaf.Tag);

        // The leaf has swung since the first press, so the ray is aimed at it again before the
        // second.
        house.Aim(leaf.Transform.Position);
        Press();
        house.StepSeconds(1.05f);
        Assert.Equal("innerdoorClosed", leaf.Tag);
    }

    [Fact]
    public void AtTheKitchenWindowAPressLandsThePlayerInTheYard()
    {
        house.Put(new Vector3(25f, 0f, 1.6f), Compass.North.Yaw());
        house.Aim(Scene.Single("kitchenWindowLeaf").Transform.Position);
        Press();
        // The player is switched off while climbing out and comes back once OutSeconds have
        // passed, so his place is read only after that.
        Assert.False(house.Player.ActiveSelf);
        house.StepSeconds(PlayerWindowController.OutSeconds + 0.1f);
        Assert.True(house.Player.ActiveInHierarchy);
        // The player's position is taken as the middle of the capsule, so half its height is
        // subtracted. With a height of 1.8, a position at 0.3 puts the feet at -0.6, the yard
        // level expected below.
        var feet = house.Player.Transform.Position - new Vector3(0f, house.Capsule.Height / 2f, 0f);
        Assert.True(feet.Z < -1f && MathF.Abs(feet.Y + 0.6f) < 0.2f, $"the player landed at {feet}");
        Assert.False(Scene.Single(HousePlayerBody.UseRay).GetComponent<openDoors>()!.canJumpOut);
    }

    [Fact]
    public void TheSaunaBarDropsAcrossTheClosedSaunaDoorAndLiftsAgain()
    {
        var bar = Scene.Single("bastuBom");
        var door = Scene.Single("bastuDoorLeaf");
        Assert.Equal("innerdoorClosed", door.Tag);
        house.Put(new Vector3(32.8f, Outbuildings.Y, -13.2f), Compass.East.Yaw());
        house.Aim(new Vector3(34.8f, 2.2f, -13.6f));
        Press();
        house.StepSeconds(1.05f);
        // Bar and door change their tags as a pair, so they are compared together: the door counts
        // as locked just while the bar is down.
        Assert.Equal(("bastubomNere", "bastudoorLocked"), (bar.Tag, door.Tag));

        // The lowered bar lies elsewhere, so the aim drops from 2.2 to 1.2 m and moves along the
        // door. This second press also puts the shared house back as it was.
        house.Aim(new Vector3(34.8f, 1.2f, -14.6f));
        Press();
        house.StepSeconds(1.05f);
        Assert.Equal(("bastubomUppe", "innerdoorClosed"), (bar.Tag, door.Tag));
    }

    /// <summary>What the ray works itself, each to be reached by a player standing or crouching before it.</summary>
    public static readonly TheoryData<string> Reachable = new()
    {
        "bastuBom", "bastuSpak", "BurDoor", "handskfack", HouseUseRay.MicrowaveDoor, "Tavelspak", "wellGate",
        "garageportHandle", "secretDoorButton", "giljotinspak", "fanCollider", HouseUseRay.CrowPanel,
    };

    /// <summary>
    /// Searches for a place to stand instead of naming one, so moving a target or its furniture
    /// does not break the test as long as some spot still works. The first success ends it, and
    /// otherwise each stand tried is listed with what the ray met there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reachable))]
    public void EveryTargetTheRayWorksItselfIsInReachOfAPlayerBeforeIt(string name)
    {
        // The glove box is reached once the loose door is off, the crow's panel once its cage door is open.
        if (name == "handskfack") Scene.Single(BrokenCarDoor).SetActive(false);
        if (name == HouseUseRay.CrowPanel)
        {
            var cage = Scene.Single("BurDoor").GetComponent<ClipPlayer>()!;
            cage.Play(BurDoorOpen);
            cage.Finish(BurDoorOpen);
        }
        var target = Scene.Single(name);
        var box = target.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        // The collider's centre is local to the target, so it is carried into the world before
        // anything is aimed at it.
        var centre = target.Transform.TransformPoint(box.Center);
        var crouch = Scene.Single(HouseEnemy.CrouchButton).GetComponent<playerCrawl>()!;
        var tried = new List<string>();
        foreach (bool crouched in new[] { false, true })
        {
            // Three distances with twelve directions, 30 degrees apart, give 36 spots for each
            // posture and 72 in all.
            foreach (float r in new[] { 1.2f, 1.8f, 2.6f })
            {
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6f;
                    // Starts 0.6 m above the target's height and looks down up to 3.5 m for
                    // ground. At i = 3 the angle is 90 degrees, so the spot lies r metres along x
                    // from the target.
                    var at = centre + new Vector3(MathF.Sin(a) * r, 0.6f, MathF.Cos(a) * r);
                    if (!house.Engine.Physics.Raycast(at, -Vector3.UnitY, 3.5f, out var floor, ~(1 << FPSControllerNEW.PlayerLayer))) continue;
                    // Only floor, gravel or water is ground to stand on. A table or a shelf under
                    // the spot is passed over, without an entry in the list of tries.
                    if (floor.SceneObject.Tag is not (HouseTags.Floor or HouseTags.Gravel or HouseTags.Water)) continue;
                    house.Put(floor.Point, 0f);
                    if (crouched) crouch.Toggle();
                    house.Aim(centre);
                    string seen = Seen();
                    // The space after the name keeps a target from being matched by an object
                    // whose longer name merely begins the same way.
                    if (seen.StartsWith(name + " ", StringComparison.Ordinal))
                    {
                        // Released on success as well as before the failure below, because the
                        // house is shared with the cases that follow.
                        house.Release();
                        return;
                    }
                    tried.Add($"{(crouched ? "crouched" : "standing")} at {floor.Point}: sees {seen}");
                }
            }
        }
        house.Release();
        Assert.Fail($"No use of {name} at {centre}:\n{string.Join("\n", tried)}");
    }

    [Theory]
    [InlineData("loda2")]
    [InlineData("loda1")]
    [InlineData("kylDoor")]
    public void TheUseButtonShowsWhileThePlayerFacesAKitchenDrawerOrTheFridge(string name)
    {
        var panel = Scene.Single(name);
        // Stands the player on the ground floor, 1.5 m in front of the panel along z, whatever the
        // panel's own height. The aim then tilts the view up or down to it.
        house.Put(panel.Transform.Position with { Y = 0f, Z = panel.Transform.Position.Z + 1.5f }, Compass.North.Yaw());
        house.Aim(panel.Transform.Position);
        // Nothing is pressed, so the drawers and the fridge stay shut for the other tests in the
        // shared house.
        Assert.True(Button.ActiveInHierarchy, $"the ray meets {Seen()}");
    }
}
