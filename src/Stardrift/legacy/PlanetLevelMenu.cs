using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>What the four classic planet menus share: when the menu starts it reads each level's stored best grade
/// and the stored completion of levels 1 to 3, shows that many of each level's three stars, and opens the next level
/// after a completed one. Values other than the ones it knows (a grade of 1.5, say) leave the scene as it was built.
/// The menus differ only in their stored keys and the names of their level and lock objects.</summary>
public abstract class PlanetLevelMenu : Component
{
    public GameObject? lvl1_star1, lvl1_star2, lvl1_star3;
    public GameObject? lvl2_star1, lvl2_star2, lvl2_star3;
    public GameObject? lvl3_star1, lvl3_star2, lvl3_star3;
    public GameObject? lvl4_star1, lvl4_star2, lvl4_star3;

    float maxStars_lvl1, maxStars_lvl2, maxStars_lvl3, maxStars_lvl4;
    float isComplete_lvl1, isComplete_lvl2, isComplete_lvl3;

    /// <summary>The stored best-grade keys of levels 1 to 4.</summary>
    public abstract IReadOnlyList<string> BestGradeKeys { get; }

    /// <summary>The stored completion keys of levels 1 to 3.</summary>
    public abstract IReadOnlyList<string> CompletionKeys { get; }

    /// <summary>The button of level 2, 3 or 4.</summary>
    public abstract ref GameObject? LevelObject(int level);

    /// <summary>The lock image of level 2, 3 or 4.</summary>
    public abstract ref GameObject? LockObject(int level);

    public ref GameObject? Star(int level, int star)
    {
        switch (level * 10 + star)
        {
            case 11: return ref lvl1_star1;
            case 12: return ref lvl1_star2;
            case 13: return ref lvl1_star3;
            case 21: return ref lvl2_star1;
            case 22: return ref lvl2_star2;
            case 23: return ref lvl2_star3;
            case 31: return ref lvl3_star1;
            case 32: return ref lvl3_star2;
            case 33: return ref lvl3_star3;
            case 41: return ref lvl4_star1;
            case 42: return ref lvl4_star2;
            case 43: return ref lvl4_star3;
            default: throw new ArgumentOutOfRangeException(nameof(level), $"No star {star} of level {level}: levels 1 to 4 have stars 1 to 3");
        }
    }

    protected override void Start()
    {
        var store = Engine.Settings;
        var grades = BestGradeKeys;
        var completion = CompletionKeys;
        maxStars_lvl1 = store.GetFloat(grades[0]);
        maxStars_lvl2 = store.GetFloat(grades[1]);
        maxStars_lvl3 = store.GetFloat(grades[2]);
        maxStars_lvl4 = store.GetFloat(grades[3]);
        isComplete_lvl1 = store.GetFloat(completion[0]);
        isComplete_lvl2 = store.GetFloat(completion[1]);
        isComplete_lvl3 = store.GetFloat(completion[2]);

        Unlock(2, isComplete_lvl1);
        Unlock(3, isComplete_lvl2);
        Unlock(4, isComplete_lvl3);

        ShowGrade(1, maxStars_lvl1);
        ShowGrade(2, maxStars_lvl2);
        ShowGrade(3, maxStars_lvl3);
        ShowGrade(4, maxStars_lvl4);
    }

    void Unlock(int level, float previousComplete)
    {
        if (previousComplete != 1f) return;
        LevelObject(level)?.SetActive(true);
        LockObject(level)?.SetActive(false);
    }

    void ShowGrade(int level, float grade)
    {
        int stars = grade switch { 0f => 0, 1f => 1, 2f => 2, 3f => 3, _ => -1 };
        if (stars < 0) return;
        for (int star = 1; star <= 3; star++) Star(level, star)?.SetActive(star <= stars);
    }
}
