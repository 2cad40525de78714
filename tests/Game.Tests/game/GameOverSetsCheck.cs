/*
 * Inspects a built house through its playerDead component and returns a list of fault texts, empty
 * when nothing is wrong. It works in two stages: first that the needed components exist and their
 * references are set, with an early return if not, then the state of the objects those references
 * lead to. The second stage dereferences freely because the first has passed. It only reads the
 * scene, so it has to be called after the build and before anything shows, hides or starts the
 * objects.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// What the game-over scenes and the way back to the menu rely on the house for, checked on what the builders made
/// before any creation call runs: every reference set, each set hidden until its scene, the clips they play, her
/// copies made by her own figure's builder, views over the house's own, sound objects that sound when shown.
/// </summary>
public static class GameOverSetsCheck
{
    /// <summary>
    /// The wording is part of the contract: tests look for pieces of these texts, such as "is not
    /// her figure", so a changed phrase can fail a test.
    /// </summary>
    public static List<string> Faults(playerDead dead)
    {
        var faults = new List<string>();
        // The fault text is built before the call whether or not it is needed, so an interpolated
        // one must itself cope with nulls.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }
        var push = dead.GameOverScene4?.GetComponent<GameOverScene4>();
        var fetch = dead.gameController?.GetComponent<FetchAds>();
        Expect(push is not null, "GameOverScene4 has no GameOverScene4");
        Expect(fetch is not null, "gameController has no FetchAds");
        Expect(dead.gameController?.GetComponent<playerInBeartrap>() is not null, "gameController has no playerInBeartrap");
        // The owner's name becomes the prefix, giving texts like "playerDead.gameOverText is not
        // set". An absent component is skipped, as it has its own fault already.
        foreach (var (owner, component) in new (string, Component?)[] { ("playerDead", dead), ("GameOverScene4", push), ("FetchAds", fetch) })
        {
            if (component is not null) faults.AddRange(HouseStartCheck.UnsetReferences(component, owner + "."));
        }
        // The ! operators and plain member reads below rely on this return: without it an unset
        // reference would end in an exception instead of a named fault.
        if (faults.Count > 0) return faults;

        SceneObject[] hidden =
        [
            dead.GameOverScene4!, dead.PlayerendScene3, dead.harloxInCar, dead.carEngineStart, dead.carEngineSound, dead.carReverseSound,
            dead.carForwardSound, dead.carCrashSound, dead.harloxLaughSound, dead.endScene2, dead.giljoSoundHolder, dead.soundHolder,
            dead.cam1, dead.cam2, dead.harloxOverPlayer, dead.gameOverText, dead.bloodscreenEnd, push!.Beartrap, push.BeartrapNM, fetch!.optionMenu,
        ];
        // Tests the object's own flag, so one that is off only through a hidden parent still
        // counts as shown: it would appear along with the parent.
        foreach (var o in hidden.Where(o => o.ActiveSelf)) faults.Add($"{o.Name} is shown at load");
        SceneObject[] shown = [dead.Car, dead.carSensors, dead.carBumper, dead.Motorhuv, dead.cellarDoor, dead.BGnoiceHolder];
        // Here the parents count too, since an object with its own flag on is still unseen under a
        // hidden one.
        foreach (var o in shown.Where(o => !o.ActiveInHierarchy)) faults.Add($"{o.Name} is hidden at load");
        // No such object gives null and is reported below, but two of the same name throw.
        var closing = dead.Engine.Scene!.Named(HouseGameOverSets.CarEscapeClosing).SingleOrDefault();
        Expect(closing?.GetComponent<theEndCarEscape>() is { time: > 0f, time2: > 0f } && !closing.ActiveSelf, "theEndCarEscape is missing, shown, or without its waits");
        Expect(closing?.GetComponent<theEndCarEscape>()?.HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>() is not null, "the car closing's hunt holder has no fader");

        // A null shownWith skips the default-clip check. An object without a ClipPlayer is
        // reported for each name, because null also differs from true.
        void Clips(SceneObject o, string? shownWith, params string[] names)
        {
            var player = o.GetComponent<ClipPlayer>();
            foreach (var n in names.Where(n => player?.HasClip(n) != true)) faults.Add($"{o.Name} has no clip {n}");
            Expect(shownWith is null || player?.DefaultClip == shownWith, $"{o.Name} does not play {shownWith} when shown");
        }
        Clips(dead.Car, null, CarClips.CarReverse, CarClips.CarForward);
        Clips(dead.Motorhuv, null, CarClips.MotorhuvClose);
        Clips(dead.giljoAnimHolder, null, GiljotinClips.GiljotinOn);
        Clips(dead.harloxAnimHolder, null, HarloxSceneClips.Looking, HarloxSceneClips.PullGiljotin);
        Clips(dead.harloxOverPlayerAnim, HarloxSceneClips.End, HarloxSceneClips.End);
        Clips(push.Harlox, HarloxSceneClips.Push, HarloxSceneClips.Push);

        // Every copy of her is her own figure, made by her builder.
        foreach (var figure in new[] { dead.harloxAnimHolder, dead.harloxOverPlayerAnim, push.Harlox, dead.harloxInCar.Transform.Find("HarloxModel")?.SceneObject })
        {
            // A null figure, as when harloxInCar has no HarloxModel child, fails the pattern, and
            // the text then falls back to the name harloxInCar.
            Expect(figure is { Name: "HarloxModel" } && figure.Transform.Find(HouseEnemy.HarloxSkin) is not null && figure.Transform.Find(HouseEnemy.HarloxBone) is not null,
                $"{figure?.Parent?.Name ?? "harloxInCar"} is not her figure");
        }

        float houseView = dead.Engine.Scene!.Named(HouseStart.MainCamera).Single().GetComponent<Camera>()!.Depth;
        // Inactive objects must be searched as well, because these five holders are themselves
        // hidden at load.
        var views = new[] { dead.GameOverScene4!, dead.PlayerendScene3, dead.endScene2, dead.cam1, dead.cam2 }
            .SelectMany(o => o.GetComponentsInChildren<Camera>(includeInactive: true)).ToList();
        Expect(views.Count == 5, $"the sets have {views.Count} views, not 5");
        // The depth must be strictly greater: a view level with the player's is a fault too.
        foreach (var v in views.Where(v => v.Depth <= houseView)) faults.Add($"{v.Name} is no deeper than the player's view");

        var sounds = new[] { dead.carEngineStart, dead.carEngineSound, dead.carReverseSound, dead.carForwardSound, dead.carCrashSound, dead.harloxLaughSound, dead.giljoSoundHolder, dead.soundHolder, push.vindSound };
        // Showing the holder is what starts the sound, so it needs both the flag and a clip; a
        // missing AudioSource fails the same pattern.
        foreach (var o in sounds.Where(o => o.GetComponent<AudioSource>() is not { PlayOnActivate: true, Clip: not null })) faults.Add($"{o.Name} does not sound when shown");

        var cover = dead.blackScreenTexture.Transform;
        // Sibling order decides what lies over what, and the indices compare only under one
        // parent, so that is checked first. Indices 2, 5 and 6 for blood, cover and text pass; 5,
        // 2 and 6 fail.
        Expect(dead.bloodscreenEnd.Parent == cover.Parent?.SceneObject && dead.gameOverText.Parent == cover.Parent?.SceneObject
               && dead.bloodscreenEnd.Transform.GetSiblingIndex() < cover.GetSiblingIndex() && cover.GetSiblingIndex() < dead.gameOverText.Transform.GetSiblingIndex(),
            "the blood must lie under the black cover and the game-over text over it");
        Expect(HouseGameOverSets.CarSensorZones.All(z => dead.carSensors.Transform.Find(z) is not null), "carSensors does not hold the car's three sensor zones");
        var ai = dead.harlox.GetComponent<EnemyAIHarlox>();
        // Root objects, or under the game's music, which only the car escape silences: never under her.
        static bool Loose(SceneObject music) => music.Parent is null or { Name: HouseCar.MainMusic, Parent: null };
        // Loose accepts two placements only: no parent, or the main music as a parent that has
        // none itself. A missing ai fails the first pattern, so the second half can use it without
        // a null check.
        Expect(ai?.HarloxHuntMusicHolder is { } hunt && Loose(hunt) && hunt.GetComponent<fadeUpDownHarloxHunt>() is not null
               && ai.teddyMusicHolder is { } teddy && Loose(teddy) && teddy.GetComponent<fadeUpDownTeddyMusic>() is not null,
            "her two musics are not root objects with their faders");
        // These must be the very objects playerDead holds, since the way back to the menu shows
        // this cover and hides this figure.
        Expect(fetch.blackScreen == cover.SceneObject && fetch.harlox == dead.harlox, "FetchAds covers or hides something else");
        return faults;
    }
}
