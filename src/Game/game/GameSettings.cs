using FiveDays.Platform.Settings;

namespace FiveDays.Game;

/// <summary>The game-over scenes in the order the day limit plays them, by their stored value.</summary>
public enum GameOverScene { Push = 0, Car = 1, Guillotine = 2, Cellar = 3 }

/// <summary>
/// The game's stored settings: the eleven keys, what a missing or odd value means, and the rotations that carry
/// from one game to the next. A missing key reads 0, which is also every key's value on a fresh install.
/// </summary>
public static class GameSettings
{
    /// <summary>The <see cref="Game.Difficulty"/>, 0 to 4.</summary>
    public const string DiffData = "DiffData";

    /// <summary>1 when the difficulty was picked as Extreme: fog on, and the fog and lock toggles held on.</summary>
    public const string FogOnExtreme = "fogOnExtreme";

    /// <summary>1: fog and the short far clip.</summary>
    public const string FogOnOff = "fogOnOff";

    /// <summary>1: every extra lock of the front door on every difficulty.</summary>
    public const string TwoLocksOnOff = "twoLocksOnOff";

    /// <summary>1: nightmare mode.</summary>
    public const string NightMareOnOff = "NightMareOnOff";

    /// <summary>Inverted: 0 means the music plays, 1 that it is off.</summary>
    public const string MusikOnOff = "musikOnOff";

    /// <summary>0: quality level 1; 1: quality level 0; 2: quality level 2.</summary>
    public const string GraphSettings = "graphSettings";

    /// <summary>The look sensitivity in slider units, 10 to 600; 0 means 150.</summary>
    public const string SlideData = "slideData";

    /// <summary>The prop arrangement, 1 to 5, that the next game in the house uses; 0: none chosen yet.</summary>
    public const string RandomNR = "randomNR";

    /// <summary>The game-over scene that comes next: 0 push, 1 car, 2 guillotine, 3 cellar.</summary>
    public const string DiffGOsceneData = "DiffGOsceneData";

    /// <summary>1: the teddy was laid in the cradle and faded away.</summary>
    public const string TeddyInPlace = "teddyInPlace";

    public const float DefaultSensitivity = 150f;
    public const float MinSensitivity = 10f;
    public const float MaxSensitivity = 600f;

    /// <summary>Far clip of the player's camera with the fog switched on by the player, and without.</summary>
    public const float FogFarClip = 18f;
    public const float ClearFarClip = 35f;

    /// <summary>
    /// The stored difficulty. A value the game never writes (a hand-edited file) reads as Normal rather than
    /// leaving the house half set up.
    /// </summary>
    public static Difficulty Difficulty(SettingsStore store)
    {
        int v = store.GetInt(DiffData);
        return v is >= 0 and <= 4 ? (Difficulty)v : Game.Difficulty.Normal;
    }

    public static bool Nightmare(SettingsStore store) => store.GetInt(NightMareOnOff) == 1;

    public static bool MusicOn(SettingsStore store) => store.GetInt(MusikOnOff) == 0;

    /// <summary>Fog is on when the player switched it on or picked Extreme.</summary>
    public static bool FogOn(SettingsStore store) => store.GetInt(FogOnExtreme) == 1 || store.GetInt(FogOnOff) == 1;

    /// <summary>Only the player's own fog switch shortens the view; Extreme's fog keeps the long far clip.</summary>
    public static float FarClip(SettingsStore store) => store.GetInt(FogOnOff) == 1 ? FogFarClip : ClearFarClip;

    /// <summary>
    /// The stored look sensitivity: 150 when none is stored; a stored value the slider could never give (a
    /// hand-edited file) is brought into the slider's range, since the look turns by it every frame.
    /// </summary>
    public static float Sensitivity(SettingsStore store)
    {
        int v = store.GetInt(SlideData);
        return v == 0 ? DefaultSensitivity : Math.Clamp(v, MinSensitivity, MaxSensitivity);
    }

    /// <summary>The slider's value as stored: cut toward zero to a whole number.</summary>
    public static void StoreSensitivity(SettingsStore store, float sliderValue) => store.SetInt(SlideData, (int)sliderValue);

    /// <summary>
    /// Takes the prop arrangement (1 to 5) for this load of the house and stores the one for the next: a stored k
    /// is used and k + 1 stored (5 wraps to 1); with none stored one is drawn and stored as itself, so the first two
    /// games share it. A stored value outside 0–5 is treated as none stored.
    /// </summary>
    public static int TakePropArrangement(SettingsStore store, GameRandom random)
    {
        int k = store.GetInt(RandomNR);
        if (k is >= 1 and <= 5)
        {
            store.SetInt(RandomNR, k % 5 + 1);
            return k;
        }
        k = random.RangeInclusive(1, 5);
        store.SetInt(RandomNR, k);
        return k;
    }

    /// <summary>
    /// Takes the game-over scene for this day limit and stores the one for the next: push, car, guillotine, cellar
    /// and round again. A stored value outside 0–3 (a hand-edited file) would match no scene and leave the game on
    /// black with no way back, so it counts as the push scene.
    /// </summary>
    public static GameOverScene TakeGameOverScene(SettingsStore store)
    {
        int v = store.GetInt(DiffGOsceneData);
        var scene = v is >= 0 and <= 3 ? (GameOverScene)v : GameOverScene.Push;
        store.SetInt(DiffGOsceneData, ((int)scene + 1) % 4);
        return scene;
    }

    /// <summary>The quality level that a stored "graphSettings" value stands for, or null for a value never stored.</summary>
    public static int? QualityLevel(int graphSettings) => graphSettings switch
    {
        0 => 1,
        1 => 0,
        2 => 2,
        _ => null,
    };

    /// <summary>The "graphSettings" value that stands for a quality level.</summary>
    public static int GraphSettingsFor(int qualityLevel) => qualityLevel switch
    {
        1 => 0,
        0 => 1,
        _ => 2,
    };

    /// <summary>The difficulty drop-down lists Extreme, Hard, Normal, Easy, Practise.</summary>
    public static readonly Difficulty[] DropDownOrder =
    {
        Game.Difficulty.Extreme, Game.Difficulty.Hard, Game.Difficulty.Normal, Game.Difficulty.Easy, Game.Difficulty.Practise,
    };
}
