/*
 * Checks how notifications reach the notify-send program: how its argument list is built, how the
 * program is located on a search path, and which presenter is chosen when it is or is not there.
 * Nothing is launched; the tests look only at the arguments, the located file and the presenter's
 * type.
 */
using Stardrift.Platform.App;
using Stardrift.Platform.Notifications;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Notifications;

public class NotifySendTests
{
    /// <summary>
    /// The "--" ends the options, so a title such as "-u critical" after it is read as text. A null
    /// icon leaves out the --icon pair altogether.
    /// </summary>
    public static TheoryData<string, string, string?, string[]> Calls => new()
    {
        // Quotes and shell syntax stay inside their one argument: nothing goes through a shell.
        { "Say \"hi\"; rm -rf ~", "it's $HOME && `ls`", null, ["--app-name=Sample", "--", "Say \"hi\"; rm -rf ~", "it's $HOME && `ls`"] },
        // A title that looks like an option is still the title.
        { "-u critical", "line 1\nline 2", "/opt/star drift/large.png",
            ["--app-name=Sample", "--icon", "/opt/star drift/large.png", "--", "-u critical", "line 1\nline 2"] },
        { "", "", "", ["--app-name=Sample", "--", "", ""] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Title_and_text_are_separate_arguments_after_the_options(string title, string text, string? icon, string[] expected) =>
        Assert.Equal(expected, NotifySendArguments.Build("Sample", title, text, icon));

    [Fact]
    public void Notify_send_is_found_on_the_path_and_without_it_notifications_go_to_the_log()
    {
        using var bin = new TempFolder();
        using var empty = new TempFolder();
        File.WriteAllText(bin.File("notify-send"), "");
        char sep = Path.PathSeparator;
        // The lookup has to get past a relative entry, an empty entry and a folder without the
        // program before it reaches the fourth entry, which has it.
        string path = $"relative{sep}{sep}{empty.Path}{sep}{bin.Path}";

        Assert.Equal(bin.File("notify-send"), NotifySendPresenter.Locate(path));
        Assert.Null(NotifySendPresenter.Locate(empty.Path));
        Assert.Null(NotifySendPresenter.Locate(null));

        var log = new MemoryLog();
        Assert.Equal(bin.File("notify-send"), Assert.IsType<NotifySendPresenter>(DesktopNotifications.CreatePresenter(log, "Sample", path)).Executable);
        Assert.IsType<LogPresenter>(DesktopNotifications.CreatePresenter(log, "Sample", empty.Path));
        // Both presenters were created with this log, so the single line comes from the fallback;
        // finding the program logs nothing at this level.
        Assert.Contains("notify-send", Assert.Single(log.Infos));
    }
}
