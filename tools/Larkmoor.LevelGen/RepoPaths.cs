namespace Larkmoor.LevelGen;

/// <summary>Where the level sources and the shipped level texts live, found from the solution folder.</summary>
public sealed record RepoPaths(string Root)
{
    public const string SolutionFile = "Larkmoor.sln";

    public string Sources => Path.Combine(Root, "levels");

    public string Output => Path.Combine(Root, "src", "Larkmoor.Game", "Resources", "Levels");

    public string Docs => Path.Combine(Root, "docs", "levels.md");

    /// <summary>The nearest folder at or above <paramref name="start"/> that holds the solution.</summary>
    public static RepoPaths Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return new RepoPaths(dir.FullName);
            }
        }
        throw new DirectoryNotFoundException($"no {SolutionFile} at or above {start}");
    }
}
