/*
 * Plays the same seeded run twice, once with saves written inside the frame and once on another
 * thread, and prints what each frame cost. Each run wires the host, the automatic player, a
 * counting file system and a LifeProfile together, plays one unrecorded life, then records the
 * measured ones. Every step passes through StepOnce, which reads counters on both sides of
 * host.Step while the profile's before and after hooks fill shared fields with time, CPU and
 * bytes. The resulting Frame records stay in play order, and the print methods derive all their
 * figures from them.
 */
using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// Whole lives played headless through the real first scene by the automatic player (cautious
/// lanes): the world's step of every frame, level ends, Next and the next level's build
/// included. One life is played first and not counted, so the figures are of settled code; the
/// automatic player's own work is outside the timed step.
/// </summary>
internal static class LifeBench
{

    /// <summary>
    /// Both runs use their own folder and host but the same seed and policy, so the way saves are
    /// written is the one setting that differs between the two reports.
    /// </summary>
    public static void Run()
    {
        Run(background: false);
        Run(background: true);
    }

    /// <param name="background">Saves written on a thread of their own, as the desktop game does.</param>
    public static void Run(bool background)
    {
        using var folder = new BenchFolder();
        var writes = new CountingFiles();
        using var host = new HeadlessHost(new WorldOptions { Seed = 5, PersistentDataPath = folder.Path, RethrowExceptions = true });
        GameBoot.Register(host.World);
        host.World.BeginBuild();
        host.World.LoadScene(GameBoot.FirstScene);
        DataManager data = EngineObject.FindObjectOfType<DataManager>(true)!;
        // Passing saves through the counter lets StepOnce read the number of saves and the time on
        // the file as differences around a step.
        data.fileSystem = writes;
        data.writeInBackground = background;
        // As the windowed game plays: saves on their own thread (when asked), garbage collected at level builds.
        EngineObject.FindObjectOfType<GameManager>(true)!.collectOnLevelBuild = Environment.GetEnvironmentVariable("VELTO_BENCH_NO_COLLECT") is null;
        // No frame is stepped before this point, so the file system, the write mode and
        // collectOnLevelBuild (on unless VELTO_BENCH_NO_COLLECT is set) hold from the first frame
        // on.
        host.World.EndBuild();
        var player = new AutoPlayer(host.World, AutoPlayPolicy.Cautious, 5) { acceptOffers = true };
        host.BeforeStep += (_, frame) => player.Fill(frame);

        // Keep this below the player's subscription: handlers run in the order they were added,
        // and the profile's hook has to start its clock once the player has filled its input.
        var profile = new LifeProfile(host, writes);
        int measuredLives = BenchSize.Of(5, 1);
        profile.PlayLives(1, record: false);
        // An idle pause lets the runtime finish optimising, in the background, the code the first
        // life made hot before frames are recorded.
        Thread.Sleep(300);
        using var collections = new CollectionLog();
        collections.Start();
        profile.PlayLives(measuredLives, record: true);
        // Stopped before printing, so collections caused by building the report's own strings are
        // not listed as the game's.
        IReadOnlyList<string> log = collections.Stop();
        profile.Print($"whole life, {measuredLives} lives, saves written {(background ? "in the background" : "in the frame")}");
        Console.WriteLine($"  collections as the runtime tells them: {(log.Count == 0 ? "none" : string.Join("; ", log))}");
    }

    /// <summary>The save file's disk, counting the saves that land on it.</summary>
    private sealed class CountingFiles : IDataFileSystem
    {
        private readonly DiskFileSystem disk = DiskFileSystem.Instance;

        /// <summary>
        /// Both totals are written by whichever thread saves and read by the benchmark's thread,
        /// hence the Interlocked updates and Volatile reads.
        /// </summary>
        private int saves;
        /// <summary>
        /// Kept in Stopwatch ticks and turned into milliseconds on reading: at a frequency of
        /// 1,000,000,000, 2,500,000 ticks give 2.5 ms.
        /// </summary>
        private long ticks;

