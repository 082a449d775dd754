/*
 * Moves, emits and draws the effect's particles over a fixed set of slots, where particles[i] and
 * renderers[i] belong together. Update builds one Frame, passes it to Simulate, then to Emit while
 * emission is on. In that order, slots freed by Kill can be refilled in the same frame, and new
 * particles start at age zero. Spawn and Kill change the Alive flag, the renderer and aliveCount
 * together, so the count matches the flags.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

public sealed partial class ParticleEffect
{
    struct Particle
    {
        public bool Alive;
        public float Age, Life;
        /// <summary>In world units, in the effect's simulation space.</summary>
        public Vector2 Position, Velocity;
    }

    /// <summary>The emitter's placement, read once per frame.</summary>
    readonly struct Frame(ParticleEffect effect)
    {
        /// <summary>
        /// Place reads this matrix only in world space, so local space skips the lookup.
        /// </summary>
        public readonly Matrix WorldToLocal = effect.WorldSpace ? effect.Transform.WorldToLocal : Matrix.Identity;
        public readonly Vector3 Origin = effect.Transform.Position;
        public readonly float Rotation = effect.Transform.Rotation;
        public readonly Vector3 Scale = effect.Transform.LossyScale;
    }

    void Simulate(float dt, in Frame frame)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                Kill(i);
                continue;
            }
            // Velocity changes before position, so this frame's gravity already affects this
            // frame's movement.
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            Place(i, frame);
        }
    }

    void Emit(float dt, in Frame frame)
    {
        if (burstPending)
        {
            burstPending = false;
            Spawn(Burst, frame);
        }

        double active = dt;
        bool wraps = false, ends = false;
        if (Duration > 0 && cycleTime + dt >= Duration)
        {
            if (Loop) wraps = true;
            else
            {
                // The last frame of a non-looping effect counts only the time left: with Duration
                // 1, cycleTime 0.9 and dt 0.25, 0.1 s of emission is added.
                active = Math.Max(0, Duration - cycleTime);
                ends = true;
            }
        }

        // Carries fractions of a particle between frames: at 10 per second and dt 0.016, each
        // frame adds 0.16, the seventh reaches 1.12, one particle spawns and 0.12 stays.
        emitDebt += Math.Max(0f, EmissionRate) * active;
        int due = (int)emitDebt;
        emitDebt -= due;
        Spawn(due, frame);

        cycleTime += dt;
        if (wraps)
        {
            // Keeps the overshoot, so 1.15 with Duration 1 becomes 0.15. A frame spanning several
            // cycles still gives one burst.
            cycleTime %= Duration;
            Spawn(Burst, frame);
        }
        if (ends) emitting = false;
    }

    void Spawn(int count, in Frame frame)
    {
        for (int i = 0; i < particles.Length && count > 0; i++)
        {
            if (particles[i].Alive) continue;
            count--;
            // In local space the parent transform already turns the particles, so adding the
            // rotation here would apply it twice.
            float degrees = (WorldSpace ? frame.Rotation : 0f) + (float)(random.NextDouble() - 0.5) * SpreadAngle;
            float radians = MathHelper.ToRadians(degrees);
            float speed = MathHelper.Lerp(StartSpeedMin, StartSpeedMax, (float)random.NextDouble());
            particles[i] = new Particle
            {
                Alive = true,
                Life = Math.Max(Lifetime, 1e-4f),
                Position = WorldSpace ? new Vector2(frame.Origin.X, frame.Origin.Y) : Vector2.Zero,
                Velocity = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * speed,
            };
            var renderer = renderers[i];
            renderer.Sprite = Sprite;
            renderer.SortingOrder = SortingOrder;
            Place(i, frame);
            renderer.Enabled = true;
            aliveCount++;
        }
    }

    void Place(int index, in Frame frame)
    {
        ref var p = ref particles[index];
        var renderer = renderers[index];
        var t = renderer.Transform;
        // Stays below 1, since Simulate kills a particle before placing it once Age reaches Life;
        // Spawn's minimum Life prevents division by zero.
        float life = p.Age / p.Life;
        float size = MathHelper.Lerp(StartSize, EndSize, life);
        renderer.Color = Color.Lerp(StartColor, EndColor, life);
        if (WorldSpace)
        {
            // Children of the emitter, kept still in the world: undo the emitter's placement.
            t.LocalPosition = Vector3.Transform(new Vector3(p.Position, frame.Origin.Z), frame.WorldToLocal);
            t.LocalRotation = -frame.Rotation;
            t.LocalScale = new Vector3(size / NonZero(frame.Scale.X), size / NonZero(frame.Scale.Y), 1f);
        }
        else
        {
            t.LocalPosition = new Vector3(p.Position, 0f);
            t.LocalScale = new Vector3(size, size, 1f);
        }
    }

    /// <summary>
    /// Call only for a live particle, or aliveCount drops twice.
    /// </summary>
    void Kill(int index)
    {
        particles[index].Alive = false;
        renderers[index].Enabled = false;
        aliveCount--;
    }

    /// <summary>
    /// Keeps Place's division finite when the emitter is scaled to zero; tiny negative values
    /// become positive too.
    /// </summary>
    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
