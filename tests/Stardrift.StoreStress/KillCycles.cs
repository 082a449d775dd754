using System.Diagnostics;
using System.Globalization;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;

namespace Stardrift.StoreStress;

/// <summary>
/// The kill -9 figure: save-loop children killed at random moments, cycle after cycle, each on its own file; after
/// every kill the file must hold one whole save, no older than the last one the child reported as done.
/// </summary>
internal static class KillCycles
{
    const int Parallel = 4;

    public static int Run(string folder, int cycles, int seed)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var acknowledged = new int[Parallel];
        long committed = 0;
        int lost = 0, broken = 0;
        for (int done = 0; done < cycles; done += Parallel)
        {
            var children = Enumerable.Range(0, Parallel).Select(i => Child.Start(Path.Combine(folder, $"settings{i}.json"))).ToArray();
            foreach (var child in children) child.WaitForFirstSave();
            foreach (var child in children)
            {
                Thread.Sleep(random.Next(1, 60));
                child.Kill();
            }
            for (int i = 0; i < Parallel; i++)
            {
                int reported = children[i].LastSaved;
                var log = new MemoryLog();
                using var store = new FileSettingsStore(children[i].File, log, readOnly: true);
                int found = store.GetInt(StressValues.CounterKey);
                if (log.Errors.Count > 0 || StressValues.Check(store) is not null) broken++;
                if (found < reported) lost += reported - found;
                committed += Math.Max(0, reported - acknowledged[i]);
                acknowledged[i] = Math.Max(reported, found);
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cycles {cycles}, committed saves {committed}, committed values lost {lost}, broken files {broken}"));
        return lost == 0 && broken == 0 ? 0 : 1;
    }

    sealed class Child
    {
        readonly Process process;
        readonly ManualResetEventSlim firstSave = new();

        Child(string file, Process process)
        {
            File = file;
            this.process = process;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line || !line.StartsWith("saved ", StringComparison.Ordinal)) return;
                LastSaved = int.Parse(line.AsSpan("saved ".Length), CultureInfo.InvariantCulture);
                firstSave.Set();
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public string File { get; }
        public int LastSaved { get; private set; }

        public static Child Start(string file)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(KillCycles).Assembly.Location);
            start.ArgumentList.Add("save-loop");
            start.ArgumentList.Add(file);
            return new Child(file, Process.Start(start) ?? throw new InvalidOperationException("the save loop did not start"));
        }

        public void WaitForFirstSave()
        {
            if (!firstSave.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException($"no save in {File}");
        }

        /// <summary>SIGKILL, then every line the child printed before it died.</summary>
        public void Kill()
        {
            process.Kill();
            process.WaitForExit(); // also drains the redirected output
            process.Dispose();
        }
    }
}
