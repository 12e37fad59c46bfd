using System.Globalization;
using System.Text;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Source;

namespace Larkmoor.LevelGen;

/// <summary>The level sources ("level07.txt") and the level texts made from them ("Level7.json").</summary>
public static class LevelFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Source files by level number, in level order.</summary>
    public static IReadOnlyList<(int Number, string Path)> Sources(string folder) =>
        Directory.GetFiles(folder, "level*.txt")
            .Select(path => (Number: NumberOf(path), Path: path))
            .Where(f => f.Number > 0)
            .OrderBy(f => f.Number)
            .ToList();

    public static string OutputPath(string folder, int number) =>
        Path.Combine(folder, $"Level{number.ToString(CultureInfo.InvariantCulture)}.json");

    /// <summary>The exact bytes shipped for a source.</summary>
    public static byte[] Render(string sourcePath) => Utf8.GetBytes(LevelJson.Write(LevelCompiler.CompileFile(sourcePath)));

    private static int NumberOf(string path)
    {
        var digits = new string(Path.GetFileNameWithoutExtension(path).Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
