/*
 * Runs the simulator and the level tool in process with bad arguments and checks the exit code and
 * the text on stderr. The two tables hold command lines with placeholder words, and both theories
 * hand their rows to AssertOneLine, which splits the line, puts real paths in place of the
 * placeholders and calls the tool through a delegate. The same replacement is applied to the
 * expected message, so a row can name a path that is known only when the test runs.
 */
using Larkmoor.LevelGen;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary>
/// Every bad command line of the headless tools is one line on stderr: a bad number or usage exits 2,
/// a missing or unwritable path exits 1 and names it; no input gives a stack trace. In the arguments
/// FILE is an existing file, DIR an existing folder, MISSING a path that does not exist and UNWRITABLE
/// one that cannot be made.
/// </summary>
public sealed class BadCommandLineTests : IDisposable
{
    /// <summary>
    /// On Linux nothing can be created under /proc, even by root, so the rows that use this fail
    /// whatever rights the test account has.
    /// </summary>
    private const string Unwritable = "/proc/larkmoor-none/x";

    /// <summary>
    /// xUnit builds a new instance for each row, so each row gets its own folder and parallel runs
    /// do not meet.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "larkmoor-badargs-" + Guid.NewGuid().ToString("N"));

    public BadCommandLineTests()
    {
        // The folder must exist before the file inside it can be written.
        Directory.CreateDirectory(dir);
        // The content is deliberately not JSON, so the rows that pass this file to --from get past
        // opening it and fail on reading its format.
        File.WriteAllText(AFile, "not what any verb reads");
    }

    private string AFile => Path.Combine(dir, "a-file");

    private string Missing => Path.Combine(dir, "missing");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The table is static, as MemberData requires, and cannot see the instance's folder; that is
    /// why paths stand here as words. Numeric rows probe the edges of a range as well as plain
    /// text: 161 is one above the last level and 0 one below the fewest seeds. FILE/table.md fails
    /// because a file cannot hold another file.
    /// </summary>
    public static TheoryData<string, int, string> Sim => new()
    {
        // the command line, the exit code, the start of the one line on stderr
        { "bot --level 1 --seeds x", 2, "--seeds must be a whole number from 1 to 1000" },
        { "bot --level 1 --jobs x", 2, "--jobs must be a whole number from 1 to 256" },
        { "bot --level x", 2, "--level must be a whole number from 1 to 160" },
        { "bot --level 161", 2, "--level must be a whole number from 1 to 160" },
        { "bot --level 1 --seeds 0", 2, "--seeds must be a whole number from 1 to 1000" },
        { "bot --level 1 --all", 2, "Give exactly one of --level or --all." },
        { "bot --from MISSING", 1, "MISSING: cannot read the file: no such file" },
        { "bot --from DIR", 1, "DIR: cannot read the file: it is a folder" },
        { "bot --from FILE", 1, "FILE: not the --json output of a bot run: " },
        { "bot --level 1 --chart UNWRITABLE", 1, "larkmoor-sim: cannot write the chart UNWRITABLE: " },
        { "bot --level 1 --markdown FILE/table.md", 1, "larkmoor-sim: cannot write the table FILE/table.md: " },
        { "monkey --inputs x", 2, "--inputs must be a whole number from 1 to 10000000" },
        { "monkey --seed x", 2, "Cannot parse argument 'x' for option '--seed'" },
        { "monkey --levels 5-2", 2, "--levels must be A-B" },
        { "play --level 1 --rest x --launch 0,1", 2, "--rest must be 0 to 3600 seconds, not 'x'." },
        { "play --level 1 --game x --launch 0,1", 2, "--game must be a whole number from 1 to 10000" },
        { "play --level x --launch 0,1", 2, "--level expects a level number, not 'x'" },
        { "play --file MISSING --launch 0,1", 1, "MISSING: cannot read the file: no such file" },
        { "play --from-log MISSING", 1, "MISSING: cannot read the file: no such file" },
        { "play --level 1 --data-dir FILE --launch 0,1", 1, "larkmoor-sim: cannot use the data folder FILE: it is a file" },
        { "play --level 1 --data-dir UNWRITABLE --launch 0,1", 1, "larkmoor-sim: cannot use the data folder UNWRITABLE: " },
        { "main --data-dir FILE --do back", 1, "larkmoor-sim: cannot use the data folder FILE: it is a file" },
        { "main --seed x --do back", 2, "Cannot parse argument 'x' for option '--seed'" },
        { "editor --data-dir FILE --do build", 1, "larkmoor-sim: cannot use the data folder FILE: it is a file" },
        { "editor --levels-dir UNWRITABLE --do build", 1, "larkmoor-sim: cannot use the levels folder UNWRITABLE: " },
        { "editor --do \"level 99999999999\"", 2, "The step 'level' needs a whole number, not '99999999999'." },
        { "save show --data-dir FILE", 1, "missing: no save file at FILE/data.dat (FILE is a file)" },
        { "save set --data-dir UNWRITABLE currentLevel=3", 1, "larkmoor-sim: cannot use the data folder UNWRITABLE: " },
        { "save set --data-dir DIR currentLevel=x", 2, "bad value 'x' for currentLevel" },
        { "level --file MISSING", 1, "MISSING: cannot read the file: no such file" },
        { "level --file DIR", 1, "DIR: cannot read the file: it is a folder" },
        { "level --colour red", 2, "Unrecognized command or argument '--colour'." },
        { "shop --file MISSING", 1, "MISSING: cannot read the file: no such file" },
        { "funnel --data-dir MISSING", 1, "--data-dir: no such folder: MISSING" },
        { "funnel --data-dir DIR --png UNWRITABLE", 1, "larkmoor-sim: cannot write the chart UNWRITABLE: " },
        { "encrypt --key short x", 2, "--key: the key was refused" },
        { "bogus", 2, "Required command was not provided. Unrecognized command or argument 'bogus'." },
    };

