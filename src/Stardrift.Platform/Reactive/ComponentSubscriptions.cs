using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Reactive;

/// <summary>Ends subscriptions (R3's, or any disposable) together with a component.</summary>
public static class ComponentSubscriptions
{
    /// <summary>Disposes <paramref name="subscription"/> when <paramref name="owner"/> is destroyed
    /// (at once if it already is).</summary>
    public static T AddTo<T>(this T subscription, Component owner) where T : IDisposable
    {
        if (owner.IsDestroyed) subscription.Dispose();
        else owner.DisposeOnDestroy(subscription);
        return subscription;
    }
}
