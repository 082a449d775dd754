using Stardrift.Core;
using Stardrift.Services;

namespace Stardrift.Tests.Core;

/// <summary>The start-up picks the language: the player's choice when there is one; otherwise the configured one when
/// the settings ask for it, otherwise Russian on a Russian system and English on every other.</summary>
[Collection(StaticStateCollection.Name)]
public class StartUpLanguageTests
{
    [Theory]
    [InlineData(false, "", "Russian", "Russian", null)]
    [InlineData(false, "", "English", "English", null)]
    [InlineData(false, "", "German", "English", null)]
    [InlineData(false, "Russian", "German", "English", null)] // a custom language is ignored unless asked for
    [InlineData(true, "Russian", "English", "Russian", null)]
    [InlineData(true, "English", "Russian", "English", null)]
    [InlineData(false, "", "Russian", "Russian", "System")]
    [InlineData(false, "", "Russian", "English", "English")] // the player's choice over the system's language
    [InlineData(true, "English", "German", "Russian", "Russian")] // and over the designers' custom one
    public void The_language_is_the_players_choice_else_the_custom_one_when_asked_for_else_russian_only_on_a_russian_system(
        bool useCustom, string custom, string system, string expected, string? chosen)
    {
        using var f = new LogicFixture(s => (s.UseCustomLanguage, s.CustomLanguage) = (useCustom, custom));
        if (chosen is not null) f.Store.SetString(PlayerSettings.LanguageKey, chosen);
        f.Host.Engine.App.SystemLanguage = system;
        f.Host.LoadScene("main", scene => scene.CreateObject("Main").AddComponent<Main>());
        f.Host.Step();

        Assert.Equal(expected, LocalizationManager.Language);
        Assert.Equal(GameState.SplashScreen, Logic.GetState());
    }
}
