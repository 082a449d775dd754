/*
 * Checks that a laid-out UI with panels, buttons, text and a scroll view allocates no managed
 * memory on this thread while the pointer moves over it. A warm-up runs the same frame function as
 * the measurement, so first-use costs are paid before counting starts.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Static_ui_with_a_moving_pointer_allocates_nothing_per_frame()
    {
        var font = TextTests.Noto();
        using var world = new UiFixture(w =>
        {
            var panel = w.Panel("panel", null, new Vector2(960, 540), new Vector2(1600, 800));
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 20;
            for (int i = 0; i < 5; i++)
            {
                var button = w.Button($"b{i}", panel.Transform, Vector2.Zero, new Vector2(250, 120));
                var label = w.Box("label", button.Transform, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
                label.RectTransform.StretchToParent();
                label.Font = font;
                label.Value = $"Кнопка {i}";
            }
            var viewport = w.Panel("viewport", null, new Vector2(960, 100), new Vector2(600, 100));
            var scroll = viewport.GameObject.AddComponent<ScrollRect>();
            scroll.Content = w.Box("content", viewport.Transform, new Vector2(500, 50), new Vector2(1000, 100));
        });
        var batch = new RecordingBatch();
        void Frame(int i)
        {
            // The pointer sweeps x 100 to 1799 and y 300 to 799, crossing buttons so that hover
            // states keep changing.
            world.MoveTo(new Vector2(100 + i * 17 % 1700, 300 + i * 7 % 500));
            world.Host.Step();
            batch.Clear();
            world.Ui.Draw(batch);
        }
        // Warm up: every hover state and glyph size seen once, and long enough for the runtime's tiered compilation
        // to have settled (a busy machine running other tests in parallel delays it).
        for (int i = 0; i < 400; i++) Frame(i);
        // Room is reserved before measuring so that the recorder's own growth is not counted.
        batch.Reserve(64);

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The batch is cleared per frame, so five labels prove that the last measured frame really
        // drew the buttons' text.
        Assert.Equal(5, batch.Labels.Count);
    }
}
