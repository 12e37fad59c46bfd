namespace Larkmoor.ArtGen;

internal static class Program
{
    private static int Main() => 0;
}
