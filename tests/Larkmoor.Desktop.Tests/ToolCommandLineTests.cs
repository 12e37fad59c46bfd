namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The art and sound generators: help and version answer, and nothing is written without a verb and
/// a folder (relative folders below would land in the working folder).
/// </summary>
public sealed class ToolCommandLineTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-tools-" + Guid.NewGuid().ToString("N"));

    public ToolCommandLineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string[], int, string> Lines => new()
    {
        // tool, arguments, exit code, the one line on stderr ("" for none)
        { "artgen", [], 2, "larkmoor-artgen: Required command was not provided." },
        { "artgen", ["--help"], 0, "" },
        { "artgen", ["sprites", "--help"], 0, "" },
        { "artgen", ["sprites"], 2, "larkmoor-artgen: Required argument 'folder' missing for command: 'sprites'." },
        { "artgen", ["sprites", "out", "--cell", "5", "--contact", "sheet.png"], 2, "larkmoor-artgen: --cell must be a whole number from 16 to 1024" },
        { "artgen", ["sprites", "out", "--only", "car"], 2, "larkmoor-artgen: --only and --cell need --contact" },
        { "artgen", ["icons", "out"], 2, "larkmoor-artgen: Option '--font' is required." },
        { "artgen", ["font"], 2, "larkmoor-artgen: Required argument 'ttf' missing for command: 'font'." },
        { "soundgen", [], 2, "larkmoor-soundgen: Required command was not provided." },
        { "soundgen", ["--help"], 0, "" },
        { "soundgen", ["--version"], 0, "" },
        { "soundgen", ["bogus"], 2, "larkmoor-soundgen: Unrecognized command or argument 'bogus'." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Help_and_errors_write_nothing_into_the_tree(string tool, string[] args, int code, string errorLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var here = Environment.CurrentDirectory;
        var before = Directory.GetFileSystemEntries(here);
        var exit = tool == "artgen"
            ? Larkmoor.ArtGen.Program.Run(args, output, error)
            : Larkmoor.SoundGen.Program.Run(args, output, error);
        Assert.Equal(code, exit);
        Assert.Equal(errorLine, error.ToString().TrimEnd());
        Assert.Equal(before, Directory.GetFileSystemEntries(here));
        if (code == 0)
        {
            Assert.NotEqual("", output.ToString());
        }
    }

    [Fact]
    public void Sounds_are_written_into_the_folder_given_and_an_unwritable_one_is_one_line()
    {
        var target = Path.Combine(folder, "sounds");
        Assert.Equal(0, Larkmoor.SoundGen.Program.Run(["sounds", target], new StringWriter(), new StringWriter()));
        Assert.True(File.Exists(Path.Combine(target, "sounds.json")));
        Assert.NotEmpty(Directory.GetFiles(target, "*.wav"));

        var blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        var error = new StringWriter();
        Assert.Equal(2, Larkmoor.SoundGen.Program.Run(["sounds", Path.Combine(blocked, "sounds")], new StringWriter(), error));
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("larkmoor-soundgen: ", error.ToString());
    }
}
