/*
 * Runs the level verb against fixture files and checks its summary, its error lines and its exit
 * codes. Run builds a small root holding only this verb, with levels read from the fixtures folder
 * and ids checked against the test catalogue, so the results do not hang on the shipped levels.
 * RunWith does the capturing for both that root and the shipped one, which the help test uses.
 */
using System.CommandLine;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Tests.Core;
using Larkmoor.Sim;
using Larkmoor.Sim.Commands;

namespace Larkmoor.Game.Tests.Sim;

public class LevelCommandTests
{
    /// <summary>
    /// Compared as plain text, so the order of the keys and the spelling of the car names must
    /// match exactly.
    /// </summary>
    private const string Level7Summary =
        """{"width":6,"height":5,"numberOfMove":14,"numberTarget":0,"winType":"HelicopterPark","pads":1,"track":3,"counts":{"1":4,"2":1,"3":5,"4":4},"cars":{"CarRed":2,"CarYelow":1,"Amblulance":1}}""";

    /// <summary>
    /// Resolved from the folder of the test binaries, so the current directory does not matter.
    /// </summary>
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    private static (int Exit, string Output, string Error) Run(params string[] args)
    {
        var root = new RootCommand { LevelCommand.Create(new TextResources(Fixtures), TestCatalogue.Load) };
        return RunWith(root, args);
    }

    private static (int Exit, string Output, string Error) RunWith(RootCommand root, string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(root, args, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData("--file", "Levels/Level7.json")]
    [InlineData("--level", "7")]
    public void A_good_level_prints_one_summary_object(string option, string value)
    {
        // --file gets a full path, while --level gets the bare number and looks up Levels/Level7
        // among the fixtures. Both must end in the same summary.
        var argument = option == "--file" ? Path.Combine(Fixtures, value) : value;

        var (exit, output, error) = Run("level", option, argument);

        Assert.Equal("", error);
        Assert.Equal(0, exit);
        Assert.Equal([Level7Summary], Lines(output));
    }

    /// <summary>
    /// Each file fails at a different stage: parsing, types, geometry, catalogue. In a grid 6 wide
    /// the columns run from 0 to 5, so cell (6, 2) is just past the edge.
    /// </summary>
    [Theory]
    [InlineData("not-json.json", "not valid JSON")]
    [InlineData("wrong-type.json", "numberOfMove: expected a 32-bit integer, found a string")]
    [InlineData("outside-grid.json", "mapIds[1].tile: cell (6, 2) lies outside the 6x5 grid")]
    [InlineData("unknown-id.json", "mapIds[0].idContent: id 1099 is not in the catalogue")]
    public void A_bad_file_is_one_error_line_naming_the_file_and_exit_2(string file, string reason)
    {
        var path = Path.Combine(Fixtures, "BadLevels", file);

        var (exit, output, error) = Run("level", "--file", path);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        var line = Assert.Single(Lines(error));
        // The path comes first exactly as it was given, so the user can tell which file is meant.
        Assert.StartsWith(path + ": ", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// The fixtures have no level 99. A missing resource counts as bad input and exits 2, whereas a
    /// missing path given to --file exits 1.
    /// </summary>
    [Fact]
    public void A_missing_level_resource_is_one_error_line_and_exit_2()
    {
        var (exit, output, error) = Run("level", "--level", "99");

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.StartsWith("Levels/Level99: no such level resource", Assert.Single(Lines(error)));
    }

    /// <summary>
    /// An empty array means no verb at all. -1 must be taken as the value of --level and refused as
    /// a level, not read as an unknown option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Required command")]
    [InlineData(new[] { "level" }, "exactly one of --level or --file")]
    [InlineData(new[] { "level", "--level", "7", "--file", "x.json" }, "exactly one of --level or --file")]
    [InlineData(new[] { "level", "--level", "seven" }, "--level expects a level number, not 'seven'")]
    [InlineData(new[] { "level", "--level", "-1" }, "--level expects a level number, not '-1'")]
    [InlineData(new[] { "level", "--level" }, "--level")]
    [InlineData(new[] { "level", "--colour", "red" }, "--colour")]
    public void Bad_arguments_exit_2_with_a_message(string[] args, string message)
    {
        var (exit, output, error) = Run(args);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        // A fragment is enough, since some of these messages are worded by System.CommandLine.
        Assert.Contains(message, error);
    }

    [Fact]
    public void Help_of_the_shipped_root_lists_the_level_options()
    {
        // Uses the shipped root because the small one built in Run could not show that the verb is
        // registered there.
        var (exit, output, error) = RunWith(SimCli.BuildRoot(), ["level", "--help"]);

        Assert.Equal(0, exit);
        Assert.Equal("", error);
        Assert.Contains("--level", output);
        Assert.Contains("--file", output);
    }
}
