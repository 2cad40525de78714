using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.player;

/// <summary>The front door's locks, counting the checks the pick-up ray starts instead of making them.</summary>
public sealed class CountingExitDoor : CheckExitDoor
{
    public int Checks;

    public override IEnumerator<object?> openExitdoor()
    {
        Checks++;
        yield break;
    }
}

/// <summary>The indoor screw plate, counting which of its routines the ray ran.</summary>
public sealed class CountingPlate : skruvplatta
{
    public readonly List<string> Ran = new();

    public override IEnumerator<object?> Screw1Bort() { Ran.Add(nameof(Screw1Bort)); yield break; }

    public override IEnumerator<object?> Screw2Bort() { Ran.Add(nameof(Screw2Bort)); yield break; }
}

/// <summary>The outdoor screw plate, counting which of its routines the ray ran.</summary>
public sealed class CountingOutdoorPlate : skruvplattaOutside
{
    public readonly List<string> Ran = new();

    public override IEnumerator<object?> Screw1Bort() { Ran.Add(nameof(Screw1Bort)); yield break; }

    public override IEnumerator<object?> Screw2Bort() { Ran.Add(nameof(Screw2Bort)); yield break; }

    public override IEnumerator<object?> Screw3Bort() { Ran.Add(nameof(Screw3Bort)); yield break; }

    public override IEnumerator<object?> Screw4Bort() { Ran.Add(nameof(Screw4Bort)); yield break; }
}

/// <summary>
/// The pick-up ray of <see cref="PickUpFixture"/> carrying out its targets' work, with every component the work
/// writes to on the objects the ray holds, each clip holder's clips, the door lamps, the bar's body and the cage's
/// grille with its collider switched off.
/// </summary>
public sealed class UseTargetFixture : IDisposable
{
    public UseTargetFixture()
    {
        F = new PickUpFixture(f =>
        {
            var p = f.Ray;
            p.Acts = true;
            var controller = p.gameController;
            Door = controller.AddComponent<CountingExitDoor>();
            Plate = p.skruvPlatta.AddComponent<CountingPlate>();
            OutdoorPlate = p.skruvPlattaOutside.AddComponent<CountingOutdoorPlate>();
            p.giljotin.AddComponent<giljotinTrigger>();
            p.brunnsvevsHolder.AddComponent<playerVevar>();
            p.spider.AddComponent<spiderControll>();
            p.crow.AddComponent<CrowControl>();
            p.prisonDoor.AddComponent<prisonDoorOpenClose>();
            p.doorRayHolder.AddComponent<openDoors>();
            foreach (var lamp in new[] { p.LampaDoor1, p.LampaDoor2 }) lamp.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(new Vector4(1f, 0f, 0f, 1f)));
            p.Bom.AddComponent<BoxCollider>();
            p.Bom.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            p.galler.AddComponent<BoxCollider>(c => c.Enabled = false);
            foreach (var o in new[] { p.specialkeyLock, p.specialkeyDoor }) o.AddComponent<AudioSource>();
            Clips(p.DdoorLock, PickUp.CodeLockClip);
            Clips(p.batterySpak, PickUp.BatteryLeverClip);
            Clips(p.playHouseLucka, PickUp.ToyHatchClip);
            Clips(p.specialkeyLock, PickUp.Vind2LockClip);
            Clips(p.specialkeyDoor, PickUp.Vind2DoorClip);
            Clips(p.secretWall, PickUp.SecretWallClip);
            Clips(p.fan, PickUp.FanClip).Play(PickUp.FanClip);
            p.Harlox.Transform.Position = new Vector3(10f, 0f, 10f);
            p.HarloxStartPos.Transform.Position = new Vector3(-5f, 0f, 3f);
        });
    }

    public PickUpFixture F { get; }

    public RecordingPickUp Ray => F.Ray;

    public CountingExitDoor Door { get; private set; }

    public CountingPlate Plate { get; private set; }

    public CountingOutdoorPlate OutdoorPlate { get; private set; }

    /// <summary>Aims at a fresh target of <paramref name="tag"/>, with the clips it plays on itself and a body held still.</summary>
    public SceneObject Target(string tag, params string[] clips)
    {
        var o = F.AimAt(tag);
        if (clips.Length > 0) Clips(o, clips);
        o.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        return o;
    }

    /// <summary>Gives the held item of <paramref name="tag"/> into the hand, as a take would.</summary>
    public void Hold(string tag)
    {
        var item = Array.Find(PickUp.Items, i => i.Tag == tag)!;
        item.Have(F.Inventory) = true;
        item.Hand(Ray)!.SetActive(true);
        Ray.dropObjectButton.SetActive(true);
    }

    public static ClipPlayer Clips(SceneObject holder, params string[] names)
    {
        var player = holder.GetComponent<ClipPlayer>() ?? holder.AddComponent<ClipPlayer>();
        foreach (var n in names) player.AddClip(new AnimationClip(n, WrapMode.Loop).Position("", new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(0.5f, Vector3.UnitY)));
        return player;
    }

    public void Dispose() => F.Dispose();
}
