/*
 * Walks the components of the engine's objects and turns each into pairs of a label and a flag
 * saying whether that part is set. Report calls Missing, Missing asks Fields for the pairs of one
 * component at a time, and Fields picks them by the component's type, leaning on Holder, Source
 * and SourceClip for the checks that many types share. Nothing is kept between calls, so a result
 * describes the scene only as it stood at that moment. A component type with no row in Fields
 * yields no pairs and passes unchecked, so a new sound component needs a row of its own.
 */
using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The scene check of the sound players, faders, sound triggers and noise props: every clip they can be asked to
/// play, every source they play on, and every holder they reach for with the component they reach for there, must
/// be set, or a capture, a fade, an ambience swap or a fall would pass in silence without anyone noticing.
/// </summary>
public static class SoundPlayerClips
{
    /// <summary>Each unset clip, missing source or unwired holder in the engine's objects, inactive ones included, as "object: class.field".</summary>
    public static List<string> Missing(Engine engine)
    {
        var missing = new List<string>();
        foreach (var obj in engine.AllObjects)
        {
            // Destroyed objects are passed over before their components are read, so whatever they
            // left unset is not reported.
            if (obj.IsDestroyed) continue;
            foreach (var c in obj.Components)
            {
                // The loop does not stop at the first gap. A playSkiva with neither its clip nor
                // an audio source, on an object named Hall, gives two entries: "Hall:
                // playSkiva.scarySound" and "Hall: playSkiva.source".
                foreach (var (field, set) in Fields(c))
                {
                    // The class name is the runtime one, so a subclass caught by its base's row is
                    // reported under its own name. The last part is usually a field, but "source"
                    // and "source clip" are labels for the object's audio source.
                    if (!set) missing.Add($"{obj.Name}: {c.GetType().Name}.{field}");
                }
            }
        }
        return missing;
    }

    /// <summary>Logs a warning for each unset clip; returns how many there were.</summary>
    public static int Report(Engine engine)
    {
        // The search runs once, and both the warnings and the returned count come from this one
        // list, so they agree.
        var missing = Missing(engine);
        foreach (var m in missing) engine.Log.Warning($"A sound player is missing a clip, a source or a holder: {m}");
        // The count is of gaps, not of components or objects: one component with three unset clips
        // adds 3, and 0 means that every check passed.
        return missing.Count;
    }

