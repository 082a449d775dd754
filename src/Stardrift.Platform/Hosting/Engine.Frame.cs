namespace Stardrift.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>
    /// One frame, in this order: the clock advances (game time capped), input is read; pending Starts run;
    /// fixed steps run as game time needs (component FixedUpdate, then the physics step and its contacts);
    /// systems' BeforeUpdate (pointer events to the UI); Update; routines resume; systems' AfterUpdate (tweens);
    /// LateUpdate; systems' LateFrame (layout); destroyed objects leave the hierarchy; requested scene loads
    /// happen; the settings store writes the frame's changes.
    /// </summary>
    public void Step(double realSeconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(realSeconds);
            Input.BeginFrame();
            Lifecycle.RunPendingStarts();

            while (Time.TryTakeFixedStep())
            {
                Time.InFixedStep = true;
                Lifecycle.ApplyListChanges();
                var fixedList = Lifecycle.FixedUpdates;
                for (int i = 0; i < fixedList.Count; i++)
                {
                    var c = fixedList[i];
                    if (c.IsActiveAndEnabled) Guard(c, static c => c.FixedUpdate());
                }
                foreach (var s in systems) s.FixedStep(Time.FixedDeltaTime);
                Time.InFixedStep = false;
                Lifecycle.RunPendingStarts();
            }

            foreach (var s in systems) s.BeforeUpdate();
            Lifecycle.RunPendingStarts();
            Lifecycle.ApplyListChanges();
            var updates = Lifecycle.Updates;
            for (int i = 0; i < updates.Count; i++)
            {
                var c = updates[i];
                if (c.IsActiveAndEnabled) Guard(c, static c => c.Update());
            }

            Routines.Tick();
            foreach (var s in systems) s.AfterUpdate();

            Lifecycle.ApplyListChanges();
            var late = Lifecycle.LateUpdates;
            for (int i = 0; i < late.Count; i++)
            {
                var c = late[i];
                if (c.IsActiveAndEnabled) Guard(c, static c => c.LateUpdate());
            }
            foreach (var s in systems) s.LateFrame();

            Destruction.Flush();
            Scenes.ApplyPendingLoads();
            Settings.EndOfFrame();
        }
        finally
        {
            Time.InFixedStep = false;
            InFrame = false;
        }
    }
}
