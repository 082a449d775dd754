using Stardrift.Certifier;
using Stardrift.LevelGen.Levels;
using Stardrift.LevelGen.Output;
using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Checks;

/// <summary>Brings a design to its place on the difficulty curve: flies it as designed, then with its gates
/// narrowed (or widened) half a step of tension at a time towards the wanted difficulty, and keeps the certified
/// layout that comes closest. Each layout is first checked by its rules of thumb, then flown; a flight that fails
/// is laid out again with other jitter before the tension moves on.</summary>
public sealed class DifficultyTuner(PieceLibrary library, LevelCertifier certifier, TextWriter? trace = null)
{
    const int Attempts = 3;
    const float TensionStep = 0.5f, MaxTension = 2f;

    public sealed record Candidate(LevelPlan Plan, FlightReport? Report, List<string> Problems)
    {
        public bool Certified => Report is not null && Problems.Count == 0;
    }

    public Candidate Tune(LevelDesign design, bool firstLevel)
    {
        var tried = new List<Candidate> { Fly(design, 0f, firstLevel) };
        if (tried[0].Report is { } start)
        {
            int direction = Math.Sign(design.Difficulty - start.Difficulty);
            for (float t = direction * TensionStep; direction != 0 && MathF.Abs(t) <= MaxTension + 1e-4f; t += direction * TensionStep)
            {
                var next = Fly(design, t, firstLevel);
                tried.Add(next);
                if (next.Report is not { } r || Math.Sign(design.Difficulty - r.Difficulty) != direction) break;
            }
        }
        var certified = tried.Where(c => c.Certified).ToList();
        return certified.Count == 0 ? tried[0]
            : certified.MinBy(c => (Math.Abs(c.Report!.Difficulty - design.Difficulty), MathF.Abs(c.Plan.Tension)))!;
    }

    Candidate Fly(LevelDesign design, float tension, bool firstLevel)
    {
        Candidate? last = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var plan = design.Plan(library, tension, attempt);
            var problems = LayoutCheck.Run(plan);
            if (problems.Count > 0) return new Candidate(plan, null, problems); // other jitter will not mend the design
            var report = certifier.Certify(plan.Name, plan.Planet, LevelTemplate.Build(certifier.Engine, plan));
            last = new Candidate(plan, report, CertificationRules.Problems(report, firstLevel));
            trace?.WriteLine($"    tried {design.Name} at tension {tension:+0.0;-0.0;0}: difficulty {report.Difficulty}" +
                (last.Problems.Count == 0 ? "" : "; " + string.Join("; ", last.Problems)));
            if (last.Certified) break;
        }
        return last!;
    }
}
