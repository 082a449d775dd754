using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;

namespace Stardrift.Gameplay;

/// <summary>What a player sees of a level: the pieces inside the camera's view of the play field, or just beyond
/// its right edge, each with the motion it has shown since it came into sight. Stars are taken to float in place
/// (their bobbing evens out), rocks and comets to keep moving as they do. Reuses its lists: looking allocates
/// nothing once every piece in view has been seen.</summary>
public sealed class PilotEyes
{
    /// <summary>World units beyond the right edge of the view that count as in sight: a piece about to enter.</summary>
    public const float LookAhead = 1.5f;

    readonly List<Collider2D> hits = new();
    readonly Dictionary<Collider2D, Track> tracks = new();
    readonly List<Collider2D> gone = new();
    int look;

    struct Track
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public int Step;
        public int Look;
    }

    public List<Sighting> Seen { get; } = new();

    public void Look(Engine engine, Camera camera, Transform ship)
    {
        Seen.Clear();
        look++;
        if (engine.GetSystem<PhysicsSystem>() is not { } physics) return;
        var centre = camera.Transform.Position2;
        var half = new Vector2(MathF.Min(camera.OrthographicSize * camera.Aspect, PlayField.Width / 2f), camera.OrthographicSize);
        var min = centre - half;
        var max = centre + half + new Vector2(LookAhead, 0f);
        physics.OverlapCircle((min + max) / 2f, (max - min).Length() / 2f, LayerMask.Everything, hits);
        // Counted in whole physics steps: the fixed clock's float loses the fine digits over a long session.
        var clock = engine.Time;
        int step = (int)MathF.Round(clock.FixedTime / clock.FixedDeltaTime);

        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i];
            if (!KindOf(collider.GameObject.Tag, out var kind) || IsPartOf(collider.Transform, ship)) continue;
            var bounds = collider.Bounds;
            if (bounds.Max.X < min.X || bounds.Min.X > max.X || bounds.Max.Y < min.Y || bounds.Min.Y > max.Y) continue;
            var position = bounds.Center;
            var velocity = Follow(collider, position, step, clock.FixedDeltaTime);
            if (kind != SightingKind.Hazard) velocity.Y = 0f;
            Seen.Add(new Sighting { Kind = kind, Position = position, Velocity = velocity, Radius = MathF.Max(bounds.Extents.X, bounds.Extents.Y) });
        }
        hits.Clear();
        Forget();
    }

    /// <summary>The motion seen since the last look; pieces move in physics steps, so a look between two steps
    /// keeps the motion seen before. A piece just come into sight has shown none yet.</summary>
    Vector2 Follow(Collider2D collider, Vector2 position, int step, float stepLength)
    {
        if (!tracks.TryGetValue(collider, out var track)) track = new Track { Position = position, Step = step };
        else if (step > track.Step)
        {
            track.Velocity = (position - track.Position) / ((step - track.Step) * stepLength);
            track.Position = position;
            track.Step = step;
        }
        track.Look = look;
        tracks[collider] = track;
        return track.Velocity;
    }

    static bool IsPartOf(Transform t, Transform ship)
    {
        for (var current = t; current is not null; current = current.Parent)
            if (current == ship) return true;
        return false;
    }

    void Forget()
    {
        foreach (var (collider, track) in tracks)
            if (track.Look != look) gone.Add(collider);
        for (int i = 0; i < gone.Count; i++) tracks.Remove(gone[i]);
        gone.Clear();
    }

    static bool KindOf(string tag, out SightingKind kind)
    {
        switch (tag)
        {
            case Tags.Rock: kind = SightingKind.Hazard; return true;
            case Tags.Star: kind = SightingKind.Star; return true;
            case Tags.Magnet: kind = SightingKind.Magnet; return true;
            case Tags.BlackHole: kind = SightingKind.BlackHole; return true;
            default: kind = default; return false;
        }
    }
}
