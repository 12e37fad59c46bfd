using Larkmoor.LevelGen.Source;

namespace Larkmoor.LevelGen;

/// <summary>
/// larkmoor-levelgen [build|check|play|docs|draft [level...] [--candidates N]]: compiles levels/*.txt into the shipped level texts,
/// checks that they agree, lets the practice bot play them, writes docs/levels.md, or drafts
/// new level sources from the level plan (overwriting those sources).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var paths = RepoPaths.Find(Directory.GetCurrentDirectory());
        var verb = args.Length > 0 ? args[0] : "build";
        try
        {
            return verb switch
            {
                "build" => Commands.Build(paths, Console.Out),
                "check" => Commands.Check(paths, Console.Out),
                "play" => Commands.Play(paths, args[1..], Console.Out),
                "docs" => Commands.Docs(paths, Console.Out),
                "draft" => Commands.Draft(paths, args[1..], Console.Out),
                _ => Usage(),
            };
        }
        catch (SourceException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: larkmoor-levelgen [build|check|play [level...] [--seeds N]|docs|draft [level...] [--candidates N]]");
        return 2;
    }
}
