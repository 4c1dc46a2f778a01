/*
 * Checks what a copy of an object tree shares with its source and what it gets anew, and that a
 * registered template stays dormant while its copies run. Holder carries one field for each kind
 * of reference, and its counter records both creation and calls to its delegate. The first test
 * copies a tree directly through Objects.Instantiate; the second goes through the host's template
 * registry.
 */
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Scenes;

public sealed class CopyTests
{
    /// <summary>
    /// A plain serializable object rather than a component or asset: a copy gets its own instance,
    /// with the references inside it re-pointed as well.
    /// </summary>
    [Serializable]
    public sealed class Entry
    {
        public SceneObject? target;
        public int count;
    }

    sealed class Holder : Component
    {
        public SceneObject? child;
        public Transform? outside;
        public List<Component> parts = [];
        public Entry[] entries = [];
        public Material? material;
        public Action? onDone;
        public int createdCount;
        /// <summary>
        /// Private and unmarked, so it is not carried over: the source holds 99 after Touch, while
        /// the copy keeps the initial 7.
        /// </summary>
        int privateState = 7;

        public int PrivateState => privateState;

        public void Touch() => privateState = 99;

        public void Done() => createdCount++;

        protected internal override void OnCreate() => createdCount++;
    }

    [Fact]
    public void A_copy_re_points_references_into_its_tree_and_shares_assets_and_outside_references()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        // Inactive, so OnCreate does not run on the source and its counter stays at 0 for the
        // checks below.
        var root = new SceneObject("root", active: false);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var material = new Material();
        var holder = root.AddComponent<Holder>();
        holder.child = child;
        holder.outside = outside.Transform;
        holder.parts = [child.Transform, outside.Transform];
        holder.entries = [new Entry { target = child, count = 3 }];
        holder.material = material;
        holder.onDone = holder.Done;
        holder.Touch();

        var copy = Objects.Instantiate(root).GetComponent<Holder>()!;
        var copiedChild = copy.SceneObject.Transform.GetChild(0).SceneObject;

        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copy.child);
        Assert.Same(outside.Transform, copy.outside);
        // Within one list, the entry inside the tree is re-pointed and the one outside it is kept.
        Assert.Equal([copiedChild.Transform, outside.Transform], copy.parts);
        Assert.NotSame(holder.entries[0], copy.entries[0]);
        Assert.Same(copiedChild, copy.entries[0].target);
        Assert.Equal(3, copy.entries[0].count);
        Assert.Same(material, copy.material);
        Assert.Equal(7, copy.PrivateState);
        // The delegate was bound to the source's Done. The source's counter staying at 0 while the
        // copy's reaches 1 shows that its target was re-pointed too.
        copy.onDone!();
        Assert.Equal(0, holder.createdCount);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal(1, copy.createdCount);
        copy.SceneObject.SetActive(true);
        // One from the delegate and one from OnCreate, which the inactive copy had put off until
        // now.
        Assert.Equal(2, copy.createdCount);
    }

    [Fact]
    public void A_template_never_runs_and_each_copy_of_it_comes_to_life()
    {
        using var host = new HeadlessHost(engine => engine.Templates.Register("Prefab/Thing", () =>
        {
            var o = new SceneObject("Thing");
            o.AddComponent<Holder>();
            return o;
        }));
        var template = host.Engine.Templates.Load("Prefab/Thing")!;
        // Load hands back the template itself, which has been built without its components being
        // created.
        Assert.Equal(0, template.GetComponent<Holder>()!.createdCount);
        var a = host.Engine.Templates.Instantiate("Prefab/Thing")!;
        Assert.Equal(1, a.GetComponent<Holder>()!.createdCount);
        // An unknown name gives null and a log entry naming it, not an exception.
        Assert.Null(host.Engine.Templates.Instantiate("Prefab/Missing"));
        Assert.True(host.Log.Contains("Prefab/Missing"));
    }
}
