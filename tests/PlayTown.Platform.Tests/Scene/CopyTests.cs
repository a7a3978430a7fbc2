/*
 * Checks what Engine.Instantiate carries over to a copy. Holder gathers the kinds of field that
 * matter: references into the copied tree, a reference out of it, a mixed list, a plain value and
 * private state. The tests fill a template, copy it by object or by component, and compare the two
 * sides by identity.
 */
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

public class CopyTests
{
    public sealed class Holder : Behaviour
    {
        public SceneObject? Inside;
        public Transform? InsideTransform;
        public Holder? Partner;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
        public int Count = 5;
        private int _secret = 1;
        public int Secret => _secret;
        /// <summary>
        /// Moves the private field away from its initial 1, so that a copy which took it over would
        /// show 99.
        /// </summary>
        public void Touch() => _secret = 99;
    }

    [Fact]
    public void A_copy_redirects_inside_references_keeps_outside_ones_and_starts_fresh()
    {
        var e = new Engine();
        var world = e.CreateObject("world");
        var t = e.CreateObject("Car");
        t.Tag = "Toys";
        t.Transform.LocalPosition = new(1, 2, 0);
        var wheel = e.CreateObject("Wheel", t);
        var h = t.AddComponent<Holder>();
        var wh = wheel.AddComponent<Holder>();
        h.Inside = wheel; h.InsideTransform = wheel.Transform; h.Partner = wh;
        // One part lies inside the copied tree and one outside, so the list needs both treatments
        // at once.
        h.Outside = world; h.Parts = new() { wheel, world };
        h.Count = 7;
        h.Touch();

        var parent = e.CreateObject("layer");
        var c = e.Instantiate(t, parent);
        var ch = c.GetComponent<Holder>()!;
        var cWheel = c.Child("Wheel")!;

        Assert.Equal(("Car", "Toys"), (c.Name, c.Tag));
        Assert.Same(parent, c.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), c.Transform.LocalPosition);
        Assert.Same(cWheel, ch.Inside);
        Assert.Same(cWheel.Transform, ch.InsideTransform);
        Assert.Same(cWheel.GetComponent<Holder>(), ch.Partner);
        Assert.Same(world, ch.Outside);
        // Elements are redirected one by one, and the list itself is a new one, so changing the
        // copy's parts leaves the template's alone.
        Assert.Equal(new[] { cWheel, world }, ch.Parts);
        Assert.NotSame(h.Parts, ch.Parts);
        Assert.Equal(7, ch.Count);
        Assert.Equal(1, ch.Secret); // private state is fresh: constructed anew
        Assert.Same(wheel, h.Inside); // the template is untouched
    }

    [Fact]
    public void The_component_overload_returns_the_copy_s_matching_component()
    {
        var e = new Engine();
        var t = e.CreateObject("T");
        var child = e.CreateObject("C", t);
        var h = child.AddComponent<Holder>();
        var copy = e.Instantiate(h);
        // Child C holds the component, so C alone is copied, without its parent T.
        Assert.NotSame(h, copy);
        Assert.Equal("C", copy.Object.Name);
        Assert.Null(copy.Object.Parent); // the object holding the component is what gets copied
        Assert.Same(e.ActiveContainer, copy.Object.Scene);
    }
}
