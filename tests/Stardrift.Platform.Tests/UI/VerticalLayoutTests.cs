/*
 * Checks a vertical layout group that holds three children of rising width, first with all of them
 * shown and then with the middle one hidden. Sizes are read straight after the change, with no
 * frame run in between.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

public class VerticalLayoutTests
{
    [Fact]
    public void A_column_stacks_from_the_top_closes_the_gap_of_a_hidden_child_and_fits_its_height()
    {
        VerticalLayoutGroup column = null!;
        var children = new RectTransform[3];
        using var world = UiFixture.Started(w =>
        {
            // The height of 999 is there to be replaced: the fit brings it to 410.
            var box = w.CentredBox("column", null, new Vector2(400, 999)); // centred on the canvas at (960, 540)
            column = box.GameObject.AddComponent<VerticalLayoutGroup>();
            column.Padding = new Padding(0, 0, 30, 40);
            column.Spacing = 20;
            column.ChildAlignment = UiAlignment.TopCenter;
            column.FitHeightToChildren = true;
            for (int i = 0; i < 3; i++) children[i] = w.CentredBox($"c{i}", box, new Vector2(100 + 50 * i, 100));
        });

        var rect = column.GameObject.RectTransform!;
        Assert.Equal(30 + 3 * 100 + 2 * 20 + 40, rect.Rect.Height);
        Assert.Equal(540f, rect.WorldRect.Center.Y, 3); // grown about its pivot
        // A height of 410 about y = 540 puts the top at 745; y grows upwards, so the first child's
        // lower edge is 745 - 30 - 100 = 615.
        float top = rect.WorldRect.Top;
        Assert.Equal(new Rect(910, top - 130, 100, 100), children[0].WorldRect);
        Assert.Equal(new Rect(885, top - 250, 150, 100), children[1].WorldRect);

        children[1].GameObject.SetActive(false);
        Assert.Equal(30 + 2 * 100 + 20 + 40, rect.Rect.Height);
        top = rect.WorldRect.Top;
        Assert.Equal(top - 250, children[2].WorldRect.Y, 3); // straight under the first
        Assert.Equal(rect.WorldRect.Bottom + 40, children[2].WorldRect.Y, 3);
    }
}
