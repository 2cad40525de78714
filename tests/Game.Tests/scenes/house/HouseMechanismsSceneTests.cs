/*
 * Builds the whole house once and checks that its mechanisms are wired to each other and placed so
 * that they can work. The Components table drives the first pass, which finds each component's one
 * carrier and reads its public fields by reflection; the later passes look at the well, the
 * guillotine, the generator and the sauna door in turn. Until the door, the test only reads the
 * scene as built. The door check then plays clips and steps frames, so a check of the built state
 * belongs before it. Faults collect in one list that is judged at the end.
 */
using System.Reflection;
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The sauna, the well, the guillotine and the generator fitted onto the house, checked as built.</summary>
public class HouseMechanismsSceneTests
{
    /// <summary>Each mechanism's component and the one object that carries it.</summary>
    private static readonly (Type Component, string Holder)[] Components =
    [
        (typeof(TriggerBastuOn), HouseMechanisms.SteamOnZone), (typeof(TriggerBastuOff), HouseMechanisms.SteamOffZone),
        (typeof(BastuTrigger), HouseMechanisms.SaunaZone), (typeof(bomDestroyTrigger), HouseMechanisms.Bar),
        (typeof(playerVevar), HousePlayerBody.UseRay), (typeof(vevaBrunnsVev), HouseControls.BrunnsvevButton),
        (typeof(vevarBrunnLjud), HouseMechanisms.CrankSound), (typeof(stopRopeTrigger), HouseMechanisms.RopeStop),
        (typeof(HangingRope), Backyard.RopeLine), (typeof(giljotinTrigger), HouseMechanisms.Giljotin), (typeof(generatorSound), HouseMechanisms.Port),
    ];

    [Fact]
    public void EveryPartOfTheMechanismsIsSetAndTheDoorsEdgeSweepsOnlyTheLoweredBar()
    {
        using var fx = new EngineFixture(HouseScene.Build);
        var scene = fx.Scene;
        var faults = new List<string>();
        // Records a fault and carries on, so code that needs the checked part must guard against
        // its absence itself.
        void Expect(bool ok, string fault)
        {
            if (!ok) faults.Add(fault);
        }

        foreach (var (type, holder) in Components)
        {
            // Compares exact types and skips destroyed objects. The list must hold just the one
            // holder's name, so a component that is missing, doubled or on another object is a
            // fault, and the text shows where it was found.
            var carriers = fx.Engine.AllObjects.Where(o => !o.IsDestroyed && o.Components.Any(c => c.GetType() == type)).Select(o => o.Name).ToList();
            Expect(carriers.SequenceEqual([holder]), $"{type.Name} is on [{string.Join(", ", carriers)}], not on {holder}");
            var component = scene.Single(holder).Components.FirstOrDefault(c => c.GetType() == type);
            // The carrier check above has already reported this, and there are no fields to read.
            if (component is null) continue;
            // Public instance fields include those inherited from base classes, so a new public
            // reference on a component is checked here without a change to this test.
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                object? value = f.GetValue(component);
                // The order of the arms matters: a destroyed object or component is still a
                // non-null reference, so the first two arms ask whether it lives. In the last arm
                // only a null in a field of a class type is unset. A float of 0 therefore passes,
                // and a null string fails.
                bool set = value switch
                {
                    SceneObject o => o.Exists(),
                    Component c => !c.IsDestroyed,
                    AudioClip => true,
                    _ => !(f.FieldType.IsClass && value is null),
                };
                Expect(set, $"{holder}: {type.Name}.{f.Name} is not set");
            }
            if (component is bomDestroyTrigger or giljotinTrigger or vevarBrunnLjud or generatorSound) Expect(component.GetComponent<AudioSource>() is not null, $"{holder} has no sound source");
        }

