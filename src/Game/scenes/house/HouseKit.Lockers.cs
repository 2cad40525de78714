using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

public sealed partial class HouseKit
{
    /// <summary>How thick a locker's walls are, and how far its door swings open.</summary>
    public const float LockerWall = 0.05f, LockerDoorDegrees = 110f, LockerDoorSeconds = 0.8f;

    /// <summary>
    /// A locked box whose front is one door: the safe, the weapon cabinet. Its five walls are each drawn and solid,
    /// so that what lies inside is in reach once the door stands open; the door is a moving panel over the whole
    /// front that carries the tag, the collider the ray hits and its clip <paramref name="openClip"/>, which swings
    /// it out on its hinge at the front's first edge (and <paramref name="closeClip"/>, if given, back).
    /// </summary>
    public SceneObject Locker(string name, Rect r, float floorY, float height, Compass front, string door, string tag, string openClip,
        SurfaceKind kind = SurfaceKind.DarkWood, string? closeClip = null)
    {
        var body = Hollow(name, new Vector3(r.X0, floorY, r.Z0), new Vector3(r.X1, floorY + height, r.Z1), front, kind, LockerWall);
        var outward = front.Direction();

        bool alongX = front is Compass.North or Compass.South;
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        float width = alongX ? r.Width : r.Depth, depth = alongX ? r.Depth : r.Width;
        var centre = new Vector3(r.Centre.X, floorY + height / 2f, r.Centre.Y) + outward * (depth / 2f + LockerWall / 2f);
        var size = along * width + Vector3.UnitY * height + Vector3.Abs(outward) * LockerWall;
        var panel = Moving(door, body, centre - body.Transform.Position, size, kind, tag);
        var handle = Scene.Create("Handle", panel);
        handle.Transform.LocalPosition = outward * (LockerWall / 2f + 0.04f) + along * (width / 2f - 0.12f);
        Look.Surface(handle, HandleShape(Vector3.UnitY, outward), SurfaceKind.Metal);

        var rest = panel.Transform.LocalPosition;
        var hinge = new Hinge(rest, Quaternion.Identity, rest - along * (width / 2f) + outward * (LockerWall / 2f), Vector3.Cross(along, outward));
        var clips = panel.AddComponent<ClipPlayer>().AddClip(DoorClips.Swing(openClip, hinge, 0f, LockerDoorDegrees, LockerDoorSeconds));
        if (closeClip is not null) clips.AddClip(DoorClips.Swing(closeClip, hinge, LockerDoorDegrees, 0f, LockerDoorSeconds));
        return body;
    }
}
