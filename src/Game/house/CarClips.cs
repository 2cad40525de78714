using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// The car's travel in the garage and its bonnet's close, as clips on the car and on "MotorhuvCar". The travel
/// moves the car's centre along its lane: "CarReverse" back from the parked place into the back sensor,
/// "CarForward" from there up to the port, its front bumper through the port line. The drive and the car
/// game-over scene play the same two.
/// </summary>
public static class CarClips
{
    public const string CarReverse = "CarReverse", CarForward = "CarForward", CarReverse2 = "CarReverse2", CarEscape = "CarEscape";
    public const string MotorhuvClose = "motorhuvClose";
    public const string Bonnet = "MotorhuvCar", Bumper = "CarBumper";

    /// <summary>The car's centre along its lane (z): parked, backed into the back sensor, and at the port.</summary>
    public const float ParkedZ = 9.0f, BackZ = 5.95f, FrontZ = 12.95f;
    public const float ReverseSeconds = 2.0f, ForwardSeconds = 2.5f;

    /// <summary>The bonnet turns up about its back edge, which lies this far behind its centre.</summary>
    public const float BonnetHingeBehind = 1.0f, BonnetOpenDegrees = 60f, BonnetCloseSeconds = 0.8f;

    /// <summary>Gives the car its travel clips and its bonnet the close, built from where they stand now (parked, closed).</summary>
    public static void AddTo(SceneObject car)
    {
        var player = car.GetOrAddComponent<ClipPlayer>();
        var at = car.Transform.LocalPosition;
        Vector3 Lane(float z) => new(at.X, at.Y, z);
        if (!player.HasClip(CarReverse))
        {
            player.AddClip(new AnimationClip(CarReverse).Position("", new Key<Vector3>(0f, Lane(ParkedZ), Ease.EaseInOut), new Key<Vector3>(ReverseSeconds, Lane(BackZ))));
        }
        if (!player.HasClip(CarForward))
        {
            // It picks up speed all the way and ends in the front sensor, as a car driven at a wall does.
            player.AddClip(new AnimationClip(CarForward).Position("", new Key<Vector3>(0f, Lane(BackZ), Ease.EaseIn), new Key<Vector3>(ForwardSeconds, Lane(FrontZ))));
        }
        if (car.Transform.Find(Bonnet)?.SceneObject is { } bonnet) AddClose(bonnet);
    }

    private static void AddClose(SceneObject bonnet)
    {
        var player = bonnet.GetOrAddComponent<ClipPlayer>();
        if (player.HasClip(MotorhuvClose)) return;
        var shut = bonnet.Transform.LocalPosition;
        var shutTurn = bonnet.Transform.LocalRotation;
        // Raised about the hinge at its back edge: the front comes up and the centre swings up and back with it.
        float a = BonnetOpenDegrees * MathF.PI / 180f;
        var hinge = shut - new Vector3(0f, 0f, BonnetHingeBehind);
        var open = hinge + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * BonnetHingeBehind;
        var openTurn = shutTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        player.AddClip(new AnimationClip(MotorhuvClose)
            .Position("", new Key<Vector3>(0f, open, Ease.EaseIn), new Key<Vector3>(BonnetCloseSeconds, shut))
            .Rotation("", new Key<Quaternion>(0f, openTurn, Ease.EaseIn), new Key<Quaternion>(BonnetCloseSeconds, shutTurn)));
    }
}