        public int Saves => Volatile.Read(ref saves);

        /// <summary>Milliseconds spent writing and renaming the save file (on whichever thread).</summary>
        public double Ms => Volatile.Read(ref ticks) * 1000.0 / Stopwatch.Frequency;

        public bool Exists(string path) => disk.Exists(path);

        public long Length(string path) => disk.Length(path);

        public string ReadAllText(string path) => disk.ReadAllText(path);

        public void WriteAllText(string path, string text)
        {
            // Counted before the write and timed after it, so a background save can be counted in
            // one frame and have its time land in a later one.
            Interlocked.Increment(ref saves);
            long t0 = Stopwatch.GetTimestamp();
            disk.WriteAllText(path, text);
            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - t0);
        }

        /// <summary>
        /// The rename adds to the time but not to the count; otherwise a save made of a write and a
        /// move would count twice.
        /// </summary>
        public void Move(string from, string to, bool overwrite)
        {
            long t0 = Stopwatch.GetTimestamp();
            disk.Move(from, to, overwrite);
            Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - t0);
        }

        public void Delete(string path) => disk.Delete(path);
    }

    /// <summary>Frame times, saves and allocations of every frame of the lives played.</summary>
    private sealed class LifeProfile
    {
        private readonly HeadlessHost host;
        private readonly CountingFiles writes;
        private readonly List<Frame> frames = new();
        private int levelsBuilt;

        public LifeProfile(HeadlessHost host, CountingFiles writes)
        {
            this.host = host;
            this.writes = writes;
            host.BeforeStep += (_, _) => BeforeWorldStep();
            host.AfterStep += _ => AfterWorldStep();
        }

        /// <summary>
        /// Steps until the life count has risen by the given number, counted from its value at
        /// entry because earlier lives stay in it. The guard allows 72,000 steps a life, 20 minutes
        /// at 60 frames a second; when it runs out the loop just ends, with the frames recorded so
        /// far.
        /// </summary>
        public void PlayLives(int lives, bool record)
        {
            host.RunUntil(() => DataManager.Exists && DataManager.Instance.GetStatus() == DataManager.Status.ready, 30, "the data manager");
            int start = DataManager.Instance.GetLifeCount();
            int guard = lives * 60 * 60 * 20;
            while (DataManager.Instance.GetLifeCount() < start + lives && guard-- > 0)
            {
                Frame f = StepOnce();
                if (record) frames.Add(f);
            }
        }

        /// <summary>
        /// Takes every counter before the step and stores differences, since the sources only grow.
        /// The time, CPU and byte fields are set by the hooks inside host.Step, so the Frame can be
        /// built only afterwards.
        /// </summary>
        private Frame StepOnce()
        {
            VeltoGame? game = SubGame.current as VeltoGame;
            // The value -1 stands for no current level.
            int slot = game && game!.currentLevel ? game.currentLevel.questionIndex : -1;
            int saves = writes.Saves;
            double saveMs = writes.Ms;
            int gcs = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            host.Step();
            VeltoGame? after = SubGame.current as VeltoGame;
            bool newLevel = after && !ReferenceEquals(after, game);
            // Counted in unrecorded lives too, so the level numbers of recorded frames carry on
            // from the warm-up life.
            if (newLevel) levelsBuilt++;
            // A gate is a step that moves the same game's question index on by exactly one, say
            // from 3 to 4. A new game object is ruled out first, as its index starts afresh.
            bool gate = !newLevel && after && after!.currentLevel && after.currentLevel.questionIndex == slot + 1;
            // A collection of an older generation also raises the counts of the younger ones. The
            // generation 0 difference is therefore the total, and the highest count that moved
            // gives the oldest generation: one gen1 collection yields Count 1, Generation 1.
            var gc = new Collection(GC.CollectionCount(0) - gcs, GC.CollectionCount(2) > gen2 ? 2 : GC.CollectionCount(1) > gen1 ? 1 : 0, 0, 0);
            if (gc.Count > 0)
            {
                // Describes the latest collection only, so when several ran in one step, the pause
                // and the surviving bytes are those of the last.
                GCMemoryInfo info = GC.GetGCMemoryInfo(GCKind.Any);
                gc = gc with { Promoted = info.PromotedBytes, PauseMs = info.PauseDurations[0].TotalMilliseconds };
            }
            return new Frame(stepMs, writes.Saves - saves, stepBytes, gate, newLevel, levelsBuilt, writes.Ms - saveMs, gc, cpuMs);
        }

        // Hooked in after the automatic player, so its own work stays outside the timed step.
        private void BeforeWorldStep()
        {
            // The timestamp is read last here and first in AfterWorldStep, which keeps the cost of
            // the other readings out of the wall time. Bytes are this thread's alone, so a
            // background writer's allocations do not appear.
            a0 = GC.GetAllocatedBytesForCurrentThread();
            cpu0 = ThreadCpuClock.Seconds() * 1000;
            t0 = Stopwatch.GetTimestamp();
        }

        private void AfterWorldStep()
        {
            stepMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            cpuMs = ThreadCpuClock.Seconds() * 1000 - cpu0;
            stepBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        }

        private long t0, a0, stepBytes;
        private double stepMs, cpu0, cpuMs;

        public void Print(string name)
        {
            var ms = new List<double>(frames.Count);
            foreach (Frame f in frames) ms.Add(f.Ms);
            ms.Sort();
            int n = ms.Count;
            Console.WriteLine(FormattableString.Invariant(
                $"{name}: {n} frames, step median {Pct(ms, 0.5) * 1000:0} us, p99 {Pct(ms, 0.99) * 1000:0} us, p99.9 {Pct(ms, 0.999):0.00} ms, max {ms[^1]:0.00} ms"));
            PrintSaves();
            PrintGates();
            PrintCollections();
            PrintSlowest();
            // Adds a compact entry for each level build or saving frame: "B12.3gc/512K/0.8" is a
            // 12.3 ms build with a collection, 512 KB allocated and 0.8 ms on the file.
            if (Environment.GetEnvironmentVariable("VELTO_BENCH_BUILDS") is not null)
                foreach (Frame f in frames)
                    if (f.NewLevel || f.Saves > 0) Console.Write(FormattableString.Invariant($" {(f.NewLevel ? "B" : "s")}{f.Ms:0.0}{(f.Collections > 0 ? "gc" : "")}/{f.Bytes / 1024}K/{f.SaveMs:0.0}"));
        }

        private void PrintSaves()
        {
            int most = 0, framesSaving = 0, total = 0;
            var saveMs = new List<double>();
            foreach (Frame f in frames)
            {
                if (f.Saves > 0) saveMs.Add(f.SaveMs);
                total += f.Saves;
                if (f.Saves > 0) framesSaving++;
                most = Math.Max(most, f.Saves);
            }
            Console.WriteLine(FormattableString.Invariant(
                $"  save writes: {total} in {framesSaving} frames, at most {most} in one frame; the file took {Pct(Sorted(saveMs), 0.5):0.00} ms median, {Sorted(saveMs)[^1]:0.00} ms at most during a saving frame (on the writer's thread when saving in the background)"));
        }

        private void PrintGates()
        {
            // Levels numbered 0 or 1 are set aside so that first-time costs do not colour the
            // figures; with no later gates nothing is printed.
            var first = new List<long>();
            var later = new List<long>();
            foreach (Frame f in frames)
                if (f.Gate) (f.Level <= 1 ? first : later).Add(f.Bytes);
            later.Sort();
            if (later.Count == 0) return;
            Console.WriteLine(FormattableString.Invariant(
                $"  bytes per gate frame after the first level: median {later[later.Count / 2]}, max {later[^1]}, mean {later.Average():0} ({later.Count} gates)"));
        }

        private void PrintCollections()
        {
            int n = 0;
            var gens = new int[3];
            double pause = 0, longest = 0;
            foreach (Frame f in frames)
            {
                if (f.Collections == 0) continue;
                n += f.Collections;
                // Counts frames, while n counts collections: a frame with a gen0 and a gen2
                // collection adds 2 to n and 1 to gens[2].
                gens[f.Gc.Generation]++;
                pause += f.Gc.PauseMs;
                longest = Math.Max(longest, f.Gc.PauseMs);
            }
            Console.WriteLine(FormattableString.Invariant(
                $"  collections: {n} in {gens[0] + gens[1] + gens[2]} frames (oldest generation 0/1/2: {gens[0]}/{gens[1]}/{gens[2]}), longest pause {longest:0.00} ms, {pause:0.00} ms in all"));
        }

        private void PrintSlowest()
        {
            // Sorts a copy, because the optional listing in Print reads the frames afterwards in
            // play order.
            var slow = new List<Frame>(frames);
            slow.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            Console.Write("  slowest frames:");
            for (int i = 0; i < Math.Min(6, slow.Count); i++)
            {
                Frame f = slow[i];
                // The first match wins, so a frame that both builds a level and saves is reported
                // as a level build.
                string what = f.NewLevel ? "level build" : f.Gate ? "gate" : f.Saves > 0 ? "saves" : "other";
                string gc = f.Collections > 0 ? FormattableString.Invariant($", a gen{f.Gc.Generation} collection: {f.Gc.PauseMs:0.00} ms pause, {f.Gc.Promoted / 1024} KB survived") : "";
                string ran = ThreadCpuClock.Available ? FormattableString.Invariant($", {f.CpuMs:0.00} ms on the thread's CPU") : "";
                Console.Write(FormattableString.Invariant($"\n    {f.Ms:0.00} ms ({what}{ran}, {f.Saves} saves, {f.SaveMs:0.00} ms on the file, {f.Bytes / 1024} KB{gc})"));
            }
            Console.WriteLine();
            PrintOverBudget();
        }

        // A frame over 8 ms whose thread ran for less than that waited for a core: the machine's doing, not the game's.
        private void PrintOverBudget()
        {
            if (!ThreadCpuClock.Available) return;
            int over = 0, ranOver = 0;
            double mostCpu = 0;
            foreach (Frame f in frames)
            {
                mostCpu = Math.Max(mostCpu, f.CpuMs);
                if (f.Ms <= 8) continue;
                over++;
                // A frame of 12 ms with 3 ms of CPU time raises only the first count; one with 9
                // ms of CPU time raises both.
                if (f.CpuMs > 8) ranOver++;
            }
            Console.WriteLine(FormattableString.Invariant(
                $"  frames over 8 ms: {over}, of which the thread itself ran over 8 ms: {ranOver}; most CPU time in one frame {mostCpu:0.00} ms"));
        }

        /// <summary>
        /// Sorts the caller's list in place and puts a single 0 in an empty one, so a run without
        /// saves prints 0.00 instead of failing on the index.
        /// </summary>
        private static List<double> Sorted(List<double> values)
        {
            values.Sort();
            if (values.Count == 0) values.Add(0);
            return values;
        }

        /// <summary>
        /// Needs a sorted list with at least one value. The index is cut to a whole number: 200
        /// values at 0.999 give 199.8, so item 199, the largest. The Min keeps p = 1 inside the
        /// list.
        /// </summary>
        private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
    }

    private readonly record struct Frame(double Ms, int Saves, long Bytes, bool Gate, bool NewLevel, int Level, double SaveMs, Collection Gc, double CpuMs)
    {
        public int Collections => Gc.Count;
    }

    /// <summary>The collections that ran during a frame: the oldest generation, what survived, the pause.</summary>
    private readonly record struct Collection(int Count, int Generation, long Promoted, double PauseMs);
}
