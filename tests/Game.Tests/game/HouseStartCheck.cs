/*
 * Collects the faults of a freshly built house as readable strings; an empty list means it passed.
 * Faults first asks UnsetReferences for null or destroyed references on the given startNewDay and
 * stops there if it finds one, then goes through components, load state, arrangements and the
 * needs of the later mornings. It has to run before creation calls or frames change the load state
 * it looks at.
 */
using System.Reflection;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// What the day cycle relies on the house scene for, checked on what a builder made before any creation call
/// runs: every reference set, the components each referenced object must carry, and the state at load.
/// </summary>
public static class HouseStartCheck
{
    public static List<string> Faults(startNewDay day)
    {
        var faults = new List<string>();
        // Records a fault and carries on, so one run can name several.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        faults.AddRange(UnsetReferences(day));
        // The checks below dereference these fields, so going on with an unset one would throw
        // instead of naming it.
        if (faults.Count > 0) return faults;

        // Zero or less never lets a fade end: the opening would stay on black.
        Expect(day.fadeTextSpeed > 0f && float.IsFinite(day.fadeTextSpeed), $"fadeTextSpeed {day.fadeTextSpeed} never ends a fade");

        Expect(day.soundHolder.GetComponent<AudioSource>() is not null, "soundHolder has no sound source");
        // The null-conditional chain folds two cases into one fault: no SoundEffectsPlayerInBed,
        // or one whose startText is unset.
        Expect(day.soundHolder.GetComponent<SoundEffectsPlayerInBed>()?.startText is not null, "soundHolder has no day-text sound");
        Expect(day.soundHolder2.GetComponent<backgroundSound>() is not null, "soundHolder2 has no backgroundSound");
        Expect(day.savedValue.GetComponent<saveSensitivityData>() is not null, "savedValue has no saveSensitivityData");
        Expect(day.clipPlaneHolder.GetComponent<Camera>() is not null, "clipPlaneHolder has no camera");
        Expect(day.animationHolder.GetComponent<ClipPlayer>()?.HasClip(startNewDay.PlayerInBedClip) == true, "animationHolder has no clip PlayerInBed");
        Expect(day.playerGetExtraDay.GetComponent<HarloxGoneText>() is not null, "playerGetExtraDay has no HarloxGoneText");
        Expect(day.HarloxEye.GetComponent<EnemyEye>() is not null, "HarloxEye has no EnemyEye");
        Expect(day.Harlox.GetComponent<EnemyAIHarlox>() is { Enabled: false }, "Harlox's AI is not there disabled at load");

        Expect(!day.Player.ActiveSelf && day.playerInBed.ActiveSelf, "the player must be in bed at load");
        Expect(day.blackScreenTexture.EffectiveAlpha == 1f, "the black cover is not opaque at load");
        Graphic[] texts = [day.day1, day.day2, day.day3, day.day4, day.day5, day.day5LastDay, day.day6];
        SceneObject[] holders = [day.day1Text, day.day2Text, day.day3Text, day.day4Text, day.day5Text, day.day5LastDayText, day.day6Text];
        // A text is held back by alpha 0 while its holder is already active, so a hidden holder is
        // as much a fault as a visible text.
        Expect(texts.All(t => t.Alpha == 0f) && holders.All(h => h.ActiveSelf), "a day text is not shown transparent at load");
        SceneObject[] hidden =
        [
            day.joystick, day.crouchButton, day.optionButton, day.mittPrick, day.musicHolder, day.musicHolderNightmare, day.kliverUrBedLjud,
            day.KnarrandeGolv, day.KnarrandeGolvExtreme, day.tavla, day.HarloxMessage, .. day.PiecePlacements,
            .. Enumerable.Range(1, 5).SelectMany(day.Arrangement),
        ];
        // Each shown object gets its own fault. The list is not deduplicated, so an object in two
        // arrangements would be named twice.
        foreach (var o in hidden.Where(o => o.ActiveSelf)) faults.Add($"{o.Name} is shown at load");
        // Distinct counts a repeated object once: a first arrangement of seven entries with one
        // object twice gives 6 and fails.
        Expect(new[] { 7, 5, 6, 7, 7 }.SequenceEqual(Enumerable.Range(1, 5).Select(k => day.Arrangement(k).Distinct().Count())), "the arrangements are not groups of 7, 5, 6, 7 and 7");

        // The later mornings: every wake-up over before the player gets up, the teddy's return standing it on its spot,
        // one stain for the bed, and the hints that sink away once shown.
        var wakeUps = day.animationHolder.GetComponent<ClipPlayer>()!;
        foreach (var clip in new[] { startNewDay.PlayerInBedClip, startNewDay.PlayerInBed2Clip, startNewDay.PlayerInBed3Clip })
        {
            Expect(wakeUps[clip] is { } c && c.Length <= startNewDay.WakeUpLength, $"the wake-up {clip} is missing or outlasts the {startNewDay.WakeUpLength} s before the player gets up");
        }
        var teddyBox = day.Teddy.GetComponent<Platform.Physics.BoxCollider>();
        // TeddyPos is taken as the middle of the box, so the point half a box height below it must
        // meet the parent's height within 0.001. With a box 0.4 high, TeddyPos belongs 0.2 above
        // its parent; 0.25 would be a fault.
        Expect(teddyBox is not null && day.TeddyPos.Parent is { } spot && MathF.Abs(day.TeddyPos.Position.Y - teddyBox.Size.Y / 2f - spot.Position.Y) < 1e-3f,
            "a teddy put back at TeddyPos does not stand on its spot");
        // Counting by name also catches a second stain that the bloodOnBed field does not point
        // to.
        Expect(day.Engine.AllObjects.Count(o => o.Name == "bloodOnBed" && !o.IsDestroyed) == 1 && !day.bloodOnBed.ActiveSelf, "the bed has not one hidden stain");
        Expect(!day.haveToLeaveText.ActiveSelf && day.haveToLeaveText.GetComponent<SinkingText>() is not null && day.haveToLeaveText.GetComponent<ScreenText>() is not null,
            "haveToLeaveText is not a hidden sinking text");
        // A missing zone, component or text ends as a null hint, which the pattern below rejects.
        var hint = day.Engine.AllObjects.FirstOrDefault(o => o.Name == "NeedToGetOuttrigger")?.GetComponent<NeedToGetOuttrigger>()?.needToGetOutText;
        Expect(hint is { ActiveSelf: false } && hint.GetComponent<TextInactivate>() is not null && hint.GetComponent<ScreenText>() is not null
               && hint.Parent!.Transform.TransformPoint(new Vector3(0f, TextInactivate.Height, 0f)).Y is > 0.4f and < 0.7f,
            "the front door's zone has no hidden sinking hint shown about the middle of the screen");

        foreach (var sw in day.Engine.AllObjects.SelectMany(o => o.GetComponents<changeTextureNightmare>()))
        {
            Expect(sw.normalTexture is not null && sw.nightmareTexture is not null, $"{sw.Name}'s nightmare switch lacks a texture");
            int renderers = sw.SceneObject.GetComponents<MeshRenderer>().Count;
            // The renderers must sit on the switch's own object. With just one there, a plain
            // switch passes and a changeTextureNightmareSecond fails.
            Expect(renderers >= (sw is changeTextureNightmareSecond ? 2 : 1), $"{sw.Name} has too few renderers for its nightmare switch");
        }
        return faults;
    }

    /// <summary>"<c>name</c> is not set" for every public reference field of <paramref name="component"/> that is null or names a destroyed object.</summary>
    public static IEnumerable<string> UnsetReferences(Component component, string prefix = "")
    {
        // Inherited public fields are included; fields of value types hold no reference to check.
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType))
        {
            var value = field.GetValue(component);
            // A null matches none of the type patterns and gets false from the last arm. Scene
            // objects, components and transforms must also still exist; anything else, a list for
            // instance, only has to be non-null.
            bool set = value switch { SceneObject o => o.Exists(), Component c => c.Exists(), Transform t => t.SceneObject.Exists(), _ => value is not null };
            if (!set) yield return $"{prefix}{field.Name} is not set";
        }
    }
}
