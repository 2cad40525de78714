/*
 * Checks how the wardrobe's two leaves and the trigger between them shut the player in and let him
 * out, on a small hand-built scene. Make wires the leaves, their watchers, the trigger, the
 * button, the maniac and the player to one another. The test then moves the player into the
 * trigger, reads the shut state, plays one leaf's opening clip and reads what the watchers did in
 * answer. The steps build on one another, so the opening has to follow the closing.
 */
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;
using W = FiveDays.Game.WardrobeDoorWatcher;

namespace FiveDays.Game.Tests.player;

public class WardrobeTests
{
    /// <summary>Two leaves with their four clips and watchers, the trigger inside, the maniac and a player with his body.</summary>
    private static EngineFixture Make() => new(scene =>
    {
        // He starts 5 m along x, outside the trigger, whose 2 m box reaches from x -1 to 1, so
        // nothing shuts until the test moves him. A centre at 1.38 with a height of 2.76 puts his
        // feet at y 0.
        var player = scene.Create("Player", new Vector3(5f, 1.38f, 0f));
        player.Tag = "Player";
        player.AddComponent<CharacterController>(c => c.Height = 2.76f);
        player.AddComponent<FPSControllerNEW>(b => b.Enabled = false);
        var nos = scene.Create("Maniac");
        nos.AddComponent<AIfollow>();
        var button = scene.Create("doorButton");
        // Hidden at the start, so finding it active later proves that the trigger showed it.
        button.SetActive(false);
        var left = Leaf(scene, "left", W.VgarderobDoorOpen, W.VgarderobDoorClose);
        var right = Leaf(scene, "right", W.HgarderobDoorOpen, W.HgarderobDoorClose);
        // Each watcher gets the opposite leaf, and this one alone gets the opening sound, which is
        // why one opening is recorded once.
        left.AddComponent<IfgarderobDoorOpens>(w => (w.gardeDoorH, w.gardeDoorsOpen) = (right, GameSounds.Shared.Get(SoundNames.DoorOpen)));
        right.AddComponent<IfHgarderobDoorOpens>(w => w.gardeDoorV = left);
        foreach (var w in new W[] { left.GetComponent<IfgarderobDoorOpens>()!, right.GetComponent<IfHgarderobDoorOpens>()! })
        {
            (w.doorV, w.doorH, w.doorButton, w.nos, w.player) = (left, right, button, nos, player);
        }
        var inside = scene.Create("inside", new Vector3(0f, 1.5f, 0f));
        inside.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 3f, 2f); });
        inside.AddComponent<triggerCloseGarderobdoor>(t =>
        {
            (t.doorV, t.doorH, t.doorButton, t.nos, t.player) = (left, right, button, nos, player);
            t.gardeDoorsClose = GameSounds.Shared.Get(SoundNames.DoorClose);
        });
    });

    private static SceneObject Leaf(Scene scene, string name, string open, string close)
    {
        var leaf = scene.Create(name);
        var clips = leaf.AddComponent<ClipPlayer>();
        // Both clips last 0.6 s: still playing at the 0.1 s checks, and over after the test's 1 s
        // wait.
        foreach (var clip in new[] { open, close }) clips.AddClip(new AnimationClip(clip) { Length = 0.6f }.Position("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(0.6f, Vector3.UnitX)));
        return leaf;
    }

    [Theory]
    [InlineData("left", W.VgarderobDoorOpen)]
    [InlineData("right", W.HgarderobDoorOpen)]
    public void ShutInTheWardrobeEitherLeafOpeningOpensBothAndLetsThePlayerRunOnce(string opened, string clip)
    {
        using var f = Make();
        var scene = f.Scene;
        var body = scene.Single("Player").GetComponent<FPSControllerNEW>()!;
        var maniac = scene.Single("Maniac").GetComponent<AIfollow>()!;
        var (left, right) = (scene.Single("left"), scene.Single("right"));
        var recorder = f.Engine.Audio.Recorder!;

        scene.Single("Player").Transform.Position = new Vector3(0f, 1.38f, 0f);
        f.StepSeconds(0.1f);
        Assert.True(left.GetComponent<ClipPlayer>()!.IsPlaying(W.VgarderobDoorClose));
        Assert.True(right.GetComponent<ClipPlayer>()!.IsPlaying(W.HgarderobDoorClose));
        Assert.Equal((W.GarderobDoorV, W.GarderobDoorH), (left.Tag, right.Tag));
        Assert.Equal((1f, 1f), (body.forwardSpeed, body.sidestepSpeed));
        Assert.True(maniac.playerHiding);
        Assert.True(scene.Single("doorButton").ActiveSelf);
        Assert.Single(recorder.Of(SoundNames.DoorClose));
        f.StepSeconds(1f);

        // The test plays one leaf's clip; the other leaf's clip, checked below, has to come from a
        // watcher.
        scene.Single(opened).GetComponent<ClipPlayer>()!.Play(clip);
        f.StepSeconds(0.1f);
        Assert.True(left.GetComponent<ClipPlayer>()!.IsPlaying(W.VgarderobDoorOpen));
        Assert.True(right.GetComponent<ClipPlayer>()!.IsPlaying(W.HgarderobDoorOpen));
        Assert.Equal((SceneObject.Untagged, SceneObject.Untagged), (left.Tag, right.Tag));
        Assert.Equal((8f, 6f), (body.forwardSpeed, body.sidestepSpeed));
        Assert.False(maniac.playerHiding);
        Assert.False(scene.Single("doorButton").ActiveSelf);
        // The left leaf's watcher runs whichever leaf opened first, and its sound is the one of the opening.
        Assert.Single(recorder.Of(SoundNames.DoorOpen));

        // Disarmed: the next open clip changes nothing until the player is shut in again.
        body.SetSpeeds(FPSControllerNEW.Speeds.Standing);
        // Closing first makes the open clip start afresh, as a new opening would.
        left.GetComponent<ClipPlayer>()!.Play(W.VgarderobDoorClose);
        left.GetComponent<ClipPlayer>()!.Play(W.VgarderobDoorOpen);
        f.StepSeconds(0.1f);
        // Standing gives a forward speed of 5; an answering watcher would have put it back to 8.
        Assert.Equal(5f, body.forwardSpeed);
    }
}