    /// <summary>
    /// The first matching row wins, and a type pattern also matches subclasses, so a row for a
    /// subclass has to stand above its base's. Most clips need only be non-null, but some rows ask
    /// more. The clip array of objectsFallFloorTavla must hold at least one clip and no null, the
    /// length test being needed because All is true for an empty array; one null among three clips
    /// gives a single entry. For sprayPepper the holder's source needs a clip and must also play on
    /// activation.
    /// </summary>
    private static IEnumerable<(string Field, bool Set)> Fields(Component c) => c switch
    {
        soundEffects s => new (string, bool)[]
        {
            (nameof(s.PCaught), s.PCaught is not null), (nameof(s.PCaughtNightmare), s.PCaughtNightmare is not null),
            (nameof(s.exitDoorOpen), s.exitDoorOpen is not null), (nameof(s.playerHit), s.playerHit is not null),
            (nameof(s.hukaSig), s.hukaSig is not null), (nameof(s.stand), s.stand is not null),
            (nameof(s.bedNer), s.bedNer is not null), (nameof(s.bedUpp), s.bedUpp is not null),
            (nameof(s.manakin), s.manakin is not null), (nameof(s.crossbowShoot), s.crossbowShoot is not null),
            (nameof(s.crossbowLoad), s.crossbowLoad is not null), (nameof(s.inCoffin), s.inCoffin is not null),
            (nameof(s.OutCoffin), s.OutCoffin is not null), (nameof(s.landSound), s.landSound is not null),
            (nameof(s.landBRSound), s.landBRSound is not null), (nameof(s.fallFloor), s.fallFloor is not null),
            (nameof(s.placeTavelbit), s.placeTavelbit is not null), (nameof(s.gunShot), s.gunShot is not null),
            (nameof(s.inCar), s.inCar is not null), (nameof(s.outCar), s.outCar is not null),
            (nameof(s.shotgunLoad), s.shotgunLoad is not null), (nameof(s.shotgunEmpty), s.shotgunEmpty is not null),
            (nameof(s.pickUpLoaded), s.pickUpLoaded is not null), (nameof(s.remoteSound), s.remoteSound is not null),
        },
        soundEffectsBeds b => new[] { (nameof(b.PCaught), b.PCaught is not null) },
        backgroundSound a => new[] { (nameof(a.knappLjud), a.knappLjud is not null), SourceClip(a) },
        soundEffects2 f => new[] { (nameof(f.sword), f.sword is not null), (nameof(f.pain), f.pain is not null), (nameof(f.die), f.die is not null), Source(f) },
        stopMusik m => new[] { SourceClip(m) },
        FadeNightSound n => new[] { SourceClip(n) },
        TriggerNightSoundHigh h => new[] { Holder<FadeNightSound>(nameof(h.nightSoundHolder), h.nightSoundHolder) },
        TriggerNightSoundLow l => new[] { Holder<FadeNightSound>(nameof(l.nightSoundHolder), l.nightSoundHolder) },
        fadeMusic m => new[] { SourceClip(m) },
        FadeHuntMusic f => new[]
        {
            (nameof(f.huntingMusic), f.huntingMusic is not null), (nameof(f.fightMorvessaMusic), f.fightMorvessaMusic is not null),
            (nameof(f.headHuntMusic), f.headHuntMusic is not null), (nameof(f.bookMusic), f.bookMusic is not null),
            SourceClip(f), Holder<fadeMusic>(nameof(f.musicHolder), f.musicHolder),
        },
        fadecrickers k => new[] { SourceClip(k) },
        triggerForestSound t => new[] { (nameof(t.soundHolder), t.soundHolder.Exists() && t.soundHolder.GetComponent<AudioSource>() is { Clip: not null }) },
        plaskLjudTrigger p => new[] { (nameof(p.plaskljud), p.plaskljud is not null), Source(p) },
        activatePlaskTrigger a => new[] { Holder<plaskLjudTrigger>(nameof(a.plaskTrigger), a.plaskTrigger) },
        fadeBGsounds b => new[] { Holder<backgroundSound>(nameof(b.Sound1), b.Sound1), Holder<backgroundSound>(nameof(b.Sound2), b.Sound2) },
        fadeBGsoundsBR b => new[]
        {
            Holder<backgroundSound>(nameof(b.Sound1), b.Sound1), Holder<backgroundSound>(nameof(b.Sound2), b.Sound2),
            (nameof(b.landSoundTrigger), b.landSoundTrigger.Exists()),
        },
        playSkiva s => new[] { (nameof(s.scarySound), s.scarySound is not null), Source(s) },
        PlayMusic m => new[] { SourceClip(m) },
        playerFallingSound w => new[] { (nameof(w.fallWindSound), w.fallWindSound is not null), Source(w) },
        deactivateIceBreakSound i => new[] { (nameof(i.iceBreak), i.iceBreak is not null), Source(i) },
        ragdollFallSound r => new[] { (nameof(r.ObjectLjud), r.ObjectLjud is not null), Source(r) },
        HarloxBreak b => new[] { (nameof(b.crashLjud), b.crashLjud is not null), Source(b) },
        stratFallTimer t => new[] { Holder<backgroundSound>(nameof(t.Sound1), t.Sound1), Holder<backgroundSound>(nameof(t.Sound2), t.Sound2) },
        playerResetFloor r => new[] { Holder<backgroundSound>(nameof(r.Sound1), r.Sound1), Holder<backgroundSound>(nameof(r.Sound2), r.Sound2) },
        PlayerWindowController w => new[] { Holder<backgroundSound>(nameof(w.SoundOut), w.SoundOut), Holder<backgroundSound>(nameof(w.SoundIn), w.SoundIn) },
        triggerFallFloor f => new[] { Holder<soundEffects>(nameof(f.soundHolder), f.soundHolder) },
        playerLandBR l => new[] { Holder<soundEffects>(nameof(l.soundHolder), l.soundHolder) },
        shootGun g => new[] { Holder<soundEffects>(nameof(g.soundHolder), g.soundHolder) },
        ShootArrow a => new[] { Holder<soundEffects>(nameof(a.soundHolder), a.soundHolder) },
        explodeTrigger t => new[] { SourceClip(t) },
        SoundingProp p => new[] { (nameof(p.ObjectLjud), p.ObjectLjud is not null), Source(p) },
        objectsFallFloorTavla t => new[] { (nameof(t.ObjectLjud), t.ObjectLjud is { Length: > 0 } clips && clips.All(c => c is not null)), Source(t) },
        HarloxHear h => new[] { (nameof(h.PlayerLjud), h.PlayerLjud is not null), Source(h) },
        klockaTrigger k => new[] { Holder<klockaRinger>(nameof(k.ljudHolder), k.ljudHolder) },
        klockaRinger r => new[] { (nameof(r.klockljud), r.klockljud is not null), Source(r) },
        boxFall b => new[] { (nameof(b.boxLjud), b.boxLjud is not null), Source(b) },
        onlySound o => new[] { (nameof(o.ObjectLjud), o.ObjectLjud is not null), Source(o) },
        disableKinematic d => new[] { (nameof(d.sound), d.sound is not null), Source(d) },
        stopHarlox h => new[] { (nameof(h.taBortPlanka), h.taBortPlanka is not null), Source(h) },
        tryckplatta t => new[] { (nameof(t.tryckplattaLjud), t.tryckplattaLjud is not null), Holder<doorSlide>(nameof(t.soundHolder), t.soundHolder) },
        doorSlide d => new[] { SourceClip(d) },
        plattaflyttas p => new[] { (nameof(p.flyttaPlatta), p.flyttaPlatta is not null) },
        tavelbitTrigger t => new[] { Holder<soundEffects>(nameof(t.soundHolder), t.soundHolder) },
        freezeTrap t => new[] { (nameof(t.freezeSound), t.freezeSound is not null), Source(t) },
        sprayPepper p => new[] { (nameof(p.soundHolder), p.soundHolder.Exists() && p.soundHolder.GetComponent<AudioSource>() is { Clip: not null, PlayOnActivate: true }) },
        _ => Array.Empty<(string, bool)>(),
    };

    /// <summary>
    /// Existence is tested first, so GetComponent is reached only on a live holder. An unset holder
    /// and one lacking a T give the same entry, which names the object that refers to the holder: a
    /// TriggerNightSoundHigh whose holder has no FadeNightSound is listed as
    /// "TriggerNightSoundHigh.nightSoundHolder" under the trigger's object.
    /// </summary>
    private static (string, bool) Holder<T>(string field, SceneObject? holder) where T : class =>
        (field, holder.Exists() && holder.GetComponent<T>() is not null);

    /// <summary>
    /// Looks on the component's own object and ignores the source's clip. The rows that use it
    /// check a clip field of the component beside it.
    /// </summary>
    private static (string, bool) Source(Component c) => ("source", c.SceneObject.GetComponent<AudioSource>() is not null);

    /// <summary>
    /// Fails both when the object has no source and when its source has no clip, under the one
    /// label. It suits components that play what the source already holds: PlayMusic starts its
    /// source in Awake without giving it a clip.
    /// </summary>
    private static (string, bool) SourceClip(Component c) => ("source clip", c.SceneObject.GetComponent<AudioSource>() is { Clip: not null });
}
