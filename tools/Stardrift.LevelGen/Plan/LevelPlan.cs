using System.Numerics;
using Stardrift.Gameplay;
using Stardrift.LevelGen.Pieces;

namespace Stardrift.LevelGen.Plan;

/// <summary>One level being laid out: its scroll speed and its pieces in level-local coordinates. The level moves
/// left at <see cref="Speed"/>, so a piece at x reaches the ship's column after <see cref="TimeAt"/> seconds.</summary>
public sealed class LevelPlan(PieceLibrary library, string planet, int number, float speed, int attempt = 0, float tension = 0f)
{
    /// <summary>The ship's column and starting height (the loader's start position).</summary>
    public const float ShipX = -5.74f, ShipStartY = 2.79f;
    /// <summary>The ship's depth; black holes pull in 3D, so they sit there too.</summary>
    public const float ShipZ = -2f;

    readonly List<Piece> pieces = new();

    public PieceLibrary Library { get; } = library;
    public string Planet { get; } = planet;
    public int Number { get; } = number;
    public float Speed { get; } = speed;
    public string Name => $"{Planet}_{Number}";
    /// <summary>The walls' jitter; another attempt lays the same design out with other jitter.</summary>
    public Rng Rng { get; } = new(attempt == 0 ? $"{planet}_{number}" : $"{planet}_{number}#{attempt}");
    public IReadOnlyList<Piece> Pieces => pieces;
    /// <summary>From -2 to 2: how much the gates' openings are narrowed (or widened, below 0) from their design,
    /// the knob the generator turns to bring a level to its place on the difficulty curve.</summary>
    public float Tension { get; } = tension;
    public Piece? Portal { get; private set; }

    /// <summary>Seconds from the level start until level-local x passes the ship's column.</summary>
    public float TimeAt(float x) => (x - ShipX) / -Speed;

    public float Duration => Portal is { } p ? TimeAt(p.Position.X) : 0;

    public LevelPlan Star(float x, float y, bool vaulted = false) =>
        Add(new Piece(PieceKind.Star, "Templates/Pieces/Star", new(x, y, 0)) { Vaulted = vaulted });

    public LevelPlan Group(StarGroupKind kind, float x, float y) =>
        Add(new Piece(PieceKind.StarGroup, "Templates/Pieces/" + kind.TemplateName(), new(x, y, 0)) { Group = kind });

    public LevelPlan Rock(float x, float y, int size) =>
        Add(new Piece(PieceKind.Rock, $"Templates/Pieces/Rock_{size}", new(x, y, 0)) { RockSize = size });

    public LevelPlan Magnet(float x, float y) => Add(new Piece(PieceKind.Magnet, "Templates/Pieces/Magnet", new(x, y, 0)));

    public LevelPlan BlackHole(float x, float y) => Add(new Piece(PieceKind.BlackHole, "Templates/Pieces/BlackHole", new(x, y, ShipZ)));

    /// <summary>A comet that crosses the ship's column at height <paramref name="meetY"/> at the moment a scrolling
    /// piece at <paramref name="meetX"/> would. It flies on its own body at its own speed (not the level's), level
    /// until it is ActivatingDistance ahead of the ship and diving (or climbing) after, so it starts further right.
    /// Comets meeting the ship low dive in from above; those meeting it high climb in from below, so none has to
    /// enter under the HUD band.</summary>
    public LevelPlan Comet(float meetX, float meetY)
    {
        var diving = Library.CometSpeed;
        bool dives = meetY + Drop(diving) + Library.CometRadius <= PlayField.ContentTop;
        var v = dives ? diving : Library.RisingCometSpeed;
        float t = TimeAt(meetX);
        float x = ShipX - v.X * t;
        float y = meetY + Drop(v);
        var template = dives ? "Templates/Pieces/Comet" : "Templates/Pieces/Comet_Rising";
        return Add(new Piece(PieceKind.Comet, template, new(x, y, 0)) { Meet = new Vector2(meetX, meetY) });
    }

    /// <summary>How much higher than its meeting point a comet of velocity <paramref name="v"/> enters.</summary>
    float Drop(Vector2 v) => v.Y / v.X * Library.CometActivatingDistance;

    public LevelPlan PortalAt(float x, float y)
    {
        if (Portal is not null) throw new InvalidOperationException($"{Name} has two portals");
        Portal = new Piece(PieceKind.Portal, "Templates/Pieces/Portal", new(x, y, 0));
        return Add(Portal);
    }

    LevelPlan Add(Piece piece)
    {
        pieces.Add(piece);
        return this;
    }
}
