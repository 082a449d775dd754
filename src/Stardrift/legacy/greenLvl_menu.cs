/*
 * Gives PlanetLevelMenu the green planet's storage keys and the fields for its level and lock
 * objects; the base class holds the behaviour.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The green planet's level menu (see <see cref="PlanetLevelMenu"/>).</summary>
public sealed class greenLvl_menu : PlanetLevelMenu
{
    /// <summary>
    /// Read by position, with the key of level n at index n - 1, so reordering them would show one
    /// level's grade on another.
    /// </summary>
    static readonly string[] GradeKeys = ["GreenLvl1_MaxStars", "GreenLvl2_MaxStars", "GreenLvl3_MaxStars", "GreenLvl4_MaxStars"];
    /// <summary>
    /// Entry n - 1 belongs to level n and opens level n + 1, so the last entry, for level 3, opens
    /// level 4.
    /// </summary>
    static readonly string[] DoneKeys = ["isComplete_greenLvl_1", "isComplete_greenLvl_2", "isComplete_greenLvl_3"];

    public GameObject? GreenLvl2_object, GreenLvl3_object, GreenLvl4_object;
    public GameObject? GreenLvl2_lock_object, GreenLvl3_lock_object, GreenLvl4_lock_object;

    public override IReadOnlyList<string> BestGradeKeys => GradeKeys;
    public override IReadOnlyList<string> CompletionKeys => DoneKeys;

    public override ref GameObject? LevelObject(int level)
    {
        switch (level)
        {
            case 2: return ref GreenLvl2_object;
            case 3: return ref GreenLvl3_object;
            case 4: return ref GreenLvl4_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have level objects");
        }
    }

    /// <summary>
    /// Hands out a reference to the field, which the scene builder fills and Unlock uses to hide
    /// the padlock; null is skipped there.
    /// </summary>
    public override ref GameObject? LockObject(int level)
    {
        switch (level)
        {
            case 2: return ref GreenLvl2_lock_object;
            case 3: return ref GreenLvl3_lock_object;
            case 4: return ref GreenLvl4_lock_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have lock objects");
        }
    }
}
