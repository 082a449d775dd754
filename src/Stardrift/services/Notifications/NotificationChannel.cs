namespace Stardrift.Services;

/// <summary>The game's notification channels; each value's name is the channel's identifier.</summary>
public enum NotificationChannel
{
    Rewards = 0,
}
