/*
 * Prints the shop catalogue as JSON and checks purchase ids against it. The command's action takes
 * its text from the given file or, without one, from the game's built-in resource, parses it, and
 * then writes either the JSON to the output or one line to the error writer, with the exit code
 * telling which happened. UnknownEntry is a separate path that reads only the built-in catalogue.
 * On both paths an empty problem string means the catalogue parsed.
 */
using System.CommandLine;
using System.Text;
using System.Text.Json;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Shop;

namespace Larkmoor.Sim.Commands;

/// <summary>
/// <c>shop [--file F]</c>: prints the shop catalogue as the shop reads it, as JSON:
/// {"entries": [{"id", "name", "cost", "coins", "boosters": [[kind, count], …]}, …]}; a malformed
/// catalogue is refused with its first problem.
/// </summary>
internal static class ShopCommand
{
    /// <summary>
    /// The limit, 1,048,576 bytes, is passed only when a file is given; the built-in resource is
    /// read without it.
    /// </summary>
    private const long MostCatalogueBytes = 1024 * 1024;

    public static Command Create()
    {
        var fileOption = new Option<FileInfo?>("--file")
        {
            Description = "A catalogue file to read instead of the game's own \"shopText\".",
        };
        var command = new Command("shop", "Print the shop catalogue as the shop reads it, as JSON.") { fileOption };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            var file = parseResult.GetValue(fileOption);
            string? text = null;
            if (file is null)
            {
                text = TextResources.Default().LoadText(ShopCatalogue.ResourcePath);
            }
            else if (!SimFiles.TryRead(file, MostCatalogueBytes, out text, out var readProblem))
            {
                error.WriteLine(readProblem);
                return SimExit.BadPath;
            }
            var catalogue = ShopCatalogue.Parse(text, out var problem);
            // Tested before anything is printed, so a refused catalogue leaves the output empty
            // and a reader of the JSON never gets half a document.
            if (problem.Length > 0)
            {
                error.WriteLine($"{file?.ToString() ?? ShopCatalogue.ResourcePath}: {problem}");
                return SimExit.BadInput;
            }
            output.WriteLine(ToJson(catalogue));
            return SimExit.Ok;
        });
        return command;
    }

    /// <summary>A problem with the ids a run wants to buy, or null when the game's shop sells them all.</summary>
    public static string? UnknownEntry(IEnumerable<string> ids)
    {
        var entries = ShopCatalogue.Load(TextResources.Default(), out var problem).listShops;
        if (problem.Length > 0)
        {
            return problem;
        }
        // Ids are compared exactly, case included, and only the first unknown one is reported: for
        // ids a, x, y against entries a and b, the message names x and lists a, b. An empty
        // sequence of ids gives null.
        var unknown = ids.FirstOrDefault(id => entries.TrueForAll(entry => entry.id != id));
        return unknown is null ? null : $"no shop entry has the id '{unknown}' (ids: {string.Join(", ", entries.Select(e => e.id))})";
    }

    public static string ToJson(ListShopInfo catalogue)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it has its own block: disposing it flushes the last bytes into
        // the stream before ToArray copies them.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("entries");
            foreach (var entry in catalogue.listShops)
            {
                writer.WriteStartObject();
                writer.WriteString("id", entry.id);
                writer.WriteString("name", entry.name);
                writer.WriteString("cost", entry.cost);
                writer.WriteNumber("coins", entry.coinValue);
                writer.WriteStartArray("boosters");
                // Kinds and counts sit in two parallel arrays matched by index, so
                // lsBoostersNumber must be at least as long as lsBoosters. Kinds 0, 2 with counts
                // 3, 1 give [[0,3],[2,1]].
                for (var b = 0; b < entry.lsBoosters.Length; b++)
                {
                    writer.WriteStartArray();
                    writer.WriteNumberValue(entry.lsBoosters[b]);
                    writer.WriteNumberValue(entry.lsBoostersNumber[b]);
                    writer.WriteEndArray();
                }
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
