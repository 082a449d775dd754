namespace Stardrift.Platform.Notifications;

/// <summary>The argument list of one notify-send call. Each value is its own argument, handed to the process
/// as is (no shell), and "--" ends the options so a title beginning with "-" is still the title.</summary>
public static class NotifySendArguments
{
    public static List<string> Build(string appName, string title, string text, string? iconPath)
    {
        var arguments = new List<string>(6) { "--app-name=" + appName };
        if (!string.IsNullOrEmpty(iconPath))
        {
            arguments.Add("--icon");
            arguments.Add(iconPath);
        }
        arguments.Add("--");
        arguments.Add(title);
        arguments.Add(text);
        return arguments;
    }
}
