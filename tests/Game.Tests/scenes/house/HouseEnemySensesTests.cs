/*
 * Checks how the enemy's voice, footsteps, trigger volumes, musics and knock-out pictures are
 * wired in the finished house. The tests take one scene from the shared LoadedHouse and only read
 * it: they neither step the engine nor change an object, so what they see is the state at load and
 * their order does not matter. They compare references held by different components, such as her
 * AI, the day end and the car, to prove that these point at the same objects. Mismatches are
 * gathered as sentences and handed to HouseFixture.NoFaults at the end, so one run reports them
 * together.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>Her voice, steps, volumes, musics and pictures as the house is built: each check collects every fault by name.</summary>
public class HouseEnemySensesTests(LoadedHouse house) : IClassFixture<LoadedHouse>
{
    /// <summary>
    /// xUnit makes a new instance of this class for every test but passes in the same fixture, so a
    /// test that moved or enabled something here would change what the others read.
    /// </summary>
    private readonly Scene _scene = house.Scene;

    /// <summary>
    /// Looked up anew at each use, so the tests keep it in a local. A missing component gives null
    /// here and ends the test with an exception at the first member read, not with a line in the
    /// fault list.
    /// </summary>
    private EnemyAIHarlox Her => _scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

    /// <summary>
    /// Lets an unset clip compare as null, so a forgotten sound becomes a listed fault instead of
    /// an exception.
    /// </summary>
    private static string? Name(AudioClip? clip) => clip?.Name;

    /// <summary>
    /// Follows the references outwards from her AI: first the parts she holds, then the triggers
    /// and day-end components that must point back to her.
    /// </summary>
    [Fact]
    public void HerVoiceStepsAndVolumesAreWiredToHerWithEveryClip()
    {
        var faults = new List<string>();
        var her = Her;
        var harlox = her.SceneObject;

        var voice = her.harloxSounds;
        // A null voice already differs from the expected name, so the right-hand side, which reads
        // voice.Parent without a null check, runs only when there is a voice.
        if (voice?.Name != HouseEnemy.HarloxVoice || voice.Parent?.Name != "Head") faults.Add($"her voice is {voice?.Name} under {voice?.Parent?.Name}, not at her head");
        if (voice?.GetComponent<AudioSource>() is not { Spatial: true }) faults.Add("her voice has no spatial source");
        if (voice?.GetComponent<HarloxSounds>() is not { } sounds) faults.Add("her voice has no HarloxSounds");
        else
        {
            // SequenceEqual compares count and order too: laugh first, giggle second. The same two
            // clips swapped, or a third one added, is a fault.
            if (!sounds.Glaugh.Select(Name).SequenceEqual([SoundNames.HarloxLaugh, SoundNames.HarloxGiggle])) faults.Add($"her laughs are {string.Join(", ", sounds.Glaugh.Select(Name))}");
            if (Name(sounds.skratt) != SoundNames.HarloxPrisonLaugh) faults.Add($"her prison laugh is {Name(sounds.skratt)}");
        }

        var model = her.animationHolder;
        // A missing footstep component or source is reported alone, since the clip lists in the
        // next branch can be read only through steps. Boards and gravel are compared in order,
        // like the laughs.
        if (model.GetComponent<HarloxFootstep>() is not { } steps || model.GetComponent<AudioSource>() is null) faults.Add("her figure has no footsteps with a source of their own");
        else if (!steps.footstepHarlox.Select(Name).SequenceEqual(HouseEnemy.BoardSteps) || !steps.footstepGrusHarlox.Select(Name).SequenceEqual(HouseEnemy.GravelSteps))
            faults.Add($"her steps are {string.Join(", ", steps.footstepHarlox.Select(Name))} and {string.Join(", ", steps.footstepGrusHarlox.Select(Name))}");

        var sight = _scene.Single(HouseEnemy.SeePlayerTrigger);
        if (sight.Parent?.Name != HouseEnemy.HarloxBone) faults.Add($"the sight sphere hangs under {sight.Parent?.Name}, not her skeleton");
        // The property pattern covers three cases at once: no sphere collider, a solid one, or a
        // radius that is not exactly the constant.
        if (sight.GetComponent<SphereCollider>() is not { IsTrigger: true, Radius: HouseEnemy.SeePlayerRadius }) faults.Add("the sight sphere is not a trigger of radius 3");
        if (sight.GetComponent<harloxSeePlayerTrigger>()?.harlox != harlox) faults.Add("the sight sphere does not write her");

        var sensor = her.harloxCloseTrigger;
        var controller = _scene.Single(HouseStart.GameController);
        var mist = _scene.Single(DebugOverlays.SprayEmitterName).GetComponent<PepperSprayHit>();
        // Her AI, the day end and the pepper mist must share one sensor object. With a second one,
        // switching the sensor through one holder would not show in the others.
        if (controller.GetComponent<endDay>()!.HarloxBlindSensor != sensor || mist?.HarloxClosetrigger != sensor) faults.Add("the day end or the mist holds another blindness sensor than hers");
        if (sensor.ActiveSelf) faults.Add("the blindness sensor is shown at load");
        if (sensor.GetComponent<SphereCollider>() is not { IsTrigger: true, Radius: HouseDayEnd.CloseSensorRadius }) faults.Add("the blindness sensor is not a trigger of radius 1.2");
        // Her AI's harloxEye is a component while the sensor stores an object, hence the step
        // through SceneObject before comparing.
        if (sensor.GetComponent<HarloxCloseSensor>() is not { } close || close.harlox != harlox || close.harloxEye != her.harloxEye.SceneObject) faults.Add("the blindness sensor is not wired to her and her eye");

        if (_scene.Single(HouseEnemy.StandCarTrigger).GetComponent<harloxStandCarTrigger>()?.harlox != harlox) faults.Add("the car's lane does not write her");
        var prison = _scene.Single(HouseDayEnd.PrisonDoorTrigger).GetComponent<harloxClosePrisondoor>();
        // The tins and the camera lamp are checked only once the trigger exists and points at her,
        // because both are read through it.
        if (prison is null || prison.harlox != harlox) faults.Add("the prison's door does not write her");
        else
        {
            if (prison.noiceObjects != _scene.Single(HouseNoiseProps.TinsName)) faults.Add($"the prison's door silences {prison.noiceObjects?.Name}, not the cage's tins");
            if (prison.camSound?.Name != HouseEnemy.CameraLamp || prison.camSound.GetComponent<camLampBlink>() is null) faults.Add("the prison's door does not reach the camera's lamp");
        }

        foreach (var part in new[] { voice, sight, sensor })
        {
            // A null part was reported by the checks above, so it is skipped here rather than
            // ending the test before NoFaults can list everything.
            if (part is null) continue;
            if (part.Layer != EnemyEye.OwnLayer || part.Tag != "Untagged") faults.Add($"{part.Name} is on layer {part.Layer} tagged {part.Tag}");
        }
        HouseFixture.NoFaults(faults);
    }

    /// <summary>
    /// Checks the two music holders themselves first, then that her AI, both day endings and the
    /// escape cars refer to these same two objects.
    /// </summary>
    [Fact]
    public void BothMusicsAreSilentRootObjectsThatFollowHerAndEveryoneWhoFadesThemHoldsThem()
    {
        var faults = new List<string>();
        var her = Her;
        var hunt = _scene.Single(MusicFaderHolders.Hunt);
        var teddy = _scene.Single(MusicFaderHolders.Teddy);
        foreach (var (holder, clip) in new[] { (hunt, SoundNames.HuntMusic), (teddy, SoundNames.TeddyAngerMusic) })
        {
            // A holder may stand at the root or directly under the main music, provided that one
            // is itself a root. Any other parent is a fault, and the message can read Parent.Name
            // because null has already passed.
            if (holder.Parent is not (null or { Name: HouseCar.MainMusic, Parent: null })) faults.Add($"{holder.Name} is a child of {holder.Parent.Name}");
            if (holder.GetComponent<handObjectMoves>()?.goFollow != her.SceneObject) faults.Add($"{holder.Name} does not follow her");
            // The clip, volume and distance checks need the source, so a holder without one gets
            // this single fault and the loop goes on to the next.
            if (holder.GetComponent<AudioSource>() is not { } music) { faults.Add($"{holder.Name} has no source"); continue; }
            if (Name(music.Clip) != clip || !music.Loop || !music.Spatial) faults.Add($"{holder.Name} plays {Name(music.Clip)}, loop {music.Loop}, spatial {music.Spatial}");
            if (music.Volume != 0f || music.IsPlaying) faults.Add($"{holder.Name} is heard at load");
            // Both limits are allowed: 8 and 12 pass, 7.9 and 12.1 do not.
            if (music.MinDistance < 8f || music.MinDistance > 12f) faults.Add($"{holder.Name} is at full strength only within {music.MinDistance} m");
        }
        if (her.HarloxHuntMusicHolder != hunt || her.teddyMusicHolder != teddy) faults.Add("her AI holds other musics");
        var controller = _scene.Single(HouseStart.GameController);
        // Both components are read through their common DayEnd type, which carries the music
        // fields; GetType().Name puts the concrete one in the message.
        foreach (DayEnd end in new DayEnd[] { controller.GetComponent<endDay>()!, controller.GetComponent<playerCaughtUnderBed>()! })
        {
            if (end.harloxHuntMusicHolder != hunt || end.teddyMusicHolder != teddy) faults.Add($"{end.GetType().Name} fades other musics");
        }
        // Cars are found by component, not by name, so another car given theEndCarEscape is
        // checked without a change here. Only the hunt music is compared for them.
        foreach (var car in _scene.Engine.AllObjects.SelectMany(o => o.GetComponents<theEndCarEscape>()))
        {
            if (car.HarloxHuntMusicHolder != hunt) faults.Add($"{car.SceneObject.Name} fades another hunt music");
        }
        HouseFixture.NoFaults(faults);
    }

    /// <summary>
    /// The names come from HouseKnockOut.GoneTexts, so a picture added there is covered at once;
    /// the extra-day picture is not taken from that list and is appended by name.
    /// </summary>
    [Fact]
    public void EveryGonePictureAndTheExtraDaysShowTheirOwnHiddenText()
    {
        var faults = new List<string>();
        var names = HouseKnockOut.GoneTexts.Select(t => t.Name).Append("playerGetExtraDay");
        foreach (var name in names)
        {
            var picture = _scene.Single(name);
            if (picture.GetComponent<HarloxGoneText>() is not { } gone) { faults.Add($"{name} has no HarloxGoneText"); continue; }
            // The text must be the Graphic on the picture's own object. Only then is its state
            // checked, and both the graphic's Enabled and the component's textOnOff have to be
            // false at load.
            if (gone.text is null || gone.text != picture.GetComponent<Graphic>()) faults.Add($"{name} shows {gone.text?.SceneObject.Name}, not its own text");
            else if (gone.text.Enabled || gone.textOnOff) faults.Add($"{name} shows at load");
        }
        HouseFixture.NoFaults(faults);
    }
}
