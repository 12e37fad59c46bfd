/*
 * Hands the command line and the console's two writers to SimCli and returns its exit code.
 */
namespace Larkmoor.Sim;

internal static class Program
{
    private static int Main(string[] args) => SimCli.Run(SimCli.BuildRoot(), args, Console.Out, Console.Error);
}
