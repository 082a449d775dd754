using Microsoft.Xna.Framework;

namespace Stardrift.Legacy;

/// <summary>Where a classic level's meteors and stars start: columns of meteors drifting in from the right with a
/// gap in each that wanders up and down, stars in the gaps. Later levels and later planets are faster, with closer
/// columns and narrower gaps. The same planet and level always give the same layout.</summary>
internal sealed class LevelLayout
{
    /// <summary>Seconds of meteors; after them the sky stays empty.</summary>
    public const float FieldSeconds = 120f;
    const float FirstColumnX = 5f;
    const float GapLimit = 3.3f;
    const float ScreenHalfHeight = 5.4f;
    public static readonly float[] MeteorRadii = [0.36f, 0.44f, 0.52f];

    public readonly List<(Vector2 position, int size)> Meteors = new();
    public readonly List<Vector2> Stars = new();
    readonly float spacing;
    readonly float gapHeight;

    public LevelLayout(ClassicPlanet planet, int level)
    {
        int step = planet.Index * ClassicPlanet.LevelCount + level - 1; // 0 (blue 1) to 15 (sweet 4)
        Speed = planet.MeteorSpeed + 0.35f * (level - 1);
        spacing = 4.3f - 0.1f * step;
        gapHeight = 4.4f - 0.075f * step;

        var random = new Random(1000 + step);
        float gap = 0f;
        float length = FieldSeconds * Speed;
        for (float x = FirstColumnX; x < length; x += spacing)
        {
            float next = Math.Clamp(gap + Range(random, -2.2f, 2.2f), -GapLimit, GapLimit);
            float columnX = x + Range(random, -0.5f, 0.5f);
            AddColumn(random, columnX, next);
            if (random.NextDouble() < 0.55) Stars.Add(new Vector2(columnX, next));
            else if (random.NextDouble() < 0.5) Stars.Add(new Vector2(x + spacing / 2f, (gap + next) / 2f));
            gap = next;
        }
    }

    /// <summary>Units per second the field drifts left.</summary>
    public float Speed { get; }

    /// <summary>A meteor above and below the gap, and now and then one more further out.</summary>
    void AddColumn(Random random, float x, float gap)
    {
        int upper = random.Next(MeteorRadii.Length), lower = random.Next(MeteorRadii.Length);
        float top = gap + gapHeight / 2f + MeteorRadii[upper];
        float bottom = gap - gapHeight / 2f - MeteorRadii[lower];
        if (top < ScreenHalfHeight + 0.3f) Meteors.Add((new Vector2(x, top), upper));
        if (bottom > -ScreenHalfHeight - 0.3f) Meteors.Add((new Vector2(x, bottom), lower));
        if (random.NextDouble() < 0.45)
        {
            int extra = random.Next(MeteorRadii.Length);
            float y = gap > 0 ? bottom - Range(random, 1.6f, 2.6f) : top + Range(random, 1.6f, 2.6f);
            if (MathF.Abs(y) < ScreenHalfHeight) Meteors.Add((new Vector2(x + Range(random, -0.8f, 0.8f), y), extra));
        }
    }

    static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
