/*
 * Hands the arguments and console streams to LevelGenCli.Run, whose result becomes the exit code.
 */
namespace Larkmoor.LevelGen;

internal static class Program
{
    private static int Main(string[] args) => LevelGenCli.Run(args, Console.Out, Console.Error);
}
