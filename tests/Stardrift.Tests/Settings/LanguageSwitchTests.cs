using Stardrift.Core;
using Stardrift.Platform.Notifications;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;

namespace Stardrift.Tests.Settings;

/// <summary>A language switch on the settings screen turns the whole game at once: on every screen, every label is in
/// the new language's font, shows its text in the new language and never a bare key, and texts written by code (the
/// level's name, the countdowns, the host's bubble, the notifications) follow.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    readonly GameFixture game = new(from: SettingsGame.PastTheTips());

    public void Dispose() => game.Dispose();

    FontAsset Font(string language) => game.Engine.Resources.Load<FontAsset>(language == "Russian" ? "Fonts/DejaVuSans-Bold" : "Fonts/NotoSans-Bold");

    /// <summary>Every shown label: in the language's font, not a key of the table, and the language's text where it
    /// shows a fixed key. Returns how many labels were looked at.</summary>
    int CheckShownLabels(string language, string where)
    {
        var texts = LocalizationManager.Dictionary[language];
        var other = LocalizationManager.Dictionary[language == "Russian" ? "English" : "Russian"];
        var labels = game.ShownLabels();
        foreach (var label in labels)
        {
            string at = $"{where}: {SettingsGame.PathOf(label.GameObject)} \"{label.Value}\"";
            Assert.True(ReferenceEquals(Font(language), label.Font), $"{at} is drawn in {label.Font}");
            Assert.False(texts.ContainsKey(label.Value) && texts[label.Value] != label.Value, $"{at} shows a bare key");
            if (label.GetComponent<LocalizedText>() is { } localized && texts.TryGetValue(localized.LocalizationKey, out var text)
                && other.TryGetValue(localized.LocalizationKey, out var otherText) && text != otherText)
                Assert.False(label.Value == otherText, $"{at} is still in the other language");
        }
        return labels.Count;
    }

    void Switch(string choice)
    {
        game.Page(1);
        game.Click("Language" + choice);
    }

    [Fact]
    public void Switching_to_russian_and_back_turns_every_label_on_every_screen_at_once()
    {
        game.OpenSettings();
        Switch("2");
        Assert.Equal("Russian", LocalizationManager.Language);
        Assert.Equal("Настройки", game.Object("SettingsScreen").GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Title").Value);
        int seen = 0;
        foreach (var page in new[] { 0, 1, 2, 3 })
        {
            game.Page(page);
            seen += CheckShownLabels("Russian", "settings page " + page);
        }
        game.Click("BackButton");

        // The splash screen, the cabin with its shop and calendar, the planets, a level with its pause menu.
        seen += CheckShownLabels("Russian", "splash");
        game.Click("PlayButton");
        game.Host.StepSeconds(1.5f); // the countdowns have ticked
        seen += CheckShownLabels("Russian", "calendar"); // it opens by itself on a first visit
        game.Click("CloseButton");
        seen += CheckShownLabels("Russian", "cabin");
        game.Click("ShopButton");
        seen += CheckShownLabels("Russian", "shop");
        game.Click("BackButton");
        game.Click("StartButton");
        seen += CheckShownLabels("Russian", "planets");
        game.Click("Globe");
        Assert.Equal(GameState.Playing, Logic.GetState());
        Assert.Equal("Уровень 1", game.Object("Level").GetComponent<Text>()!.Value);
        game.Click("PauseButton");
        seen += CheckShownLabels("Russian", "pause");

        // Back to English from the pause menu: the level's name (written by code) follows at once.
        game.OpenSettings();
        Switch("1");
        game.Click("BackButton");
        Assert.Equal("Level 1", game.Object("Level").GetComponent<Text>()!.Value);
        seen += CheckShownLabels("English", "pause, after the switch back");
        Assert.True(seen > 80, $"only {seen} labels were looked at");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_gift_reminder_left_behind_after_a_switch_speaks_the_new_language()
    {
        Logic.CollectDailyItemsGift(); // the next items gift is a day away
        game.OpenSettings();
        Switch("2");
        game.Engine.App.SetFocus(false); // the player leaves the game

        var reminder = game.Engine.RequireSystem<DesktopNotifications>().GetNotification((int)NotificationId.DailyReward)!;
        Assert.Equal(("Ежедневный подарок готов!", LocalizationManager.Dictionary["Russian"]["notification.DailyReward.text"]),
            (reminder.Title, reminder.Text));
    }
}
