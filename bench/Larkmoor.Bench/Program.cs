/*
 * Runs one benchmark per process, chosen by an exact, case-sensitive match on the first argument.
 * Each mode writes its figures to the console and returns, so only unmatched arguments reach
 * BenchmarkDotNet at the end. Optional numbers follow the mode by position and are parsed
 * culture-invariantly; text that is not an integer throws.
 */
using BenchmarkDotNet.Running;

namespace Larkmoor.Bench;

internal static class Program
{
    /// <summary>"quick" prints the steady-state figures ("idle" only the idle and driving frames on real levels); anything else goes to BenchmarkDotNet.</summary>
    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick")
        {
            Engine.SteadyFrameAllocations.Run();
            Play.PlayBench.Run(Console.Out);
            // Main returns nothing, so the verdict leaves through the process exit code: 1 when a
            // measured idle, held or driving frame allocated. The two benches before it only
            // print.
            Environment.ExitCode = Play.IdleFrameBench.Run(Console.Out);
            return;
        }
        if (args.Length > 0 && args[0] == "idle")
        {
            Environment.ExitCode = Play.IdleFrameBench.Run(Console.Out);
            return;
        }
        if (args.Length > 0 && args[0] == "scan")
        {
            Rules.MatchScanBench.Run(Console.Out);
            return;
        }
        if (args.Length > 0 && args[0] == "preview")
        {
            // preview [ROUNDS]
            var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200;
            Rules.PreviewBench.Run(Console.Out, [1, 42, 80], rounds);
            return;
        }
        if (args.Length > 0 && args[0] == "bot")
        {
            // bot [JOBS [SEEDS [STORED_RUN.json [OUT.json]]]]
            var jobs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : Environment.ProcessorCount;
            var seeds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
            // Being positional, a stored run can only be given after both numbers: "bot 4 2
            // run.json" plays seeds 1 and 2 on 4 threads, then compares. A missing path stays
            // null, which skips that step.
            Bot.BotRunBench.Run(Console.Out, jobs, seeds, args.Length > 3 ? args[3] : null, args.Length > 4 ? args[4] : null);
            return;
        }
        if (args.Length > 0 && args[0] == "trial")
        {
            // trial [LEVEL [ROUNDS]]
            var level = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30;
            var rounds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 200;
            Bot.TrialBench.Run(Console.Out, level, rounds);
            return;
        }
        if (args.Length > 0 && args[0] == "check")
        {
            // check [LEVEL [RUNS]]
            var level = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 80;
            var runs = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10;
            // One extra, untimed check runs first, so 10 runs press Check 11 times.
            Bot.CheckBench.Run(Console.Out, level, runs);
            return;
        }
        // The arguments pass on whole, so BenchmarkDotNet's own options such as --filter work
        // here.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
