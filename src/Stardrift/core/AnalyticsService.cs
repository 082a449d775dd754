namespace Stardrift.Core;

/// <summary>Hands custom events (a name and its values) to the platform's analytics.</summary>
public static class AnalyticsService
{
    public static void SendEvent(string eventName, Dictionary<string, object>? customData = null) =>
        Logic.Engine.Analytics.CustomEvent(eventName, customData);
}
