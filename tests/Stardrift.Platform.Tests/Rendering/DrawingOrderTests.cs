/*
 * Checks the order in which WorldRenderer draws sprites, read as image names joined by spaces. The
 * nested World builds a camera and four sprites and keeps one renderer for its whole life, so
 * whatever that renderer remembers from one draw is still there at the next. The tests rely on
 * this: they draw first, change sprites, then draw again and compare the order or the bytes
 * allocated.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Rendering;

/// <summary>The drawing order the engine keeps between frames: it must follow every change that moves a sprite in it
/// (its order, its z or a parent's, switching off and on) without being rebuilt, and a steady frame allocates nothing.</summary>
public class DrawingOrderTests
{
    /// <summary>
    /// The names tell the images apart: each is both the key in World.Sprites and the word that
    /// Drawn prints.
    /// </summary>
    static readonly ImageData A = ImageData.Solid(1, 1, 255, 0, 0, 255, "a"), B = ImageData.Solid(1, 1, 0, 255, 0, 255, "b"),
        C = ImageData.Solid(1, 1, 0, 0, 255, 255, "c"), D = ImageData.Solid(1, 1, 9, 9, 9, 255, "d");

    sealed class World : IDisposable
    {
        public readonly HeadlessHost Host = new();
        readonly WorldRenderer renderer;
        public readonly Dictionary<string, SpriteRenderer> Sprites = new();

        public World()
        {
            Host.LoadScene("order", scene =>
            {
                var camera = scene.CreateObject("Main Camera");
                camera.Tag = "MainCamera";
                // Looking from z = -10, a sprite with a larger z is farther away and is drawn
                // earlier within its sorting order.
                camera.Transform.Position = new Vector3(0, 0, -10);
                camera.AddComponent<Camera>();
                // Made in an order that is none of the orders asked for.
                Add(scene.CreateObject("c"), C, order: 1, z: 0);
                // The starting order is a b c d: sorting order 0 comes before 1, a at z 1 lies
                // behind b at z 0, and c and d tie on both, so the one made first goes first.
                Add(scene.CreateObject("a"), A, order: 0, z: 1);
                Add(scene.CreateObject("d"), D, order: 1, z: 0);
                Add(scene.CreateObject("b"), B, order: 0, z: 0);
            });
            renderer = new WorldRenderer(Host.Engine);
        }

        void Add(GameObject obj, ImageData image, int order, float z)
        {
            obj.Transform.Position = new Vector3(0, 0, z);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Whole(image);
            r.SortingOrder = order;
            Sprites[image.Name] = r;
        }

        public void Draw(RecordingBatch batch) => renderer.Draw(batch);

        /// <summary>
        /// Draws one frame and returns the image names in the order their quads reached the batch.
        /// </summary>
        public string Drawn(RecordingBatch? into = null)
        {
            var batch = into ?? new RecordingBatch();
            renderer.Draw(batch);
            return string.Join(" ", batch.Quads.Select(q => q.Image.Name));
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("nothing changes", "a b c d")]
    [InlineData("a sorting order rises past the others", "b c d a")]
    [InlineData("a sprite moves farther than its order's others", "a b d c")]
    [InlineData("a parent carries its child farther", "b a c d")]
    [InlineData("switched off", "a b d")]
    [InlineData("switched off and on again in one frame keeps its place", "a b c d")]
    [InlineData("destroyed", "a c d")]
    public void The_order_follows_what_changed(string change, string expected)
    {
        using var w = new World();
        // Makes the renderer settle its order before the change. Without this draw the test would
        // only see an order built afresh from the changed sprites.
        w.Drawn();
        var s = w.Sprites;
        // A label without a case changes nothing, which is what the first row wants; a new row
        // needs its own case here.
        switch (change)
        {
            case "a sorting order rises past the others": s["a"].SortingOrder = 2; break;
            // Shares sorting order 1 with c, which stays at z 0, so d at z 5 now goes before it.
            case "a sprite moves farther than its order's others": s["d"].Transform.Position = new Vector3(3, 0, 5); break;
            case "a parent carries its child farther":
                var parent = new GameObject("parent");
                w.Host.Engine.Scenes.ActiveScene!.Add(parent);
                s["b"].Transform.SetParent(parent.Transform);
                // Drawn again after the new parent is set, so the parent's own move is the only
                // change left to notice. It takes b to z 2, behind a at z 1.
                w.Drawn();
                parent.Transform.Position = new Vector3(0, 0, 2);
                break;
            case "switched off": s["c"].Enabled = false; break;
            case "switched off and on again in one frame keeps its place":
                // c and d tie, so putting c back at the end of the order would show as a b d c.
                s["c"].GameObject.SetActive(false);
                s["c"].GameObject.SetActive(true);
                break;
            case "destroyed":
                s["b"].GameObject.Destroy();
                // A whole frame passes after Destroy; what a draw before that would show is not
                // checked here.
                w.Host.Step();
                break;
        }
        Assert.Equal(expected, w.Drawn());
    }

    [Fact]
    public void Frames_whose_sprites_move_without_changing_order_allocate_nothing()
    {
        using var w = new World();
        var batch = new RecordingBatch();
        var sprites = w.Sprites.Values.ToArray();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Moves along x only, so sorting order and z, and with them the drawing order,
                // stay as they are.
                foreach (var r in sprites) r.Transform.Position += new Vector3(0.01f, 0, 0);
                // One batch is reused and emptied for each frame, or its quads would pile up and
                // the growing lists would count as allocations.
                batch.Clear();
                w.Draw(batch);
            }
        }
        Frames(50); // warm-up: lists reach their size, the code its final form
        // Counts this thread's bytes only, so work on other threads can't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
