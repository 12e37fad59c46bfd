/*
 * Renders the clips of the sound catalogue to WAV files in the folder named on the command line,
 * then writes sounds.json from the same clips. Main passes the console's writers to Run, which
 * parses the arguments and hands those writers on to the verb's action, so a caller can capture
 * the output. Run returns 0 on success, 2 when parsing fails and 1 when the folder is refused or
 * the run throws.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using Larkmoor.Desktop;

namespace Larkmoor.SoundGen;

/// <summary>larkmoor-soundgen: synthesises every sound clip of the game into the folder its verb is given.</summary>
internal static class Program
{
    private const int BadInput = 2;
    private const int BadPath = 1;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    internal static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the WAV files and sounds.json go (the game's is src/Larkmoor.Game/Resources/Sounds)" };
        var sounds = new Command("sounds", "Synthesise every sound clip as WAV plus the sounds.json manifest") { folder };
        sounds.SetAction(parsed =>
        {
            var target = parsed.GetValue(folder)!.FullName;
            // Null means the folder passed; a string is the reason it did not, and ends the run
            // before a clip is rendered.
            if ((File.Exists(target) ? "it is a file" : WritablePaths.FolderProblem(target)) is { } problem)
            {
                parsed.InvocationConfiguration.Error.WriteLine($"larkmoor-soundgen: cannot write to {target}: {problem}");
                return BadPath;
            }
            var written = new List<(string Name, Clip Clip)>();
            foreach (var entry in SoundCatalog.All())
            {
                var clip = entry.Render();
                WavWriter.Write(clip, Path.Combine(target, entry.Name + ".wav"));
                written.Add((entry.Name, clip));
                parsed.InvocationConfiguration.Output.WriteLine($"{entry.Name,-22} {clip.Seconds,7:F3} s  {clip.SampleRate} Hz");
            }
            // Comes last, so a render that throws leaves sounds.json untouched, though WAV files
            // already written stay.
            SoundManifest.Write(written, Path.Combine(target, "sounds.json"));
            return 0;
        });
        var root = new RootCommand("Synthesises Larkmoor's sounds. Nothing is written unless a verb and its folder are given.") { sounds };
        var result = root.Parse(args);
        // Caught before Invoke, which would run the library's own error action and return its exit
        // code instead of BadInput.
        if (result.Action is ParseErrorAction)
        {
            // The last error names what was wrong; the ones before it follow from it.
            error.WriteLine("larkmoor-soundgen: " + result.Errors[^1].Message);
            return BadInput;
        }
        try
        {
            // With the default handler on, the library would report exceptions itself and the
            // catch blocks below would not see them.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("larkmoor-soundgen: " + e.Message.ReplaceLineEndings(" "));
            return BadPath;
        }
        catch (Exception stop)
        {
            // Whatever the verb meets that it did not foresee is still one line, never a stack trace.
            error.WriteLine($"larkmoor-soundgen: the run stopped ({stop.GetType().Name}: {stop.Message.ReplaceLineEndings(" ")})");
            return BadPath;
        }
    }
}
