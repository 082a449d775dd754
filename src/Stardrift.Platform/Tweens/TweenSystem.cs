using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tweens;

/// <summary>Plays tweens after Update and the routines, in the order they were made, so when two drive the same
/// property the later one wins. Tweens made during a frame join the list at the next pass; dead ones leave after it.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> running = new(64);
    readonly List<Tween> added = new();

    /// <summary>Live tweens not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (IsTopLevelLive(running[i])) n++;
            for (int i = 0; i < added.Count; i++) if (IsTopLevelLive(added[i])) n++;
            return n;
        }
    }

    internal void Register(Tween tween)
    {
        // Outside a frame FrameCount is the last frame, so either way the tween first moves on the next one.
        tween.FirstFrame = Engine.Time.FrameCount + 1;
        added.Add(tween);
    }

    internal int KillAll(Component? owner, GameObject? target, bool complete)
    {
        int n = KillIn(running, owner, target, complete);
        return n + KillIn(added, owner, target, complete);
    }

    protected internal override void AfterUpdate()
    {
        for (int i = 0; i < added.Count; i++) running.Add(added[i]);
        added.Clear();

        var clock = Engine.Time;
        long frame = clock.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsDead || tween.Parent is not null) continue;
            try
            {
                tween.Tick(frame, tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                Engine.ReportError(e, $"tween on {tween.Owner}");
            }
        }
        RemoveFinished();
    }

    protected internal override void Shutdown()
    {
        running.Clear();
        added.Clear();
    }

    static bool IsTopLevelLive(Tween t) => t.Parent is null && t.IsActive;

    static int KillIn(List<Tween> list, Component? owner, GameObject? target, bool complete)
    {
        int n = 0;
        // Completion callbacks may make new tweens; those land in the added list, after this count was taken.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsDead || t.Parent is not null) continue;
            if (owner is not null ? t.Owner != owner : t.Owner.GameObject != target) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsDead && t.Parent is null) running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
