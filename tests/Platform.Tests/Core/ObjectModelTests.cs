/*
 * Checks the object model: looking objects up by name and tag, destroying them, and copying them.
 * Destruction is put off, so the tests call Destroy, check that the object is still there, step a
 * frame and check that it has gone. The copy tests fill a Holder with references and values,
 * instantiate its object and compare the two sides. Exists is the test for a live object, since a
 * variable may still refer to one that was destroyed.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Core;

public class ObjectModelTests
{
    /// <summary>
    /// Has a field for each case the copier must tell apart: references to objects, components and
    /// transforms, a list, an array, a plain class, a shared asset and a number.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Target;
        public Holder? Peer;
        public Transform? Part;
        public List<SceneObject> Items = new();
        public float[] Numbers = { 1, 2 };
        public Row Data = new() { Count = 1 };
        public SharedThing? Asset;
        public int Value;
    }

    /// <summary>
    /// Plain data with a list of its own, to show that copying goes deeper than one level.
    /// </summary>
    private sealed class Row
    {
        public int Count;
        public List<int> Values = new();
    }

    /// <summary>
    /// Marked as a shared asset, so a copy must keep the same instance and not make another.
    /// </summary>
    private sealed class SharedThing : ISharedAsset { }

    [Fact]
    public void FindSeesOnlyActiveObjectsFirstInCreationOrder()
    {
        using var f = new EngineFixture();
        var first = f.Scene.Create("Door");
        var second = f.Scene.Create("Door");
        var hidden = f.Scene.Create("Hidden");
        hidden.SetActive(false);
        var parent = f.Scene.Create("Parent");
        parent.CreateChild("Child");
        parent.SetActive(false);

        Assert.Same(first, f.Engine.Find("Door"));
        // With the first door hidden, the search goes on to the next of that name.
        first.SetActive(false);
        Assert.Same(second, f.Engine.Find("Door"));
        Assert.Null(f.Engine.Find("Hidden"));
        // The child is hidden only through its parent, and that is enough to keep it out of Find.
        Assert.Null(f.Engine.Find("Child"));
        Assert.Null(f.Engine.Find("door"));

        // The lookup that reaches hidden objects still prefers a shown one, and never returns a destroyed one.
        Assert.Same(second, f.Engine.FindActiveOrNot("Door"));
        second.SetActive(false);
        // Both doors are hidden now, so the choice falls back to the one created first.
        Assert.Same(first, f.Engine.FindActiveOrNot("Door"));
        Assert.Same(hidden, f.Engine.FindActiveOrNot("Hidden"));
        Assert.Same(parent.Transform.Find("Child")!.SceneObject, f.Engine.FindActiveOrNot("Child"));
        f.Engine.Destroy(hidden);
        f.Step();
        Assert.Null(f.Engine.FindActiveOrNot("Hidden"));
        Assert.Null(f.Engine.FindActiveOrNot("door"));
    }

    [Fact]
    public void FindByTagFollowsRetaggingAndRenaming()
    {
        using var f = new EngineFixture();
        var a = f.Scene.Create("trap1");
        var b = f.Scene.Create("trap2");
        a.Tag = "BearTrapActivated";
        b.Tag = "BearTrapActivated";
        Assert.Equal(new[] { a, b }, f.Engine.FindObjectsWithTag("BearTrapActivated"));
        // The tag lookup follows the change at once, without a frame in between.
        a.Tag = SceneObject.Untagged;
        Assert.Equal(new[] { b }, f.Engine.FindObjectsWithTag("BearTrapActivated"));
        b.Name = "TempNavObjects(Clone)Old";
        Assert.Same(b, f.Engine.Find("TempNavObjects(Clone)Old"));
        // The old name must stop working as soon as the new one is set.
        Assert.Null(f.Engine.Find("trap2"));
        Assert.Equal(SceneObject.Untagged, f.Scene.Create("x").Tag);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameIdempotentAndLeavesEveryLookup()
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("prop");
        o.Tag = "noiseobject";
        var child = o.CreateChild("leg");
        f.Engine.Destroy(o);
        // Asking twice must do no harm, and until the frame ends the object still exists and is
        // found by name.
        f.Engine.Destroy(o);
        Assert.True(o.Exists());
        Assert.Same(o, f.Engine.Find("prop"));

        // Objects already asked to go are passed over by the lookup of those that stay.
        var twin = f.Scene.Create("prop");
        Assert.Same(twin, f.Engine.FindStaying("prop"));
        f.Engine.Destroy(twin);
        // Both props still exist here, but both have been asked to go, so none stays.
        Assert.Null(f.Engine.FindStaying("prop"));

        f.Step();
        Assert.False(o.Exists());
        // Children and transforms go with their object, without being destroyed one by one.
        Assert.False(child.Exists());
        Assert.False(child.Transform.Exists());
        Assert.Null(f.Engine.Find("prop"));
        Assert.Empty(f.Engine.FindObjectsWithTag("noiseobject"));
        Assert.DoesNotContain(o, f.Engine.AllObjects);
        // Destroying an object that is already gone must be accepted quietly.
        f.Engine.Destroy(o);
        SceneObject? nothing = null;
        // Exists can be called on a null variable and gives false, so callers need no null check
        // of their own.
        Assert.False(nothing.Exists());
        Transform? nowhere = null;
        Assert.False(nowhere.Exists());
    }

    [Fact]
    public void DestroyWithADelayWaitsThatMuchGameTime()
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("marker");
        f.Engine.Destroy(o, 0.5f);
        // 29 frames of a sixtieth are 0.483 seconds, short of the 0.5 asked for; the thirtieth
        // reaches it.
        f.Step(29);
        Assert.True(o.Exists());
        f.Step(1);
        Assert.False(o.Exists());
    }

    [Fact]
    public void DestroyEndsTheObjectsSequencesAndCallsOnDestroy()
    {
        var journal = new List<string>();
        Probe probe = null!;
        using var f = new EngineFixture(s => probe = s.Create("o").AddComponent<Probe>().Set(journal, "p"));
        // The sequence never ends by itself, so it can only be done because its object was
        // destroyed.
        var seq = probe.StartSequence(Forever());
        f.Engine.Destroy(probe.SceneObject);
        f.Step();
        Assert.True(seq.IsDone);
        Assert.EndsWith("OnDestroy", journal[^1]);
        Assert.False(probe.Exists());

        static IEnumerator<object?> Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void InstantiateMakesADeepCopyNamedCloneWithReferencesInsideRemapped()
    {
        using var f = new EngineFixture();
        var outside = f.Scene.Create("Player");
        var template = f.Scene.Create("BearTrap");
        template.Tag = "beartrap";
        template.Layer = 8;
        var jaw = template.CreateChild("Jaw");
        var holder = template.AddComponent<Holder>();
        var jawHolder = jaw.AddComponent<Holder>();
        holder.Target = outside;
        holder.Peer = jawHolder;
        holder.Part = jaw.Transform;
        holder.Items.Add(jaw);
        holder.Items.Add(outside);
        holder.Asset = new SharedThing();
        holder.Value = 7;
        // The two holders now refer to each other, a circle that the copier must follow without
        // running for ever.
        jawHolder.Peer = holder;
        // The template is hidden, yet its copy must come out active.
        template.SetActive(false);

        var copy = f.Engine.Instantiate(template, new Vector3(1, 0, 2), Quaternion.Identity);

        Assert.Equal("BearTrap(Clone)", copy.Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveSelf);
        Assert.Equal("beartrap", copy.Tag);
        Assert.Equal(8, copy.Layer);
        Assert.Equal(new Vector3(1, 0, 2), copy.Transform.Position);
        var copyJaw = copy.Transform.Find("Jaw")!.SceneObject;
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h);
        // A reference to something outside the copied tree stays as it is, while those to the jaw
        // and its parts must lead to the copy's own jaw.
        Assert.Same(outside, h.Target);
        Assert.Same(copyJaw.GetComponent<Holder>(), h.Peer);
        Assert.Same(h, h.Peer!.Peer);
        Assert.Same(copyJaw.Transform, h.Part);
        // Lists are remapped item by item, in order: the jaw is swapped for its copy and the
        // player is kept.
        Assert.Equal(new[] { copyJaw, outside }, h.Items);
        Assert.Same(holder.Asset, h.Asset);
        Assert.Equal(7, h.Value);

        // No mutable state is shared with the template.
        h.Items.Clear();
        h.Numbers[0] = 99;
        h.Data.Count = 5;
        h.Data.Values.Add(1);
        Assert.Equal(2, holder.Items.Count);
        Assert.Equal(1, holder.Numbers[0]);
        Assert.Equal(1, holder.Data.Count);
        Assert.Empty(holder.Data.Values);
    }

    [Fact]
    public void ACopysCreationCallsRunAfterItsFieldsAreCopied()
    {
        var journal = new List<string>();
        using var f = new EngineFixture();
        var template = f.Scene.Create("T");
        template.SetActive(false);
        // The template is already hidden here, so its own creation calls never run and its journal
        // stays empty.
        template.AddComponent<Probe>().Set(journal, "tpl");
        Assert.Empty(journal);
        var copy = f.Engine.Instantiate(template);
        // The journal is a list and is copied like other data, so the copy writes to its own and
        // this one stays empty.
        Assert.Empty(journal);
        // Had Awake run before the fields were copied, the copied label and journal could not hold
        // these entries.
        Assert.Equal(new[] { "tpl.Awake", "tpl.OnEnable" }, copy.GetComponent<Probe>()!.Journal);
    }

    [Fact]
    public void AComponentOnlyReportsExistingWhileItsObjectExists()
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("o");
        var p = o.AddComponent<Probe>();
        Assert.True(p.Exists());
        f.Engine.Destroy(o);
        f.Step();
        Assert.False(p.Exists());
        // The variable still refers to the destroyed object, and asking it for a component gives
        // null instead of the old probe.
        Assert.Null(o.GetComponent<Probe>());
    }
}
