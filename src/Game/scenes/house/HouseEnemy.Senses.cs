using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.House.FigureKit;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What she sounds like and what the house feels of her: her voice at her head and her steps on her figure, the
/// sphere round her within which a player she is near counts as seen, the sensor that ends her blindness, the car's
/// lane and the prison's door that know when she is there, and the pictures that tell the player she is down or a
/// day has been won. It finds what the day end, her knock-outs, the noise props and the attic made, so it runs
/// after all of them.
/// </summary>
public static partial class HouseEnemy
{
    public const string HarloxVoice = "HarloxVoice", SeePlayerTrigger = "harloxSeePlayerTrigger", StandCarTrigger = "harloxStandCarTrigger";
    public const string CameraLamp = "Kameralampa";

    /// <summary>Within this distance of her a player she is near counts as seen, walls or not.</summary>
    public const float SeePlayerRadius = 3f;

    /// <summary>Her voice is heard at full strength within a room's width and fades out across the house.</summary>
    public const float VoiceFullWithin = 4f, VoiceHeardWithin = 40f, StepsHeardWithin = 25f;

    public static readonly string[] Laughs = [SoundNames.HarloxLaugh, SoundNames.HarloxGiggle];
    public static readonly string[] BoardSteps = [SoundNames.HarloxStepBoard1, SoundNames.HarloxStepBoard2];
    public static readonly string[] GravelSteps = [SoundNames.HarloxStepGravel1, SoundNames.HarloxStepGravel2];

    public static void Senses(Scene scene)
    {
        var harlox = scene.Single(HarloxParent);
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        var model = harlox.Transform.Find(HarloxModel)!.SceneObject;
        AudioClip Clip(string name) => scene.Engine.Audio.Bank.TryGet(name) ?? GameSounds.Shared.Get(name);

        var head = FindBelow(model.Transform, "Head")!.SceneObject;
        var voice = Child(scene, head, HarloxVoice, Vector3.Zero).SceneObject;
        Source(voice, VoiceFullWithin, VoiceHeardWithin);
        var sounds = voice.GetOrAddComponent<HarloxSounds>();
        sounds.Glaugh = Laughs.Select(Clip).ToList();
        sounds.skratt = Clip(SoundNames.HarloxPrisonLaugh);
        her.harloxSounds = voice;

        Source(model, VoiceFullWithin, StepsHeardWithin);
        var steps = model.GetOrAddComponent<HarloxFootstep>();
        steps.footstepHarlox = BoardSteps.Select(Clip).ToList();
        steps.footstepGrusHarlox = GravelSteps.Select(Clip).ToList();

        // On her skeleton, so that the practice house, which takes her eye away with it, takes this sight too.
        var sight = Child(scene, model.Transform.Find(HarloxBone)!.SceneObject, SeePlayerTrigger, new Vector3(0f, Height / 2f, 0f)).SceneObject;
        if (sight.GetComponent<SphereCollider>() is null) sight.AddComponent<SphereCollider>(c => (c.IsTrigger, c.Radius) = (true, SeePlayerRadius));
        (sight.GetOrAddComponent<harloxSeePlayerTrigger>()).harlox = harlox;
        SetLayer(voice);
        SetLayer(sight);

        var sensor = her.harloxCloseTrigger;
        var close = sensor.GetOrAddComponent<HarloxCloseSensor>();
        (close.harlox, close.harloxEye) = (harlox, her.harloxEye.SceneObject);

        (scene.Single(StandCarTrigger).GetOrAddComponent<harloxStandCarTrigger>()).harlox = harlox;
        var door = scene.Single(HouseDayEnd.PrisonDoorTrigger);
        var prison = door.GetOrAddComponent<harloxClosePrisondoor>();
        var lamp = scene.Single(CameraLamp);
        if (lamp.GetComponent<camLampBlink>() is null) lamp.AddComponent<camLampBlink>();
        (prison.harlox, prison.noiceObjects, prison.camSound) = (harlox, scene.Single(HouseNoiseProps.TinsName), lamp);

        var day = scene.Single(HouseStart.GameController).GetComponent<startNewDay>()!;
        var pictures = new[]
        {
            her.harloxGoneNormalText1, her.harloxGoneEasyText1, her.harloxGoneHardText1, her.harloxGoneExtremeText1,
            her.harloxGoneNormalShotText, her.harloxGoneEasyShotText, her.harloxGoneHardShotText, her.harloxGoneExtremeShotText,
            day.playerGetExtraDay,
        };
        foreach (var picture in pictures)
        {
            var gone = picture.GetOrAddComponent<HarloxGoneText>();
            gone.text = picture.GetComponent<Graphic>()!;
        }
    }

    private static void Source(SceneObject o, float fullWithin, float heardWithin)
    {
        if (o.GetComponent<AudioSource>() is null) o.AddComponent<AudioSource>(a => (a.Spatial, a.MinDistance, a.MaxDistance) = (true, fullWithin, heardWithin));
    }
}
