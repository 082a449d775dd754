/*
 * Follows object trees from their JSON files into templates, copies and scenes. A template is
 * loaded once, cached, and stays outside any scene with its components not yet awake; Instantiate
 * or a scene load makes the live objects. The recurring question is where references point: those
 * within a tree must follow the copy, while those to other resources must stay shared. Tests that
 * need a running engine create a host and load a scene before instantiating; the others use a
 * loader alone.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>
/// The expected numbers mirror the Turret, Squad, Shot and Level fixture files, so a change to one
/// of those files has to be matched here.
/// </summary>
public class TemplateTests
{
    [Fact]
    public void Template_is_a_detached_tree_with_its_placement_and_fields()
    {
        var loader = AssetsFixture.Loader();
        var turret = loader.Load<GameObject>("Templates/Turret");

        // A second load gives the same object, so a change made to a loaded template would be seen
        // by everyone who loads it later.
        Assert.Same(turret, loader.Load<GameObject>("Templates/Turret"));
        Assert.Null(turret.Scene);
        Assert.Equal(("turret", "enemy", 8), (turret.Name, turret.Tag, turret.Layer));
        Assert.Equal((new Vector3(1, 2, 0), 90f, new Vector3(2, 2, 1)),
            (turret.Transform.LocalPosition, turret.Transform.LocalRotation, turret.Transform.LocalScale));
        var renderer = turret.GetComponent<SpriteRenderer>()!;
        Assert.Equal((5, Color.Red), (renderer.SortingOrder, renderer.Color));
        Assert.Same(loader.Load<Sprite>("Sprites/dot"), renderer.Sprite);

        var gun = turret.Components.OfType<Turret>().Single();
        // Awake raises this counter, so 0 shows that loading builds the component without starting
        // it.
        Assert.Equal(0, gun.Woke);
        Assert.False(gun.Enabled);
        // The value was written to the private field fireRate, whose initializer is 1, so 2.5 can
        // come from the file alone.
        Assert.Equal(2.5f, gun.FireRate);
        // References resolved in the template itself, also to children written after the component.
        var barrel = turret.Transform.Find("Barrel")!;
        Assert.Same(barrel.GameObject, gun.Barrel);
        Assert.Equal([barrel.Find("MuzzleL")!, barrel.Find("MuzzleR")!], gun.Muzzles);
        Assert.Same(renderer, gun.Body);
        Assert.False(barrel.Find("MuzzleR")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Copies_get_their_own_children_and_keep_outside_resources()
    {
        using var host = AssetsFixture.Host();
        // An empty scene is loaded first so that the copies have an active scene to go into.
        host.LoadScene("s", _ => { });
        var engine = host.Engine;
        var template = engine.Resources.Load<GameObject>("Templates/Turret");

        var a = engine.Instantiate(template, new Vector3(5, 0, 0));
        var b = engine.Instantiate(template, new Vector3(-5, 0, 0));

        foreach (var copy in new[] { a, b })
        {
            var gun = copy.Components.OfType<Turret>().Single();
            var barrel = copy.Transform.Find("Barrel")!;
            // Had the reference been copied as it stood, both guns would hold the template's
            // barrel; it has to be redirected to the matching child of this copy.
            Assert.Same(barrel.GameObject, gun.Barrel);
            Assert.Equal([barrel.Find("MuzzleL")!, barrel.Find("MuzzleR")!], gun.Muzzles);
            Assert.Same(copy.GetComponent<SpriteRenderer>(), gun.Body);
            // Shot and the dot sprite lie outside the turret's tree, so the copies share the
            // cached objects.
            Assert.Same(engine.Resources.Load<GameObject>("Templates/Shot"), gun.ShotTemplate);
            Assert.Same(engine.Resources.Load<Sprite>("Sprites/dot"), copy.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal(1, gun.Woke);
        }
        var (gunA, gunB) = (a.Components.OfType<Turret>().Single(), b.Components.OfType<Turret>().Single());
        // The elements were checked above; this checks the array itself, because a shared array
        // would let a change in one gun reach the other.
        Assert.NotSame(gunA.Muzzles, gunB.Muzzles);
        Assert.NotSame(gunA.Barrel, gunB.Barrel);
        // Read after both copies woke: their counters are 1 each, and the template's must still be
        // 0.
        Assert.Equal(0, template.Components.OfType<Turret>().Single().Woke);
    }

    [Fact]
    public void Included_template_is_a_copy_with_overrides_reachable_by_references()
    {
        var loader = AssetsFixture.Loader();
        var squad = loader.Load<GameObject>("Templates/Squad");
        var turret = loader.Load<GameObject>("Templates/Turret");

        var left = squad.Transform.GetChild(0).GameObject;
        var right = squad.Transform.GetChild(1).GameObject;
        // Name and position are overridden by the squad, while the tag "enemy" comes through from
        // the turret. The right one overrides its position but keeps the name "turret" and the
        // scale (2, 2, 1).
        Assert.Equal(("left", new Vector3(-3, 0, 0), "enemy"), (left.Name, left.Transform.LocalPosition, left.Tag));
        Assert.Equal(("turret", new Vector3(3, 0, 1)), (right.Name, right.Transform.LocalPosition));
        Assert.Equal(new Vector3(2, 2, 1), right.Transform.LocalScale);
        Assert.NotSame(turret, left);
        // The included copy's own references point into the copy, not into the cached template.
        Assert.Same(left.Transform.Find("Barrel")!.GameObject, left.Components.OfType<Turret>().Single().Barrel);
        // The squad's own Turret component points at the barrel inside the left copy, so
        // references can reach into an included template.
        Assert.Same(left.Transform.Find("Barrel")!.GameObject, squad.Components.OfType<Turret>().Single().Barrel);

        var badge = squad.Transform.GetChild(2).GameObject.RectTransform!;
        Assert.Equal((new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)), (badge.AnchorMin, badge.AnchorMax, badge.Pivot));
        Assert.Equal((new Vector2(10, -10), new Vector2(64, 32)), (badge.AnchoredPosition, badge.SizeDelta));
    }

    [Fact]
    public void Scene_file_builds_its_roots_with_references_across_them_each_load()
    {
        using var host = AssetsFixture.Host();
        SceneLoader.Register(host.Engine, "level", "Scenes/Level");

        host.Engine.Scenes.Load("level");
        var scene = host.Engine.Scenes.ActiveScene!;
        var player = scene.Find("Player")!;
        var follower = scene.Find("Camera")!.GetComponent<Follower>()!;
        Assert.Equal(new Vector3(0, -3, 0), player.Transform.LocalPosition);
        // Player and Camera are separate roots, so this reference can be resolved only with both
        // in view, not root by root.
        Assert.Same(player.Transform.Find("Barrel"), follower.Target);
        Assert.Equal(new Vector3(0, 0, -10), follower.Offset);
        Assert.True(follower.Woke);

        host.Engine.Scenes.ReloadActive();
        var again = host.Engine.Scenes.ActiveScene!.Find("Camera")!.GetComponent<Follower>()!;
        // A reload builds new objects from the file, and the new follower must aim at the new
        // player's barrel, not at the one from the earlier load.
        Assert.NotSame(follower, again);
        Assert.Same(host.Engine.Scenes.ActiveScene!.Find("Player")!.Transform.Find("Barrel"), again.Target);
    }

    [Fact]
    public void Registering_a_scene_without_a_file_fails_at_once()
    {
        using var host = AssetsFixture.Host();
        // The error comes from Register itself, with no Load called, so a wrong path shows at
        // start-up and not when the scene is first entered.
        var e = Assert.Throws<ResourceException>(() => SceneLoader.Register(host.Engine, "gone", "Scenes/Gone"));
        Assert.Contains("Scenes/Gone.json", e.Message);
    }
}
