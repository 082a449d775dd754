/*
 * Names the purple planet's stored keys and holds its level and lock objects, which
 * PlanetLevelMenu reaches through the overrides here.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The purple planet's level menu (see <see cref="PlanetLevelMenu"/>).</summary>
public sealed class purpleLvl_menu : PlanetLevelMenu
{
    /// <summary>
    /// Start takes indexes 0 to 3 as levels 1 to 4, so all four entries must be present and in
    /// level order.
    /// </summary>
    static readonly string[] GradeKeys = ["PurpleLvl1_MaxStars", "PurpleLvl2_MaxStars", "PurpleLvl3_MaxStars", "PurpleLvl4_MaxStars"];
    /// <summary>
    /// Each flag opens the following level, and only a stored value of exactly 1 counts: entry 1
    /// opens level 3.
    /// </summary>
    static readonly string[] DoneKeys = ["isComplete_purpleLvl_1", "isComplete_purpleLvl_2", "isComplete_purpleLvl_3"];

    public GameObject? PurpleLvl2_object, PurpleLvl3_object, PurpleLvl4_object;
    public GameObject? PurpleLvl2_lock_object, PurpleLvl3_lock_object, PurpleLvl4_lock_object;

    public override IReadOnlyList<string> BestGradeKeys => GradeKeys;
    public override IReadOnlyList<string> CompletionKeys => DoneKeys;

    /// <summary>
    /// Must return the field by reference rather than a copy, since PlanetMenuScene stores the
    /// button through it; levels outside 2 to 4 throw.
    /// </summary>
    public override ref GameObject? LevelObject(int level)
    {
        switch (level)
        {
            case 2: return ref PurpleLvl2_object;
            case 3: return ref PurpleLvl3_object;
            case 4: return ref PurpleLvl4_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have level objects");
        }
    }

    public override ref GameObject? LockObject(int level)
    {
        switch (level)
        {
            case 2: return ref PurpleLvl2_lock_object;
            case 3: return ref PurpleLvl3_lock_object;
            case 4: return ref PurpleLvl4_lock_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have lock objects");
        }
    }
}
