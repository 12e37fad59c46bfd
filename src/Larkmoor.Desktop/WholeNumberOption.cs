using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Larkmoor.Desktop;

/// <summary>
/// An integer option whose every bad value, "abc" or out of range alike, gets one plain message. The
/// check is the option's own parse, so nothing later reads a value that did not parse. The tools link this file.
/// </summary>
internal static class WholeNumberOption
{
    public static Option<int?> Create(string name, int min, Func<int> max) => new(name)
    {
        HelpName = "N",
        CustomParser = result => TryParse(result, name, min, max(), out var value) ? value : null,
    };

    /// <summary>An option with a value when it is left out.</summary>
    public static Option<int> Create(string name, int min, int max, int fallback) => new(name)
    {
        HelpName = "N",
        DefaultValueFactory = _ => fallback,
        CustomParser = result => TryParse(result, name, min, max, out var value) ? value : fallback,
    };

    public static string Message(string name, int min, int max) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} must be a whole number from {min} to {max}");

    private static bool TryParse(ArgumentResult result, string name, int min, int max, out int value)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
        {
            return true;
        }
        result.AddError(Message(name, min, max));
        return false;
    }
}
