/*
 * Builds a nullable integer option whose check and error message use the same bounds; the upper
 * one is a function, called during parsing rather than when the option is created.
 */
using System.CommandLine;
using System.Globalization;

namespace Larkmoor.Desktop;

/// <summary>An integer option whose every bad value, "abc" or out of range alike, gets one plain message.</summary>
internal static class WholeNumberOption
{
    public static Option<int?> Create(string name, int min, Func<int> max) => new(name)
    {
        HelpName = "N",
        CustomParser = result =>
        {
            var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // NumberStyles.None accepts digits only, so "+5" and " 5" fail just as the empty
            // string from a missing token does.
            if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max())
            {
                return value;
            }
            result.AddError(Message(name, min, max()));
            return null;
        },
    };

    public static string Message(string name, int min, int max) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} must be a whole number from {min} to {max}");
}
