using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The maniac of the old house: "Maniac" at its start in the back room, awake from the load on, with its body, its
/// agent kept to the old house, its steps, breath and cries, its two rays, its figure, and the two zones that put
/// it back inside. The wardrobe, built later by the hiding places, finds it by name.
/// </summary>
public static class HouseManiac
{
    public const string Maniac = HouseHiding.Maniac, StartPosition = "maniacStartPosition";
    public const string BreathHolder = "maniacBreathHolder", ScreamHolder = ManiacFigure.Model;
    public const string FrontRay = "yellowRay1", DoorRay = "yellowRay2";
    public const string TeleportZone = "TeleportMonster", TeleportPoint = "teleportPoint";
    public const string PorchZone = "teleportAwayTrigger", PorchPoint = "teleportPointNOS";

    public const float Radius = 0.6f, Height = ManiacFigure.Height;
    public const float FrontRayHeight = 2.4f, DoorRayHeight = 1.6f, FrontRayLength = 12f;

    public static AIfollow Build(Scene scene)
    {
        var start = scene.Single(StartPosition).Transform;
        var maniac = scene.FirstNamed(Maniac) ?? scene.Create(Maniac);
        maniac.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        maniac.Tag = Maniac;
        if (maniac.GetComponent<CapsuleCollider>() is null)
        {
            maniac.AddComponent<CapsuleCollider>(c => { c.Radius = Radius; c.Height = Height; c.Center = new Vector3(0f, Height / 2f, 0f); });
        }
        // Carried by its agent, not by physics: a kinematic body, so that the teleport zones feel it walk in.
        if (maniac.GetComponent<Rigidbody>() is null) maniac.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var agent = maniac.GetOrAddComponent<NavAgent>();
        (agent.Radius, agent.Height, agent.AreaMask, agent.Speed) = (Radius, Height, Walkable.ManiacMask, AIfollow.RouteSpeed);
        if (maniac.GetComponent<AudioSource>() is null) maniac.AddComponent<AudioSource>(s => { s.Loop = true; s.MaxDistance = 25f; });

        var ai = maniac.GetOrAddComponent<AIfollow>();
        var model = ManiacFigure.Build(scene, maniac);
        ai.animationHolder = model;
        ai.monsterHeadAnim = FigureKit.FindBelow(model.Transform, ManiacFigure.Head)!.SceneObject;
        ai.monsterHand = FigureKit.FindBelow(model.Transform, ManiacFigure.Hand)!.SceneObject;
        ai.maniacHandSmash = FigureKit.FindBelow(model.Transform, ManiacFigure.Cleaver)!.SceneObject;
        ai.maniacHandSmash.SetActive(false);
        (ai.maniacFootstepsWalk, ai.maniacFootstepsFollow) = (Clip(SoundNames.ManiacStepsWalk), Clip(SoundNames.ManiacStepsFollow));

        var breathHolder = FigureKit.Child(scene, maniac, BreathHolder, ManiacFigure.HeadAt).SceneObject;
        if (breathHolder.GetComponent<AudioSource>() is null) breathHolder.AddComponent<AudioSource>(s => { s.Loop = true; s.MaxDistance = 18f; });
        var breath = breathHolder.GetOrAddComponent<maniacBreath>();
        (breath.breathSlow, breath.breathFast) = (Clip(SoundNames.ManiacBreathSlow), Clip(SoundNames.ManiacBreathFast));
        (breath.hurt, breath.freezed) = (Clip(SoundNames.ManiacHurt), Clip(SoundNames.ManiacFreezed));
        ai.breathSoundHolder = breathHolder;

        // Its cries sit on the figure, where the chop of the "attack" clip calls them.
        if (model.GetComponent<AudioSource>() is null) model.AddComponent<AudioSource>(s => s.MaxDistance = 40f);
        var scream = model.GetOrAddComponent<maniacScream>();
        (scream.seePlayerSound, scream.hitSword, scream.scream) = (Clip(SoundNames.ManiacSeePlayer), Clip(SoundNames.ManiacSwordHit), Clip(SoundNames.ManiacScream));
        ai.screamSoundHolder = model;

        ai.yellowRay1 = FigureKit.Child(scene, maniac, FrontRay, new Vector3(0f, FrontRayHeight, 0f)).SceneObject;
        ai.yellowRay2 = FigureKit.Child(scene, maniac, DoorRay, new Vector3(0f, DoorRayHeight, 0f)).SceneObject;
        ai.yellowRayLenght = FrontRayLength;

        var teleport = scene.Single(TeleportZone).GetOrAddComponent<TeleportMonster>();
        (teleport.monster, teleport.teleportPoint) = (maniac, scene.Single(TeleportPoint).Transform);
        var porch = scene.Single(PorchZone).GetOrAddComponent<teleportAwayTrigger>();
        (porch.NOS, porch.teleportPointNOS) = (maniac, scene.Single(PorchPoint).Transform);
        return ai;
    }

    private static AudioClip Clip(string name) => GameSounds.Shared.Get(name);
}
