using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>Sprite particles drawn in the world. The effect owns a fixed pool of <see cref="MaxParticles"/> child
/// objects with a <see cref="SpriteRenderer"/> each, made on Awake; a particle is a pooled renderer switched on, so
/// a playing effect allocates nothing. When the pool is full, new particles are dropped. Randomness comes from a
/// <see cref="System.Random"/> of its own, seeded with <see cref="Seed"/>.</summary>
public sealed partial class ParticleEffect : Component
{
    public Sprite? Sprite;
    /// <summary>Read on Awake: the pool does not grow or shrink afterwards. At most <see cref="PoolLimit"/>.</summary>
    public int MaxParticles = 64;
    /// <summary>A larger pool is cut down to this (with an error): each particle is an object of its own.</summary>
    public const int PoolLimit = 4096;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;
    /// <summary>Particles emitted at once at the start of each cycle (of <see cref="Duration"/>).</summary>
    public int Burst;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;
    /// <summary>World units per second, picked at random between the two.</summary>
    public float StartSpeedMin = 1f, StartSpeedMax = 2f;
    /// <summary>Full width in degrees of the cone particles leave in, centred on the object's up; 360 for all round.</summary>
    public float SpreadAngle = 30f;
    /// <summary>Scale of the sprite (1 = its own size) at birth and at death, in between linearly.</summary>
    public float StartSize = 1f, EndSize = 1f;
    /// <summary>Tint at birth and at death; the default fades out.</summary>
    public Color StartColor = Color.White, EndColor = new(255, 255, 255, 0);
    /// <summary>Downward acceleration in world units per second squared (along the effect's own down in local space).</summary>
    public float Gravity;
    /// <summary>Seconds of one emission cycle; a looping effect starts a new cycle (with its burst) each time.
    /// A duration of 0 or less emits until stopped, without repeating the burst.</summary>
    public float Duration = 1f;
    public bool Loop = true;
    /// <summary>World: particles stay where they were emitted when the effect moves. Local: they move with it.</summary>
    public bool WorldSpace = true;
    public bool PlayOnEnable = true;
    public bool UseUnscaledTime;
    public int SortingOrder;
    /// <summary>0 picks a different seed for each effect.</summary>
    public int Seed;

    static int seedCounter;

    SpriteRenderer[] renderers = [];
    Particle[] particles = [];
    int aliveCount;
    Random random = null!;
    // Read-only, so that a copy of a prepared effect arrives unprepared and makes its own generator and pool.
    readonly System.Runtime.CompilerServices.StrongBox<bool> prepared = new();
    bool emitting;
    bool burstPending;
    double cycleTime;
    double emitDebt;

    /// <summary>Emitting, or particles of the last emission still alive.</summary>
    public bool IsPlaying => emitting || aliveCount > 0;
    public bool IsEmitting => emitting;
    public int ParticleCount => aliveCount;
    public int PoolSize => renderers.Length;

    /// <summary>Starts emitting (with the burst) on the next frame; does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        burstPending = true;
        cycleTime = 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; the live particles play out their lifetime.</summary>
    public void Stop()
    {
        emitting = false;
        burstPending = false;
    }

    /// <summary>Removes every live particle at once; emission, if on, goes on.</summary>
    public void Clear()
    {
        for (int i = 0; i < particles.Length; i++)
            if (particles[i].Alive) Kill(i);
        emitDebt = 0;
    }

    /// <summary>Makes the pool now rather than when the effect first wakes, so that an effect switched on for the
    /// first time later (a star's sparkle in the middle of a level) allocates nothing then. Does nothing twice.</summary>
    public void Prepare()
    {
        if (prepared.Value) return;
        prepared.Value = true;
        random = new Random(Seed != 0 ? Seed : Interlocked.Increment(ref seedCounter) * 7919);
        BuildPool();
    }

    protected internal override void Awake() => Prepare();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update()
    {
        if (!emitting && aliveCount == 0) return;
        float dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        var frame = new Frame(this);
        Simulate(dt, frame);
        if (emitting) Emit(dt, frame);
    }

    void BuildPool()
    {
        // A copy of a live effect arrives with its pool already copied and remapped to its own children.
        if (renderers.Length > 0 && renderers[0].IsAlive() && renderers[0].Transform.Parent == Transform)
        {
            if (particles.Length != renderers.Length) particles = new Particle[renderers.Length];
            return;
        }
        int count = Math.Clamp(MaxParticles, 0, PoolLimit);
        if (count != MaxParticles)
            Engine.Log.Error($"ParticleEffect on '{GameObject.Name}': MaxParticles {MaxParticles} is outside 0..{PoolLimit}; {count} is used");
        renderers = new SpriteRenderer[count];
        particles = new Particle[count];
        aliveCount = 0;
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject("Particle") { Layer = GameObject.Layer };
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Enabled = false;
            obj.Transform.SetParent(Transform, worldPositionStays: false);
            renderers[i] = renderer;
        }
    }
}
