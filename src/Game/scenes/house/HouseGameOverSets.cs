using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// How a game in the house ends: the way back to the menu (<see cref="FetchAds"/>) and the game-over scenes
/// (<see cref="playerDead"/>) on "GameController", each scene's set where it plays (hidden until then), the
/// game-over text over the black cover, and the closing of the car escape. It wires onto what the house, its
/// start and the player's rig made, so it runs after them.
/// </summary>
public static partial class HouseGameOverSets
{
    /// <summary>Above every view of the house: the player's, the bed views', the car's.</summary>
    public const float SetCameraDepth = 5f;

    public const string CarEscapeClosing = "theEndCarEscape";
    public const float CarClosingBeforeText = 2.5f, CarClosingText = 6f;

    public static playerDead Build(Scene scene)
    {
        var controller = scene.FirstNamed(HouseStart.GameController)!;
        var day = controller.GetComponent<startNewDay>()!;
        if (controller.GetComponent<playerInBeartrap>() is null) controller.AddComponent<playerInBeartrap>();

        var canvas = scene.FirstNamed("HouseCanvas")!;
        var text = GameOverText(scene, canvas);
        var optionMenu = HousePause.Page(scene, canvas);
        controller.AddComponent<FetchAds>(f => (f.blackScreen, f.optionMenu, f.harlox) = (day.blackScreenTexture.SceneObject, optionMenu, day.Harlox));

        var dead = controller.AddComponent<playerDead>(d =>
        {
            d.gameController = controller;
            d.blackScreenTexture = day.blackScreenTexture;
            (d.gameOverText, d.gameOverTexture) = text;
            (d.musicHolder, d.musicHolderNM) = (day.musicHolder, day.musicHolderNightmare);
            d.playerInBed = day.playerInBed;
            d.bloodscreenEnd = BloodScreen(scene, canvas, day.blackScreenTexture.SceneObject);
            d.cellarDoor = scene.FirstNamed("cellarDoor")!;
            d.harlox = day.Harlox;
            d.player = day.Player;
        });
        PushSet(scene, dead);
        CarSet(scene, dead);
        GuillotineSet(scene, dead);
        CellarSet(scene, dead);
        CarClosing(scene, canvas, controller);
        return dead;
    }

    /// <summary>The object the car escape shows: the hunt music fades, the closing text comes up, back to the menu.</summary>
    private static void CarClosing(Scene scene, SceneObject canvas, SceneObject controller)
    {
        var closing = scene.Create(CarEscapeClosing);
        closing.SetActive(false);
        closing.AddComponent<theEndCarEscape>(c =>
        {
            c.GameController = controller;
            c.theEndText = ClosingText(scene, canvas);
            (c.time, c.time2) = (CarClosingBeforeText, CarClosingText);
            c.HarloxHuntMusicHolder = scene.FirstNamed(MusicFaderHolders.Hunt) ?? MusicFaderHolders.Build(scene).Hunt;
        });
    }

    // ---- Small vocabulary ------------------------------------------------------------------------------------

    private static AudioClip Clip(Scene scene, string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);

    /// <summary>A sound object: its sound plays when it is shown. Hidden unless told otherwise.</summary>
    private static SceneObject SoundObject(Scene scene, SceneObject? parent, string name, Vector3 at, string clip, bool loop = false, bool shown = false)
    {
        var o = scene.Create(name, at, parent: parent);
        o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate, a.MaxDistance) = (Clip(scene, clip), loop, true, 40f));
        o.SetActive(shown);
        return o;
    }

    /// <summary>A view of a set from <paramref name="eye"/> toward <paramref name="target"/>, over every view of the house.</summary>
    private static SceneObject View(Scene scene, SceneObject? parent, string name, Vector3 eye, Vector3 target, bool shown = true)
    {
        var o = scene.Create(name, eye, parent: parent);
        o.Transform.LookAt(target);
        o.AddComponent<Camera>(c => (c.FieldOfView, c.Depth, c.NearClip, c.FarClip) = (60f, SetCameraDepth, 0.1f, 60f));
        o.SetActive(shown);
        return o;
    }

    /// <summary>A lamp of a set, lit while the set shows.</summary>
    private static void SetLight(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 colour, float range, float intensity) =>
        Look.Lamp(scene.Create(name, at, parent: parent), colour, range, intensity);

    /// <summary>
    /// One of her bear traps as a prop, drawn as her trap of that kind is and no more: it catches nothing. The player
    /// stands caught in it, so its jaws are shut.
    /// </summary>
    private static SceneObject TrapProp(Scene scene, SceneObject parent, string name, string template, Vector3 at)
    {
        var o = scene.Create(name, at, parent: parent);
        if (scene.FirstNamed(template) is { } trap)
        {
            Drawn(o, trap);
            foreach (var part in trap.Transform.Children.Select(c => c.SceneObject))
            {
                var copy = scene.Create(part.Name, o);
                copy.Transform.LocalPosition = part.Transform.LocalPosition;
                copy.Transform.LocalRotation = HouseEnemyTemplates.ShutPose(part.Name) ?? part.Transform.LocalRotation;
                Drawn(copy, part);
            }
        }
        o.SetActive(false);
        return o;
    }

    private static void Drawn(SceneObject o, SceneObject like)
    {
        if (like.GetComponent<MeshRenderer>() is { } look) o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (look.Mesh, look.SharedMaterial));
    }
}
