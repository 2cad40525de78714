using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What the first morning in the house needs: "GameController" with the day cycle, the canvas of the opening, the
/// bed view and its wake-up, the player, the enemy at her start, and everything the set-up switches on by the
/// stored settings. It finds the house's places by name and stands one in at its plan position when the house
/// has not made it.
/// </summary>
public static partial class HouseStart
{
    public const string GameController = "GameController";
    public const string PlayerName = "Player";
    public const string MainCamera = "Main Camera";
    public const string HarloxParent = HouseEnemy.HarloxParent;

    /// <summary>The tags that triggers and rays test for the two actors and the teddy.</summary>
    public const string PlayerTag = "Player", HarloxTag = HouseEnemy.HarloxTag, TeddyTag = "teddy";

    /// <summary>The speed of the day-1 text's fade in: it comes up over a second and a half.</summary>
    public const float OpeningFadeTextSpeed = 0.65f;

    /// <summary>Where the teddy's copy is put when it comes back: the world teddy's own place over its spot.</summary>
    public const string TeddyHome = "TeddyHome";

    public static startNewDay Build(Scene scene)
    {
        var controller = FindOrCreate(scene, GameController, Vector3.Zero);
        var day = controller.GetOrAddComponent<startNewDay>();
        day.gameController = controller;
        day.fadeTextSpeed = OpeningFadeTextSpeed;

        BuildCanvas(scene, day);
        BuildBedroom(scene, day);
        BuildPlayer(scene, day);
        BuildEnemy(scene, day);
        BuildCreakingFloors(scene, day);
        BuildPicturePuzzle(scene, day);
        BuildPropArrangements(scene, day);
        BuildNightmare(scene, day);
        BuildSounds(scene, day);
        BuildSensitivityHolder(scene, day);
        BuildFrontDoorHint(scene);

        // The day cycle locks room 2 by its tag, which its leaf carries.
        day.doorRoom2 = FindOrCreate(scene, "doorRoom2Leaf", new Vector3(27.8f, 5.8f, 9f));
        // The spot lies on the toy bed; the teddy's copy, whose root is its middle, stands where the world teddy stood.
        var teddySpot = FindOrCreate(scene, "TeddyPos", new Vector3(-1.0f, 0.1f, -28.8f));
        var teddyHome = scene.Create(TeddyHome, teddySpot);
        teddyHome.Transform.LocalPosition = new Vector3(0f, HouseItems.LookOf(TeddyTag).Hit.Y / 2f, 0f);
        day.TeddyPos = teddyHome.Transform;
        // The day's return of a displaced teddy copies the drop template, never the world teddy a take destroys.
        day.Teddy = HouseItems.Template(scene, TeddyTag) ?? scene.FirstNamed("Teddy") ?? Teddy(scene, teddySpot.Transform);
        return day;
    }

    // ---- The player and the enemy ----------------------------------------------------------------------------

