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
            Play.MatchScanBench.Run(Console.Out);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
