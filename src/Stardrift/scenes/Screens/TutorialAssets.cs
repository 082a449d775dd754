using Stardrift.Core;
using Stardrift.Platform.Resources;

namespace Stardrift.Scenes;

/// <summary>The triggers and conditions of the tutorial, read forgivingly: an asset with any fault is not used at all
/// (its step is skipped and the tutorial goes on without it), and each fault goes to the log with its file and field.</summary>
internal static class TutorialAssets
{
    /// <summary>The asset at <paramref name="path"/>, or null when it is missing or has a fault.</summary>
    public static T? Load<T>(ResourceLoader resources, string path) where T : class
    {
        var asset = resources.LoadForgiving<T>(path, out var report);
        if (asset is not null) ConfigRanges.Check(asset, report);
        foreach (var problem in report.Problems) resources.Log?.Error(problem.Message);
        return report.Problems.Count == 0 ? asset : null;
    }

    public static void Skip(ResourceLoader resources, string stepId)
    {
        resources.Log?.Error($"Tutorial step {stepId} is skipped: its assets have faults (see above)");
        UI.TutorialStep.Skip(stepId);
    }
}
