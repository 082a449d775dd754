/*
 * Supplies the blue planet's storage keys and object fields to PlanetLevelMenu, whose Start does
 * all the reading and switching.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The blue planet's level menu (see <see cref="PlanetLevelMenu"/>).</summary>
public sealed class blueLvl_menu : PlanetLevelMenu
{
    /// <summary>
    /// Order matters, as the base class reads by position: index 0 is level 1, and fewer than four
    /// entries would make Start throw.
    /// </summary>
    static readonly string[] GradeKeys = ["BlueLvl1_MaxStars", "BlueLvl2_MaxStars", "BlueLvl3_MaxStars", "BlueLvl4_MaxStars"];
    /// <summary>
    /// Shifted by one against the level opened: entry 0, level 1's completion, opens level 2.
    /// </summary>
    static readonly string[] DoneKeys = ["isComplete_blueLvl_1", "isComplete_blueLvl_2", "isComplete_blueLvl_3"];

    public GameObject? BlueLvl2_object, BlueLvl3_object, BlueLvl4_object;
    public GameObject? BlueLvl2_lock_object, BlueLvl3_lock_object, BlueLvl4_lock_object;

    public override IReadOnlyList<string> BestGradeKeys => GradeKeys;
    public override IReadOnlyList<string> CompletionKeys => DoneKeys;

    /// <summary>
    /// Returns the field itself, so PlanetMenuScene can assign through it and Unlock later reads
    /// what was assigned; level 1 has no field and throws.
    /// </summary>
    public override ref GameObject? LevelObject(int level)
    {
        switch (level)
        {
            case 2: return ref BlueLvl2_object;
            case 3: return ref BlueLvl3_object;
            case 4: return ref BlueLvl4_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have level objects");
        }
    }

    public override ref GameObject? LockObject(int level)
    {
        switch (level)
        {
            case 2: return ref BlueLvl2_lock_object;
            case 3: return ref BlueLvl3_lock_object;
            case 4: return ref BlueLvl4_lock_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have lock objects");
        }
    }
}
