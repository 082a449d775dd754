using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;

namespace Stardrift.Certifier;

/// <summary>Watches a flight from outside, frame by frame, reading only what the game shows and what the player's
/// input is: how close the ship comes to rocks and comets, how much and how hard it is steered, when the first
/// hazard reaches its column, and whether any piece strays under the HUD band.</summary>
internal sealed class FlightRecorder(Engine engine, float moveSpeed, Func<GameObject?> level)
{
    /// <summary>The visible disc round a black hole's centre (its pull reaches further, unseen).</summary>
    const float BlackHoleDisc = 1.2f;
    const float Window = 1f;

    readonly Clearance clearance = new();
    readonly List<Collider2D> near = new();
    readonly Queue<float> speeds = new();
    readonly Dictionary<Collider2D, float> passes = new();
    readonly List<PathPoint> path = new();
    GameObject? levelRoot;
    float windowSum, lastY = float.NaN;
    int frames, steeringFrames;

    public float ClosestClearance { get; private set; } = float.PositiveInfinity;
    public float ClosestAt { get; private set; }
    public float PeakSteering { get; private set; }
    public float SteeringShare => frames == 0 ? 0f : (float)steeringFrames / frames;
    public float FirstHazardAt { get; private set; } = float.PositiveInfinity;
    public string HudBandIntrusion { get; private set; } = "";
    public IReadOnlyList<PathPoint> Path => path;

    PlayerController? ship;
    PolygonCollider2D? hull;

    public void Sample(float levelSeconds, float frame)
    {
        if (ship is not { IsActiveAndEnabled: true })
        {
            ship = engine.FindFirst<PlayerController>();
            hull = ship?.GetComponent<PolygonCollider2D>();
        }
        if (ship is null || hull is null || engine.GetSystem<PhysicsSystem>() is not { } physics || engine.MainCamera is not { } camera) return;
        frames++;
        if (MathF.Abs(Logic.Vertical) > 0.01f) steeringFrames++;
        Speed(ship.Transform.Position.Y, frame);

        var at = ship.Transform.Position2;
        levelRoot ??= level();
        path.Add(new PathPoint(levelSeconds, at.X - (levelRoot?.Transform.Position.X ?? 0f), at.Y));
        physics.OverlapCircle(at, 3f, LayerMask.Everything, near);
        foreach (var other in near)
        {
            if (other == hull || !other.GameObject.CompareTag(Tags.Rock)) continue;
            float d = clearance.Between(hull, other);
            if (d < ClosestClearance) (ClosestClearance, ClosestAt) = (d, levelSeconds);
            passes[other] = MathF.Min(passes.GetValueOrDefault(other, float.PositiveInfinity), d);
            if (float.IsPositiveInfinity(FirstHazardAt) && MathF.Abs(other.Bounds.Center.X - at.X) < 1f) FirstHazardAt = levelSeconds;
        }
        if (frames % 5 == 0 && HudBandIntrusion.Length == 0) LookUnderHud(physics, camera, levelSeconds);
    }

    /// <summary>The mean of the <paramref name="count"/> closest passes, each hazard counted once by its closest
    /// moment: how tight the level's tight spots are, steadier than the single closest.</summary>
    public float TightPasses(int count)
    {
        if (passes.Count == 0) return float.PositiveInfinity;
        var closest = passes.Values.Order().Take(count).ToList();
        return closest.Average();
    }

    void Speed(float y, float frame)
    {
        float speed = float.IsNaN(lastY) || moveSpeed <= 0f ? 0f : MathF.Abs(y - lastY) / frame / moveSpeed;
        lastY = y;
        speeds.Enqueue(speed);
        windowSum += speed;
        if (speeds.Count > (int)MathF.Round(Window / frame)) windowSum -= speeds.Dequeue();
        if (speeds.Count >= (int)MathF.Round(Window / frame)) PeakSteering = MathF.Max(PeakSteering, windowSum / speeds.Count);
    }

    void LookUnderHud(PhysicsSystem physics, Camera camera, float levelSeconds)
    {
        var centre = camera.Transform.Position2;
        float top = centre.Y + PlayField.ContentTop + 0.01f, halfWidth = PlayField.Width / 2f;
        physics.OverlapCircle(centre, PlayField.Width, LayerMask.Everything, near);
        foreach (var piece in near)
        {
            var tag = piece.GameObject.Tag;
            var bounds = piece.Bounds;
            float reach = tag == Tags.BlackHole ? bounds.Center.Y + BlackHoleDisc
                : tag is Tags.Rock or Tags.Star or Tags.Magnet ? bounds.Max.Y : float.NegativeInfinity;
            if (reach <= top || bounds.Max.X < centre.X - halfWidth || bounds.Min.X > centre.X + halfWidth) continue;
            HudBandIntrusion = FormattableString.Invariant($"{piece.GameObject.Name} at x {bounds.Center.X:0.0} reaches y {reach:0.00} at {levelSeconds:0.0} s");
            return;
        }
    }
}
