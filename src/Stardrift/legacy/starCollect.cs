/*
 * Counts star pickups through trigger contacts and turns the count into a grade from 0 to 3. Start
 * sets the thresholds and the first counter text; each star then raises the count and rewrites
 * both labels. Count and grade live only in this component and its labels.
 */
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>Counts the stars the classic ship flies through and grades the level: 3, 6 and 10 stars make grades
/// 1, 2 and 3. The counter shows the count against the next threshold.</summary>
public sealed class starCollect : Component
{
    public const string StarTag = "star";

    public Text? ScoreText;
    public Text? gradeStarLvl1;
    public float starsLvl1;

    /// <summary>
    /// The real running count, starting at 0; it overwrites starsLvl1 at each star, so a value
    /// preset there shows only until the first pickup.
    /// </summary>
    float ScoreTextInc;
    float stage1Stars;
    float stage2Stars;
    float stage3Stars;

    protected override void Start()
    {
        stage1Stars = 3f;
        stage2Stars = 6f;
        stage3Stars = 10f;
        if (ScoreText is not null) ScoreText.Value = Counter(starsLvl1, stage1Stars);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.GameObject.CompareTag(StarTag)) return;
        sound_Manager.PlaySound(sound_Manager.PickStar);
        other.GameObject.Destroy();
        ScoreTextInc += 1f;
        starsLvl1 = ScoreTextInc;

        float n = starsLvl1;
        // Reaching a threshold already earns its grade: the third star fails 3 < 3 and shows "3 /
        // 6" with grade 1. Past ten the target stays put, as in "11 / 10".
        if (n < stage1Stars) Show(n, stage1Stars, "0");
        else if (n < stage2Stars) Show(n, stage2Stars, "1");
        else if (n < stage3Stars) Show(n, stage3Stars, "2");
        else Show(n, stage3Stars, "3");
    }

    void Show(float count, float target, string grade)
    {
        if (ScoreText is not null) ScoreText.Value = Counter(count, target);
        if (gradeStarLvl1 is not null) gradeStarLvl1.Value = grade;
    }

    string Counter(float count, float target) =>
        count.ToString(Engine.App.Culture) + " / " + target.ToString(Engine.App.Culture);
}
