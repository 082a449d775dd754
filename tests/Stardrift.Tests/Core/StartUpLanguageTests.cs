using Stardrift.Core;
using Stardrift.Services;

namespace Stardrift.Tests.Core;

/// <summary>The start-up picks the language: the configured one when the settings ask for it, otherwise Russian on a
/// Russian system and English on every other.</summary>
[Collection(StaticStateCollection.Name)]
public class StartUpLanguageTests
{
    [Theory]
    [InlineData(false, "", "Russian", "Russian")]
    [InlineData(false, "", "English", "English")]
    [InlineData(false, "", "German", "English")]
    [InlineData(false, "Russian", "German", "English")] // a custom language is ignored unless asked for
    [InlineData(true, "Russian", "English", "Russian")]
    [InlineData(true, "English", "Russian", "English")]
    public void The_language_is_the_custom_one_when_asked_for_else_russian_only_on_a_russian_system(
        bool useCustom, string custom, string system, string expected)
    {
        using var f = new LogicFixture(s => (s.UseCustomLanguage, s.CustomLanguage) = (useCustom, custom));
        f.Host.Engine.App.SystemLanguage = system;
        f.Host.LoadScene("main", scene => scene.CreateObject("Main").AddComponent<Main>());
        f.Host.Step();

        Assert.Equal(expected, LocalizationManager.Language);
        Assert.Equal(GameState.SplashScreen, Logic.GetState());
    }
}