    private static void BuildPlayer(Scene scene, startNewDay day)
    {
        var spawn = FindOrCreate(scene, "PlayerSpawn", new Vector3(23.9f, 4.2f, 17.2f), 90f).Transform;
        // Whoever made the player first (the items hang the hand on its camera), it wakes at the spawn, facing the room.
        var player = scene.FirstNamed(PlayerName) ?? scene.Create(PlayerName);
        player.Tag = PlayerTag;
        player.Transform.SetPositionAndRotation(spawn.Position + new Vector3(0, PlayerCentreHeight, 0), spawn.Rotation);
        var camera = player.Transform.Find(MainCamera)?.SceneObject;
        if (camera is null)
        {
            camera = scene.Create(MainCamera, player);
            camera.Transform.LocalPosition = new Vector3(0, PlayerEyeOffset, 0);
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.Depth = 1f; });
        }
        player.SetActive(false);
        day.Player = player;
        day.clipPlaneHolder = camera;
        day.playerCam = camera.Transform;
    }

    /// <summary>The player's capsule centre above the floor, and the head above the centre.</summary>
    public const float PlayerCentreHeight = 1.38f, PlayerEyeOffset = 0.786f;

    private static void BuildEnemy(Scene scene, startNewDay day)
    {
        // Her objects, her eye and her figure come from the enemy's own builder, wired to the player made above.
        var ai = HouseEnemy.Build(scene);
        HouseEnemyTemplates.Build(scene);
        day.Harlox = ai.SceneObject;
        day.HarloxEye = ai.harloxEye.SceneObject;
        day.HarloxEyeColor = ai.harloxEyeColor;
    }

    // ---- What the set-up switches ----------------------------------------------------------------------------

    private static void BuildCreakingFloors(Scene scene, startNewDay day)
    {
        day.KnarrandeGolv = FindOrCreate(scene, "KnarrandeGolv", Vector3.Zero);
        day.KnarrandeGolvExtreme = FindOrCreate(scene, "KnarrandeGolvExtreme", Vector3.Zero);
        foreach (var group in new[] { day.KnarrandeGolv, day.KnarrandeGolvExtreme })
        {
            foreach (var board in group.Transform.Children)
            {
                if (board.SceneObject.GetComponent<HarloxHear>() is null) board.SceneObject.AddComponent<HarloxHear>();
            }
            group.SetActive(false);
        }
    }

    private static void BuildSensitivityHolder(Scene scene, startNewDay day)
    {
        var holder = FindOrCreate(scene, SensitivityObjects.HolderName, Vector3.Zero);
        if (holder.GetComponent<saveSensitivityData>() is null) holder.AddComponent<saveSensitivityData>();
        day.savedValue = holder;
    }

    /// <summary>
    /// The day-text sound is the day cycle's own. The house ambience and the two music holders belong to the house's
    /// sound players; the day cycle only fades the one in and shows the others, so it takes them where they are.
    /// </summary>
    private static void BuildSounds(Scene scene, startNewDay day)
    {
        var dayText = scene.Create("DayTextSound", new Vector3(21.5f, 5.6f, 17f));
        dayText.AddComponent<AudioSource>(s => s.Spatial = false);
        dayText.AddComponent<SoundEffectsPlayerInBed>(p => p.startText = Clip(SoundNames.Bell));
        day.soundHolder = dayText;

        day.soundHolder2 = scene.FirstNamed(HouseSoundPlayers.AmbHouse) ?? StandInSound(scene, HouseSoundPlayers.AmbHouse, SoundNames.Ambience, 0f, active: true);
        if (day.soundHolder2.GetComponent<backgroundSound>() is null) day.soundHolder2.AddComponent<backgroundSound>();
        day.musicHolder = scene.FirstNamed(HouseSoundPlayers.MusicHolder) ?? StandInSound(scene, HouseSoundPlayers.MusicHolder, SoundNames.HouseMusic, 0.5f, active: false);
        day.musicHolderNightmare = scene.FirstNamed(HouseSoundPlayers.MusicHolderNightmare) ?? StandInSound(scene, HouseSoundPlayers.MusicHolderNightmare, SoundNames.NightmareMusic, 0.5f, active: false);
    }

    private static SceneObject StandInSound(Scene scene, string name, string clip, float volume, bool active)
    {
        var holder = scene.Create(name);
        holder.AddComponent<AudioSource>(s => { s.Clip = Clip(clip); s.Loop = true; s.Spatial = false; s.Volume = volume; s.PlayOnActivate = true; });
        holder.SetActive(active);
        return holder;
    }

    // ---- Small vocabulary ------------------------------------------------------------------------------------

    /// <summary>The first object of this name, active or not, or null.</summary>

    /// <summary>The house's object of this name, or a stand-in at its plan position while the house has none.</summary>
    public static SceneObject FindOrCreate(Scene scene, string name, Vector3 position, float yaw = 0f) =>
        scene.FirstNamed(name) ?? scene.Create(name, position, Euler.ToQuaternion(0f, yaw, 0f));

    /// <summary>A box drawn in one colour or texture, solid unless told otherwise.</summary>
    public static SceneObject Solid(Scene scene, string name, SceneObject? parent, Vector3 localPosition, Vector3 size, Vector4 colour, Texture? texture = null, bool solid = true, float yaw = 0f)
    {
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box(size); r.SharedMaterial = new Material(colour, texture) { Name = name }; });
        if (solid) o.AddComponent<Platform.Physics.BoxCollider>(c => c.Size = size);
        return o;
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.Get(name);

    private static SceneObject Teddy(Scene scene, Transform home)
    {
        var teddy = Solid(scene, "Teddy", null, home.Position + new Vector3(0, 0.25f, 0), new Vector3(0.35f, 0.5f, 0.25f), new Vector4(0.45f, 0.3f, 0.18f, 1f));
        teddy.Tag = TeddyTag;
        return teddy;
    }
}
