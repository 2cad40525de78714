/*
 * Checks the jump through the kitchen window in two halves. Build fits a window with its views,
 * marks and sounds onto the player rig, and the first test runs a jump each way, reading the state
 * right after the call, just before the landing and just after it. The second test plays the
 * house's own camera clips alone and compares their last pose with the eye of the landed player.
 * Together they hold the clip lengths, the controller's times and the landing marks in agreement.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class WindowJumpTests
{
    /// <summary>A window between two landing marks on the rig's floor, with its two views, as the house fits the kitchen window.</summary>
    private static (BodyFixture F, PlayerWindowController Window) Build()
    {
        // The caller owns the returned fixture and has to dispose of it.
        var f = new BodyFixture();
        var s = f.Scene;
        // The marks are laid out from the player's x and z at floor height: the window 3 m ahead,
        // the outer mark at 6 m and the inner one 1 m behind.
        var floor = f.Rig.Player.Transform.Position with { Y = PlayerFixture.FloorTop };
        SceneObject View(string name, AnimationClip clip)
        {
            var view = s.Create(name, floor + new Vector3(0f, 2f, 0f));
            view.AddComponent<Camera>(c => c.Depth = 2f);
            view.AddComponent<ClipPlayer>().AddClip(clip);
            // Views start inactive, so an active one after the call was switched on by the jump.
            view.SetActive(false);
            return view;
        }
        var window = s.Create("kitchenWindow", floor + new Vector3(0f, 1.2f, 3f));
        window.AddComponent<ClipPlayer>().AddClip(HousePlayerBody.WindowOpenClose);
        var hole = s.Create("holeCollider", window.Transform.Position);
        hole.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2.4f, 0.5f));
        hole.SetActive(false);
        var controller = window.AddComponent<PlayerWindowController>(w =>
        {
            w.player = f.Rig.Player;
            w.harlox = f.Enemy.SceneObject;
            w.window = window;
            w.camIndoor = View("camIndoor", HousePlayerBody.CamInToOut);
            w.camOutdoor = View("camOutdoor", HousePlayerBody.CamOutToIn);
            w.PlayerOutPos = s.Create("PlayerOutPos", floor + new Vector3(0f, 0f, 6f)).Transform;
            w.PlayerInPos = s.Create("PlayerInPos", floor + new Vector3(0f, 0f, -1f)).Transform;
            w.crouchButton = s.Create("PlayerHukarSigButton");
            w.holeCollider = hole;
            // SoundOut is the ambience that fades down on the way out, so it takes the house's
            // sound, and SoundIn takes the outdoor one; jumping in swaps the fades.
            w.SoundOut = s.Single(HouseSoundPlayers.AmbHouse);
            w.SoundIn = s.Single(HouseSoundPlayers.AmbOutdoor);
        });
        return (f, controller);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpHidesThePlayerShowsTheWindowViewAndLandsOnTheFarSideOnTime(bool outward)
    {
        var (f, w) = Build();
        using var _ = f;
        // Set beforehand so that the jump has something to clear; the crouch button is hidden for
        // the same reason, to prove that the landing brings it back.
        f.Enemy.seePlayer = true;
        w.crouchButton.SetActive(false);
        var (view, clip, seconds, landing, yaw, leaving, reaching) = outward
            ? (w.camIndoor, PlayerWindowController.OutClip, PlayerWindowController.OutSeconds, w.PlayerOutPos, 180f, w.SoundOut, w.SoundIn)
            : (w.camOutdoor, PlayerWindowController.InClip, PlayerWindowController.InSeconds, w.PlayerInPos, 0f, w.SoundIn, w.SoundOut);
        if (outward) w.jumpOut();
        else w.jumpIn();

        Assert.False(f.Enemy.seePlayer);
        Assert.False(f.Rig.Player.ActiveSelf);
        Assert.True(view.ActiveSelf && w.holeCollider.ActiveSelf);
        Assert.Equal(clip, view.GetComponent<ClipPlayer>()!.PlayingClip);
        Assert.Equal(PlayerWindowController.WindowClip, w.window.GetComponent<ClipPlayer>()!.PlayingClip);
        Assert.True(leaving.GetComponent<backgroundSound>()!.fadeDown);
        Assert.True(reaching.GetComponent<backgroundSound>()!.fadeUp);

        // The two steps straddle the landing: 0.05 s before the end he is still hidden, 0.05 s
        // after it he is back.
        f.StepSeconds(seconds - 0.05f);
        Assert.False(f.Rig.Player.ActiveSelf);
        Assert.False(w.crouchButton.ActiveSelf);
        f.StepSeconds(0.1f);
        var player = f.Rig.Player;
        Assert.True(player.ActiveSelf);
        // The marks lie on the floor while the player's transform is his centre, hence the added
        // height.
        Assert.Equal(landing.Position + new Vector3(0f, HousePlayerRig.CentreHeight, 0f), player.Transform.Position, new Vec3Near(0.05f));
        // Yaw 180 gives a forward of (0, 0, -1) and yaw 0 gives (0, 0, 1); the tolerance takes up
        // the rounding of sine and cosine.
        Assert.Equal(new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f)), player.Transform.Forward, new Vec3Near(0.001f));
        Assert.False(view.ActiveSelf || w.holeCollider.ActiveSelf);
        Assert.True(w.crouchButton.ActiveSelf);

        f.Step(5);
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);
    }

    /// <summary>The window's view ends on the player's eye at the house's landing mark, so the hand-over does not jump.</summary>
    [Theory]
    [InlineData(PlayerWindowController.OutClip, 25f, -0.6f, -3.2f, 180f)]
    [InlineData(PlayerWindowController.InClip, 25f, 0f, 2.8f, 0f)]
    public void EachViewEndsWhereThePlayersEyeWillBe(string clip, float x, float floor, float z, float yaw)
    {
        var move = clip == PlayerWindowController.OutClip ? HousePlayerBody.CamInToOut : HousePlayerBody.CamOutToIn;
        // Filled by the scene callback while the fixture is being constructed, so it is set before
        // its first use below.
        SceneObject view = null!;
        using var fx = new EngineFixture(s =>
        {
            view = s.Create("view");
            view.AddComponent<ClipPlayer>().AddClip(move);
        });
        view.GetComponent<ClipPlayer>()!.Play(clip);
        // Runs 0.1 s past the clip's end, so the view must also hold its last pose.
        fx.StepSeconds(move.Length + 0.1f);
        var eye = new Vector3(x, floor + HousePlayerRig.CentreHeight + HousePlayerRig.StandingHead.Y, z);
        Assert.Equal(eye, view.Transform.Position, new Vec3Near(0.01f));
        var ahead = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        Assert.Equal(ahead, view.Transform.Forward, new Vec3Near(0.01f));
        // The controller lands the player by its own constant, so the clip must last as long, to
        // three decimals.
        Assert.Equal(clip == PlayerWindowController.OutClip ? PlayerWindowController.OutSeconds : PlayerWindowController.InSeconds, move.Length, 3);
    }

    /// <summary>
    /// Compares by distance, so a small error spread over the axes counts as one length.
    /// </summary>
    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Near vectors count as equal, so they must share a hash; a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
