using System.Collections;
using Stardrift.Core;
using Stardrift.Platform.Routines;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The host's lines: one routine speaks the lines of newly installed items (each once ever), the other
/// speaks the idle lines as the idle time since it started reaches each one's time. Waits and fades run on real
/// time, so a paused game does not hold the host's bubble. The host speaks the current language's clip, and the
/// bubble stays up for as long as the clip plays when that is longer than the show time; a language switch while
/// the bubble is up turns its text at once.</summary>
public sealed partial class CabinScreen
{
    public const string ReplicaViewedKeyPrefix = "replica_";
    const string ItemsRoutine = nameof(ShowItemsReplicas);
    const string IdleRoutine = nameof(IdleReplicasRoutine);

    static readonly WaitForSecondsRealtime BeforeItemReplica = new(1f);

    readonly Random random = new();
    readonly HashSet<string> reportedSilentReplicas = new();

    static ReplicasConfig Replicas => Logic.Defs.Replicas;

    CanvasGroup? ReplicaGroup => ReplicaContainer?.GetComponent<CanvasGroup>();

    public void ShowReplica(ReplicaConfig replica)
    {
        if (!HasLines(replica)) return;
        ReplicaContainer?.SetActive(true);
        if (ReplicaGroup is { } group)
        {
            group.Alpha = 0f;
            replicaTween = group.FadeTo(Replicas.MaxAlpha, Replicas.AnimationTime).SetUnscaled();
        }
        var keys = replica.LocalizationKeys;
        if (ReplicaText is not null) LocalizedText.On(ReplicaText).Show(keys[random.Next(keys.Length)]);
        AudioController.PlayVoice(replica.ClipFor(LocalizationManager.Language));
    }

    /// <summary>Seconds the bubble stays up: the show time, or the clip's length in the current language when that
    /// is longer, so that the voice never outlasts its text.</summary>
    public static float ShowSeconds(ReplicaConfig replica) =>
        MathF.Max(Replicas.ShowTime, replica.ClipFor(LocalizationManager.Language)?.Length ?? 0f);

    /// <summary>The bubble stays shown, fully transparent.</summary>
    void FadeOutReplica()
    {
        if (ReplicaGroup is { } group) replicaTween = group.FadeTo(0f, Replicas.AnimationTime).SetUnscaled();
    }

    public void HideReplica()
    {
        ReplicaContainer?.SetActive(false);
        replicaTween?.Kill();
        replicaTween = null;
    }

    public void SetReplicaViewed(ReplicaConfig replica) => Engine.Settings.SetInt(ReplicaViewedKeyPrefix + replica.Id, 1);

    public void ResetIdleReplicas()
    {
        foreach (var replica in Replicas.Replicas)
            if (replica.TriggerType == ReplicaTriggerType.MainScreenIdle) Engine.Settings.DeleteKey(ReplicaViewedKeyPrefix + replica.Id);
    }

    /// <summary>Starts both routines afresh: instances still running are stopped first, so no line is spoken twice.</summary>
    public void StartReplicas()
    {
        StopReplicas();
        StartRoutine(ShowItemsReplicas(), ItemsRoutine);
        StartRoutine(IdleReplicasRoutine(), IdleRoutine);
    }

    /// <summary>Stops both routines; the bubble is left as it is.</summary>
    public void StopReplicas()
    {
        StopRoutines(ItemsRoutine);
        StopRoutines(IdleRoutine);
    }

    public IEnumerator ShowItemsReplicas()
    {
        replicaTween?.Kill(complete: true);
        if (ReplicaGroup is { } group) group.Alpha = Replicas.MaxAlpha;

        var pending = new List<ReplicaConfig>();
        foreach (var replica in Replicas.Replicas)
            if (replica.TriggerType == ReplicaTriggerType.ItemInstalled
                && Logic.GetItemState(replica.TriggerData.String) == CollectionItemState.Installed
                && !Engine.Settings.HasKey(ReplicaViewedKeyPrefix + replica.Id)
                && HasLines(replica))
                pending.Add(replica);

        while (pending.Count > 0)
        {
            var replica = pending[0];
            // Marked before the wait: a line cut short by leaving the main view is not spoken later.
            SetReplicaViewed(replica);
            yield return BeforeItemReplica;
            ShowReplica(replica);
            yield return new WaitForSecondsRealtime(ShowSeconds(replica));
            FadeOutReplica();
            pending.RemoveAt(0);
        }
    }

    public IEnumerator IdleReplicasRoutine()
    {
        var pending = new List<ReplicaConfig>();
        foreach (var replica in Replicas.Replicas)
            if (replica.TriggerType == ReplicaTriggerType.MainScreenIdle && HasLines(replica)) pending.Add(replica);
        idleReplicasTimer = 0f;
        var frameWait = new WaitForSecondsRealtime(0f);

        while (true)
        {
            float frame = Engine.Time.DeltaTime;
            idleReplicasTimer += frame;
            frameWait.Seconds = frame;
            yield return frameWait;

            for (int i = 0; i < pending.Count;)
            {
                var replica = pending[i];
                if (replica.TriggerData.Float > idleReplicasTimer)
                {
                    i++;
                    continue;
                }
                SetReplicaViewed(replica);
                ShowReplica(replica);
                yield return new WaitForSecondsRealtime(ShowSeconds(replica));
                FadeOutReplica();
                pending.RemoveAt(i);
            }
        }
    }

    /// <summary>A line without a text cannot be shown: it is passed over, reported once.</summary>
    bool HasLines(ReplicaConfig replica)
    {
        if (replica.LocalizationKeys is { Length: > 0 }) return true;
        if (reportedSilentReplicas.Add(replica.Id))
            Engine.Log.Error($"CabinScreen: replica '{replica.Id}' has no localization keys; it is skipped");
        return false;
    }
}
