using System.Numerics;
using Stardrift.LevelGen.Pieces;

namespace Stardrift.LevelGen.Plan;

public enum PieceKind
{
    Star,
    StarGroup,
    Rock,
    Magnet,
    BlackHole,
    Comet,
    Portal,
}

/// <summary>One child of a level: the template it copies and its local position.</summary>
public sealed record Piece(PieceKind Kind, string Template, Vector3 Position)
{
    public int RockSize { get; init; }
    public StarGroupKind Group { get; init; }
    /// <summary>For a comet: the level-frame point at which it crosses the ship's column (where a scrolling piece
    /// would have to be to arrive at the same moment).</summary>
    public Vector2 Meet { get; init; }
    /// <summary>For a star: walled in by rocks on purpose, for the magnet to pull out.</summary>
    public bool Vaulted { get; init; }
}
