/*
 * Runs the simulator's command line inside the test process, passing the level through a temporary
 * file and parsing the JSON it prints. Numbers and Events then pick values out of that report.
 */
using System.Text.Json;
using Larkmoor.Game.Core;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Plays a level written in code through <c>larkmoor-sim play</c> and hands back its report.</summary>
internal static class SimPlayRun
{
    public static JsonElement Report(Map map, string launches)
    {
        var file = Path.Combine(Path.GetTempPath(), $"larkmoor-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, LevelJson.Write(map));
        try
        {
            // A non-zero exit fails before parsing, and the file is deleted even then. Clone
            // detaches the result from its JsonDocument, so callers may keep it.
            var output = new StringWriter();
            var exit = SimCli.Run(SimCli.BuildRoot(), ["play", "--file", file, "--launch", launches], output, new StringWriter());
            Assert.Equal(0, exit);
            return JsonDocument.Parse(output.ToString()).RootElement.Clone();
        }
        finally
        {
            File.Delete(file);
        }
    }

    public static int[] Numbers(JsonElement array) => array.EnumerateArray().Select(e => e.GetInt32()).ToArray();

    public static IEnumerable<JsonElement> Events(JsonElement turn, string kind) =>
        turn.GetProperty("events").EnumerateArray().Where(e => e.GetProperty("kind").GetString() == kind);
}
