using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseGameOverSets
{
    /// <summary>Where the blade falls: the guillotine's centre on the block (its blade runs along x at z 17.5).</summary>
    public static readonly Vector3 BladeLine = new(4.25f, Cellar.Y, 17.5f);
    public const float BlockTop = 0.8f;
    /// <summary>Her place at the lever, facing it (west).</summary>
    public static readonly Vector3 AtTheLever = new(6.2f, Cellar.Y, 16.3f);
    public const float LeverYaw = 270f;
    /// <summary>How far she turns her head from the lever to the one on the block, to her left.</summary>
    public const float LookToTheBlock = 40f;

    /// <summary>
    /// The guillotine scene's set: the player kneeling with the neck on the block under the blade, her at the lever,
    /// the view across the room; the blade's sound by the guillotine, the cellar's ambience silenced.
    /// </summary>
    private static void GuillotineSet(Scene scene, playerDead dead)
    {
        var set = scene.Create("endScene2", BladeLine);
        PlayerFigure.OnBlock(scene, set, "playerOnBlock", BlockTop);
        View(scene, set, "endScene2View", new Vector3(7.6f, -1.3f, 21.2f), new Vector3(4.6f, -3.1f, 17.2f));
        SetLight(scene, set, "blockGlow", new Vector3(5.2f, -1.4f, 19.0f), new Vector3(0.85f, 0.7f, 0.55f), 6f, 1.1f);
        var figure = HarloxCopies.Place(scene, set, "harloxAtLever", AtTheLever, LeverYaw);
        var clips = figure.GetComponent<ClipPlayer>()!;
        clips.AddClip(HarloxSceneClips.LookingClip(figure, LookToTheBlock));
        clips.AddClip(HarloxSceneClips.PullClip(figure));
        set.SetActive(false);

        dead.endScene2 = set;
        dead.harloxAnimHolder = figure;
        dead.giljoAnimHolder = scene.FirstNamed("giljotin")!;
        dead.giljoSoundHolder = SoundObject(scene, null, "endGiljotinSound", BladeLine + new Vector3(0f, 2.6f, 0f), SoundNames.GiljotinDrop);
        dead.BGnoiceHolder = scene.FirstNamed(HouseSoundPlayers.AmbUnder)!;
    }

    /// <summary>The chair in her lair, and the two views of the cellar scene.</summary>
    public static readonly Vector3 CellarChair = new(14f, Cellar.Y, 1.5f);
    public static readonly Vector3 CellarView1 = new(15.8f, -2.0f, 6.0f), CellarView2 = new(12.8f, -1.5f, 0.8f);

    /// <summary>
    /// The cellar scene's set in the lair, which is its sound object too: a heart beating over the chair the player is
    /// tied to, facing her where she stands (at "HarloxEndPos"). Its first view looks north from the lair's door onto
    /// them both, its second over the player's shoulder at her; the figure of her that bends over the player stands
    /// just where she does, so that from the second view it is she who suddenly leans in.
    /// </summary>
    private static void CellarSet(Scene scene, playerDead dead)
    {
        var end = scene.FirstNamed("HarloxEndPos")!.Transform;
        dead.HarloxEndPos = end;
        var toHer = end.Position - CellarChair;
        float yaw = MathF.Atan2(toHer.X, toHer.Z) * 180f / MathF.PI;

        var set = SoundObject(scene, null, "cellarEndScene", CellarChair + new Vector3(0f, 2f, 0f), SoundNames.Heartbeat, loop: true);
        var chair = PlayerFigure.OnChair(scene, set, "playerOnChair");
        chair.Transform.SetPositionAndRotation(CellarChair, Euler.ToQuaternion(0f, yaw, 0f));
        dead.soundHolder = set;

        dead.cam1 = View(scene, null, "cellarEndView1", CellarView1, new Vector3(14.4f, -3.0f, 1.8f), shown: false);
        dead.cam2 = View(scene, null, "cellarEndView2", CellarView2, new Vector3(15.2f, -2.1f, 2.7f), shown: false);

        // Turned to the second view, so that her lean comes straight at it and hides her standing self behind.
        var atView = CellarView2 - end.Position;
        var over = HarloxCopies.Place(scene, set, "harloxOverPlayer", end.Position, MathF.Atan2(atView.X, atView.Z) * 180f / MathF.PI);
        HarloxCopies.Plays(over, HarloxSceneClips.EndClip(over));
        var holder = over.Parent!;
        holder.SetActive(false);
        dead.harloxOverPlayer = holder;
        dead.harloxOverPlayerAnim = over;
    }
}
