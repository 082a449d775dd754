/*
 * Checks how dialogs and tips look by driving a headless copy of the game: each test builds its
 * own GameFixture with a seeded store, reaches a screen by clicks or events, then resizes the
 * window through ScreenLayoutTests.WindowSizes and measures rectangles after each resize. The
 * screen is opened once and stays open, so every size after the first is also a test of laying out
 * again. The fixed conditions, such as backdrop opacity and panel alpha, are checked once before
 * the loop.
 */
using Stardrift.Core;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Tests.Core;

using Stardrift.Tests.Game;

namespace Stardrift.Tests.Layout;

/// <summary>The finish of the dialogs in the shipped game, at every window size: a backdrop that dims the whole
/// window under an opaque panel, the countdown to the next gift centred as one line, the shop's first-card tip clear of the back button.</summary>
[Collection(StaticStateCollection.Name)]
public class DialogCosmeticsTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_countdown_to_the_next_gift_is_one_line_centred_in_the_calendar(string language)
    {
        using var f = new GameFixture(language: language, store: GameFixture.ReturningPlayer);
        f.ToCabin();
        f.Click("GiftsButton");
        f.Click("CollectButton");
        // Collecting takes today's gift, so opening the calendar again brings up the state that
        // shows NextRewardTimer.
        f.Click("GiftsButton");
        f.Host.Step(2);
        foreach (var (w, h) in ScreenLayoutTests.WindowSizes)
        {
            f.Resize(w, h);
            var panel = f.Element("Panel", "Calendar").WorldRect;
            var caption = f.Element("Caption", "NextRewardTimer").WorldRect;
            var time = f.Element("Time", "NextRewardTimer").WorldRect;
            Assert.True(time.Left >= caption.Right, $"{w}x{h}: the time {time} overlaps the caption {caption}");
            // Caption and time are centred as a pair: a caption starting at 100 and a time ending
            // at 300 have their middle at 200, which must lie within 1.5 of the panel's centre.
            Assert.Equal(panel.Center.X, (caption.Left + time.Right) / 2, 1.5f);
            Assert.Equal(caption.Center.Y, time.Center.Y, 1.5f);
        }
    }

    /// <summary>
    /// Each key is both the theory's argument and the name of the dialog's root object, so a new
    /// dialog needs an entry here and a matching InlineData line.
    /// </summary>
    static readonly Dictionary<string, Action<GameFixture>> Openers = new()
    {
        ["Calendar"] = f => { f.ToCabin(); f.Click("GiftsButton"); },
        ["Privacy"] = f => { f.ToCabin(); f.Click("PrivacyButton"); },
        ["PauseMenu"] = f => { f.ToLevel(); Logic.SendEvent(UserEvent.Pause); },
        ["FailedMenu"] = f => { f.ToLevel(); Logic.SendEvent(UserEvent.RockCollision); },
        ["CompletedMenu"] = f => { f.ToLevel(); Logic.SendEvent(UserEvent.PortalCollision); },
    };

    [Theory]
    [InlineData("Calendar")]
    [InlineData("Privacy")]
    [InlineData("PauseMenu")]
    [InlineData("FailedMenu")]
    [InlineData("CompletedMenu")]
    public void A_dialog_dims_the_whole_window_behind_it(string dialog)
    {
        using var f = new GameFixture(store: GameFixture.ReturningPlayer);
        Openers[dialog](f);
        var dim = f.Object(dialog).GetComponent<Image>()!;
        Assert.True(dim.Color.A >= 200, $"{dialog}'s backdrop lets {255 - dim.Color.A}/255 through");
        Assert.True(dim.RaycastTarget);
        // And the panel itself is opaque: the host's speech bubble once showed through the calendar.
        var panel = f.Element("Panel", dialog).GetComponent<Image>()!.Sprite!;
        var source = panel.Source;
        // Index of the alpha byte of the sprite's middle pixel, at four bytes a pixel: a 100x60
        // source at (10, 20) in an image 256 wide gives row 50, column 60, so (50 * 256 + 60) * 4
        // + 3 = 51443.
        int middle = ((source.Y + source.Height / 2) * panel.Image.Width + source.X + source.Width / 2) * 4 + 3;
        Assert.Equal(255, panel.Image.Rgba[middle]);
        foreach (var (w, h) in ScreenLayoutTests.WindowSizes)
        {
            f.Resize(w, h);
            Assert.True(dim.RectTransform.ScreenRect.Contains(new Rect(0, 0, w, h)), $"{w}x{h}: {dialog}'s backdrop is {dim.RectTransform.ScreenRect}");
        }
    }

    [Fact]
    public void The_shops_first_card_tip_leaves_the_back_button_and_the_balance_in_view()
    {
        // Only the first-star step is stored as done; with the shop's first-card step done as
        // well, its tip would not come up.
        using var f = new GameFixture(store: s => s.SetInt("TutorialStep_" + GameFixture.FirstStarStep, 1));
        f.ToCabin();
        f.Click("ShopButton");
        f.Host.Step(30);
        // Makes sure the bubble measured below belongs to the first-card step and not to another
        // tutorial message.
        Assert.Equal(ShopScreenBuilder.FirstCardStepId, f.Engine.FindFirst<UI.TutorialScreen>()!.CurrentStep?.Id);
        foreach (var (w, h) in ScreenLayoutTests.WindowSizes)
        {
            f.Resize(w, h);
            var bubble = f.Object("MessageContainer").RectTransform!.ScreenRect;
            foreach (var name in new[] { "BackButton", "Stars" })
            {
                var control = f.Element(name, "ShopUI").ScreenRect;
                var overlap = bubble.Intersection(control);
                Assert.True(overlap.IsEmpty, $"{w}x{h}: the tip {bubble} covers {name} {control}");
            }
        }
    }
}