        var hand = scene.Single(HouseItems.HandHolderName).GetComponent<PickUp>()!;
        var eye = scene.Single(HousePlayerBody.UseRay);
        var well = eye.GetComponent<playerVevar>()!;
        var crank = scene.Single(UseTargetParts.CrankInPlace);
        Expect(hand.brunnsvevsHolder == eye && hand.giljotin == scene.Single(HouseMechanisms.Giljotin), "the hand places the crank or the melon on something else");
        // 1 << 8 is 256, the bit of layer 8 alone, and its complement is each layer but that one.
        // The mask is expected inverted if the eye is active and as the plain bit while it is not,
        // so the check holds whichever way the rig is built.
        Expect(well.layerMask == (eye.ActiveInHierarchy ? ~(1 << 8) : 1 << 8) && well.doorRay == eye, "the crank's ray does not look out of the eye past the player's own layer");
        // The crank in place starts switched off, and its collider is solid, not a trigger.
        Expect(crank.CompareTag(playerVevar.Brunnsvev) && crank.GetComponent<BoxCollider>() is { IsTrigger: false } && !crank.ActiveSelf, "the crank is not a hidden solid crank");
        Expect(scene.Single(HouseMechanisms.CrankSound).GetComponent<AudioSource>() is { Loop: true } && scene.Single(HouseMechanisms.CrankSound).GetComponent<vevarBrunnLjud>()!.vevLjud is not null, "the ratchet does not loop");
        foreach (var turner in new[] { crank, well.winch })
        {
            // Each turns about its own z, which lies along the axle out of the east post.
            Expect(Vector3.Distance(turner.Transform.TransformDirection(Vector3.UnitZ), Vector3.UnitX) < 1e-3f, $"{turner.Name} does not turn about the axle");
            // A renderer on the turning object itself means that the drawn shape turns with it.
            Expect(turner.GetComponent<MeshRenderer>() is not null, $"{turner.Name} is not drawn on its own");
        }
        Expect(Vector3.Distance(well.rope.Transform.Forward, Vector3.UnitY) < 1e-3f, "the rope's forward does not point up");
        var bucket = well.rope.Transform.Find(Backyard.Bucket)?.SceneObject;
        var stop = scene.Single(HouseMechanisms.RopeStop);
        // Both the fall and the tag can be checked only on a bucket with a trigger box; a missing
        // bucket or a solid one goes to the fault below.
        if (bucket?.GetComponent<BoxCollider>() is { IsTrigger: true } pail)
        {
            // The gap from the underside of the bucket to the top of its stop: centre minus half
            // height of the one, less centre plus half height of the other. Half.Y serves as the
            // height here, which holds for boxes that stand upright.
            float fall = Obb.Of(pail).Centre.Y - Obb.Of(pail).Half.Y - (Obb.Of(stop.GetComponent<BoxCollider>()!).Centre.Y + Obb.Of(stop.GetComponent<BoxCollider>()!).Half.Y);
            // Gap divided by rope speed gives the seconds of cranking, which must lie within 0.05
            // of 14. At a speed of 0.5, for example, the gap would have to be 7. Moving the
            // bucket, the stop or the rope speed alone breaks this.
            Expect(MathF.Abs(fall / playerVevar.RopePerSecond - 14f) < 0.05f, $"the bucket meets its stop after {fall / playerVevar.RopePerSecond} s of cranking, not 14");
            Expect(bucket.CompareTag(stopRopeTrigger.StopRope), "the bucket is not what the stop waits for");
        }
        else
        {
            faults.Add("the rope has no bucket the stop can meet and the eye can see into");
        }

        var cut = scene.Single(HouseMechanisms.Giljotin).GetComponent<giljotinTrigger>()!;
        var blade = scene.Single(GiljotinClips.Blade);
        // The same constant serves as the blade's object name and as its tag.
        Expect(blade.CompareTag(GiljotinClips.Blade) && blade.GetComponent<BoxCollider>() is { IsTrigger: true }, "the blade is no trigger of its own tag");
        Expect(cut.GetComponent<BoxCollider>() is { IsTrigger: true } && cut.spawnObject.Name == NoiseMarkerProtocol.MarkerTemplate, "the block does not call her by the marker");
        // The melon that the hand puts in place and the one the guillotine cuts must be one
        // object, or the cut would act on a melon the player never placed.
        Expect(cut.melon == hand.melonInPlace && !cut.deladMelon.ActiveSelf && !cut.keyShow.ActiveSelf, "the melon's halves or the key show before the cut");