    [Theory]
    [MemberData(nameof(Sim))]
    public void EveryBadCommandLineOfTheSimIsOneLine(string line, int code, string start) =>
        AssertOneLine(line, code, start, (args, output, error) => SimCli.Run(SimCli.BuildRoot(), args, output, error));

    /// <summary>
    /// Uses the same placeholder words as the simulator's table. A refused level quotes its text in
    /// double quotes here, unlike the single quotes of the simulator's messages.
    /// </summary>
    public static TheoryData<string, int, string> LevelGen => new()
    {
        { "play 12 --jobs x", 2, "--jobs must be a whole number from 1 to 256" },
        { "play 12 --seeds x", 2, "--seeds must be a whole number from 1 to 1000" },
        { "play 12 --seeds 0", 2, "--seeds must be a whole number from 1 to 1000" },
        { "play x", 2, "a level must be a whole number from 1 to 160, found \"x\"" },
        { "draft 12 --candidates x", 2, "--candidates must be a whole number from 1 to 10000" },
        { "prove 12 --from MISSING", 1, "MISSING: cannot read the file: no such file" },
        { "prove 12 --from FILE", 1, "FILE: not the --json output of a bot run: " },
        { "build --bogus", 2, "Unrecognized command or argument '--bogus'." },
    };

    [Theory]
    [MemberData(nameof(LevelGen))]
    public void EveryBadCommandLineOfTheLevelToolIsOneLine(string line, int code, string start) =>
        AssertOneLine(line, code, start, LevelGenCli.Run);

    /// <summary>
    /// Takes the tool as a delegate so that both command lines are held to the same rules. Only the
    /// start of the message is compared, which lets a row leave out an ending such as the system's
    /// own reason for a failed write.
    /// </summary>
    private void AssertOneLine(string line, int code, string start, Func<string[], TextWriter, TextWriter, int> run)
    {
        var args = Arguments(line);
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = run(args, output, error);

        // Checked first, with stderr in the message, so a wrong exit code shows what the tool
        // said.
        Assert.True(exit == code, $"{line}: exit {exit}\n{error}");
        var said = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Splitting on the line feed leaves a carriage return where the platform's line end has
        // one.
        Assert.StartsWith(Placed(start), said.TrimEnd('\r'));
        // Stack frames start with this text in .NET, so a trace folded into the single line is
        // caught too.
        Assert.DoesNotContain("   at ", error.ToString());
    }

    /// <summary>
    /// The quoted alternative comes first in the pattern, so editor --do "level 99999999999" gives
    /// three arguments, the last one with its space and without its quotes. Paths are put in after
    /// the split, so a space in the temp path cannot break an argument in two.
    /// </summary>
    private string[] Arguments(string line) =>
        [.. System.Text.RegularExpressions.Regex.Matches(line, "\"[^\"]*\"|\\S+").Select(m => Placed(m.Value.Trim('"')))];

    /// <summary>
    /// The match is case-sensitive, which leaves options such as --file and --data-dir alone and
    /// keeps the lower-case names in the inserted paths from being replaced again.
    /// </summary>
    private string Placed(string text) =>
        text.Replace("UNWRITABLE", Unwritable, StringComparison.Ordinal).Replace("MISSING", Missing, StringComparison.Ordinal)
            .Replace("FILE", AFile, StringComparison.Ordinal).Replace("DIR", dir, StringComparison.Ordinal);
}
