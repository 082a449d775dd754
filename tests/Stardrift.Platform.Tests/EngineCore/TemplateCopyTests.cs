/*
 * Checks what Instantiate makes of a template and how transforms behave when they change parent. A
 * template is a tree of objects created with new outside a scene, so it gets no lifecycle calls
 * until a copy of it is placed. References between objects inside the template must lead to the
 * matching objects in the copy, while references to anything else stay as they are.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tests.EngineCore;

public class TemplateCopyTests
{
    /// <summary>
    /// Has one field for each kind of thing a copy must handle: single references to an object, a
    /// transform and a component, an array, a list, and plain values.
    /// </summary>
    sealed class Wiring : Component
    {
        public GameObject? Child;
        public Transform? ChildTransform;
        public Wiring? Peer;
        public GameObject? Outside;
        public Transform[] Group = [];
        public List<Transform> Caught = new();
        public int Number;
        public string Text = "";
        public int Awakes;
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void A_copy_remaps_references_into_the_template_and_keeps_those_outside()
    {
        using var host = new HeadlessHost();
        GameObject outside = null!;
        host.LoadScene("s", scene => outside = scene.CreateObject("outside"));

        var template = new GameObject("ship");
        var child = new GameObject("flame");
        child.Transform.SetParent(template.Transform, false);
        // One unit left of the ship, so a copy placed at (3, 4, -2) must have its flame at (2, 4,
        // -2).
        child.Transform.LocalPosition = new Vector3(-1, 0, 0);
        var peer = child.AddComponent<Wiring>();
        var wiring = template.AddComponent<Wiring>();
        wiring.Child = child;
        wiring.ChildTransform = child.Transform;
        wiring.Peer = peer;
        wiring.Outside = outside;
        // Mixes an inner and an outer target, so elements have to be decided one by one, not the
        // array as a whole.
        wiring.Group = [child.Transform, outside.Transform];
        wiring.Caught.Add(child.Transform);
        wiring.Number = 7;
        wiring.Text = "hello";
        Assert.Equal(0, wiring.Awakes); // a template gets no lifecycle

        var a = host.Engine.Instantiate(template, new Vector3(3, 4, -2));
        var b = host.Engine.Instantiate(template, new Vector3(0, 0, 0));
        var copy = a.GetComponent<Wiring>()!;
        var copyChild = a.Transform.GetChild(0).GameObject;

        Assert.Equal(new Vector3(3, 4, -2), a.Transform.Position);
        Assert.Equal(new Vector3(2, 4, -2), copyChild.Transform.Position);
        Assert.Same(copyChild, copy.Child);
        Assert.Same(copyChild.Transform, copy.ChildTransform);
        Assert.Same(copyChild.GetComponent<Wiring>(), copy.Peer);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([copyChild.Transform, outside.Transform], copy.Group);
        Assert.Same(copyChild.Transform, Assert.Single(copy.Caught));
        // Each copy needs a list of its own; with a shared one, adding to one ship's list would
        // change the other's.
        Assert.NotSame(copy.Caught, b.GetComponent<Wiring>()!.Caught);
        // Awakes is 1 because the copy woke once in the scene, while the template below still
        // stands at 0.
        Assert.Equal((7, "hello", 1), (copy.Number, copy.Text, copy.Awakes));
        Assert.Equal(0, wiring.Awakes);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_when_asked()
    {
        using var host = new HeadlessHost();
        GameObject parent = null!, item = null!;
        host.LoadScene("s", scene =>
        {
            parent = scene.CreateObject("parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            item = scene.CreateObject("item");
            item.Transform.Position = new Vector3(4, 2, 0);
        });
        item.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(4, 2, 0), item.Transform.Position);
        // The offset from the parent is (4, 2, 0) - (10, 0, 0) = (-6, 2, 0), and dividing by the
        // scale (2, 2, 1) gives (-3, 1, 0).
        Assert.Equal(new Vector3(-3, 1, 0), item.Transform.LocalPosition);

        // Now the local position is kept instead, so without a parent (-3, 1, 0) becomes the world
        // position and the item moves.
        item.Transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(new Vector3(-3, 1, 0), item.Transform.Position);
    }

    /// <summary>Guards against stale flags in a copy's deeper levels: a card copied from an inactive template and
    /// then switched on left its grandchildren (the price label) without their lifecycle, so they never drew.</summary>
    [Fact]
    public void Switching_on_a_copy_of_an_inactive_template_wakes_its_grandchildren()
    {
        using var host = new HeadlessHost();
        GameObject parent = null!;
        host.LoadScene("s", scene => parent = scene.CreateObject("list"));
        var template = new GameObject("card");
        var price = new GameObject("price");
        price.Transform.SetParent(template.Transform, false);
        var label = new GameObject("label");
        label.Transform.SetParent(price.Transform, false);
        label.AddComponent<Probe>();
        // Switched off after the tree is complete, so the label two levels down is inactive only
        // through its ancestor.
        template.SetActive(false);

        var copy = host.Engine.Instantiate(template, parent.Transform);
        copy.SetActive(true);
        // This search skips inactive objects, so it returns null if the switch did not reach the
        // label.
        var probe = copy.GetComponentInChildren<Probe>()!;
        Assert.True(probe.IsActiveAndEnabled);
        Assert.Equal(["p.Awake", "p.OnEnable"], probe.Journal);
    }
}