        var port = scene.Single(HouseMechanisms.Port);
        Expect(Vector3.Distance(port.Transform.Position, Garage.Generator) < 1e-3f, "the port's holder does not stand at the generator");
        Expect(port.GetComponent<AudioSource>() is { Loop: true, Clip: not null }, "the generator has no running loop");
        var open = port.GetComponent<ClipPlayer>()![UseRayTags.GarageportOpen]!.Clip;
        // The clip's event names its method by text, so nameof keeps this check in step with a
        // rename of startGen. The event has to sit at exactly time 0.
        Expect(open.Events.Any(e => e.Time == 0f && e.Method == nameof(generatorSound.startGen)), "the port's clip does not start the generator as it begins");

        // The leaf swings open from the barred door and from the free one; its edge meets the bar only lowered.
        var leaf = scene.Single("bastuDoorLeaf");
        var knocker = leaf.Transform.Find(HouseMechanisms.BarKnocker)?.SceneObject;
        Expect(knocker?.CompareTag(bomDestroyTrigger.BomDestroyer) == true && knocker.GetComponent<BoxCollider>() is { IsTrigger: true }, "the leaf has no knocker on its edge");
        var bar = scene.Single(HouseMechanisms.Bar);
        // The bar may carry more than one box, so the trigger is picked out from among them.
        var barTrigger = bar.GetComponents<BoxCollider>().FirstOrDefault(c => c.IsTrigger);
        Expect(bar.GetComponent<Rigidbody>() is { IsKinematic: true } && barTrigger is not null, "the bar does not hang still with a trigger round it");
        // Without the knocker or the trigger there is nothing to sweep, and the checks above have
        // already recorded which is missing.
        if (knocker is not null && barTrigger is not null)
        {
            // Shared by both sweeps below: the smallest x the knocker reaches, taken from the
            // frames watched in either.
            float westmost = float.MaxValue;
            // Puts the bar at the end of the given clip, opens the door and tells whether the
            // knocker's box meets the bar's trigger within 60 frames. The door is closed again
            // before returning, so the next call starts from a shut door.
            bool Swept(string barClip)
            {
                var bars = bar.GetComponent<ClipPlayer>()!;
                bars.Play(barClip);
                bars.Finish(barClip);
                // One frame lets the bar's finished pose take hold before the door starts to move.
                fx.Step();
                var door = leaf.GetComponent<ClipPlayer>()!;
                door.Play(DoorTagProtocol.InnerdoorOpenClip);
                bool met = false;
                for (int i = 0; i < 60 && !met; i++)
                {
                    fx.Step();
                    // Compares the two oriented boxes directly, so the result does not rest on a
                    // trigger callback being raised. The loop ends on the first overlap.
                    met = Obb.Of(knocker.GetComponent<BoxCollider>()!).Overlaps(Obb.Of(barTrigger));
                    westmost = MathF.Min(westmost, knocker.Transform.Position.X);
                }
                // The loop may have stopped with the door half open; this lets the opening run on
                // before the close begins.
                fx.StepSeconds(1.2f);
                door.Play(DoorTagProtocol.InnerdoorClose);
                fx.StepSeconds(1.2f);
                return met;
            }
            // The raised bar is tried first, while the knocker has not yet met the bar that
            // carries bomDestroyTrigger.
            Expect(!Swept(UseRayTags.BastuBomUpp), "the opening door meets the bar standing up");
            Expect(Swept(UseRayTags.BastuBomNer), "the opening door misses the lowered bar");
            // The wall between the anteroom and the sauna room stands at x 35.
            Expect(westmost < 34.5f, "the sauna door does not open into the anteroom");
        }
        HouseFixture.NoFaults(faults);
    }
}
