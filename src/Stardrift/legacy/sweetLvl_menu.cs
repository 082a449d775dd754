/*
 * Feeds the shared menu in PlanetLevelMenu with the sweet planet's string keys and, by level
 * number, its level and lock objects. Only levels 2 to 4 have such objects; level 1 or 5 throws.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The sweet planet's level menu (see <see cref="PlanetLevelMenu"/>).</summary>
public sealed class sweetLvl_menu : PlanetLevelMenu
{
    static readonly string[] GradeKeys = ["SweetLvl1_MaxStars", "SweetLvl2_MaxStars", "SweetLvl3_MaxStars", "SweetLvl4_MaxStars"];
    /// <summary>
    /// One entry fewer than the grade keys: index 0 is level 1, and level 4 has no completion key.
    /// </summary>
    static readonly string[] DoneKeys = ["isComplete_sweetLvl_1", "isComplete_sweetLvl_2", "isComplete_sweetLvl_3"];

    public GameObject? SweetLvl2_object, SweetLvl3_object, SweetLvl4_object;
    public GameObject? SweetLvl2_lock_object, SweetLvl3_lock_object, SweetLvl4_lock_object;

    public override IReadOnlyList<string> BestGradeKeys => GradeKeys;
    public override IReadOnlyList<string> CompletionKeys => DoneKeys;

    /// <summary>
    /// Returns the field itself by reference, so a caller can assign the object through it as well
    /// as read it.
    /// </summary>
    public override ref GameObject? LevelObject(int level)
    {
        switch (level)
        {
            case 2: return ref SweetLvl2_object;
            case 3: return ref SweetLvl3_object;
            case 4: return ref SweetLvl4_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have level objects");
        }
    }

    public override ref GameObject? LockObject(int level)
    {
        switch (level)
        {
            case 2: return ref SweetLvl2_lock_object;
            case 3: return ref SweetLvl3_lock_object;
            case 4: return ref SweetLvl4_lock_object;
            default: throw new ArgumentOutOfRangeException(nameof(level), level, "Levels 2 to 4 have lock objects");
        }
    }
}
