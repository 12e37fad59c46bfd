namespace Larkmoor.Sim;

internal static class Program
{
    private static int Main() => 0;
}
