/*
 * Holds the reporting flags as option objects that serve twice: AddTo registers them on a command,
 * and Read uses the same objects to look up their values. AddTo therefore has to run before the
 * command line is parsed.
 */
using System.CommandLine;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Desktop;

/// <summary>The flags that say where the game's reports go; each wins over its stored setting.</summary>
internal sealed class ReportOptions
{
    private readonly Option<string?> trackingUrl = new("--tracking-url")
    {
        Description = "Address of the event-tracking service (http or https; setting \"trackingUrl\")",
        HelpName = "URL",
    };

    private readonly Option<string?> trackingKey = new("--tracking-key")
    {
        Description = "Key of the encrypted tracking form, 16 or 24 bytes (setting \"trackingKey\")",
        HelpName = "KEY",
    };

    private readonly Option<string?> analyticsUrl = new("--analytics-url")
    {
        Description = "Address that receives analytics events in batches (http or https; setting \"analyticsUrl\")",
        HelpName = "URL",
    };

    public void AddTo(Command command)
    {
        command.Options.Add(trackingUrl);
        command.Options.Add(trackingKey);
        command.Options.Add(analyticsUrl);
    }

    /// <summary>The flags given, as setting overrides; null when none was.</summary>
    public Dictionary<string, string>? Read(ParseResult parsed)
    {
        // A flag that was not given reads as null; ReportSettings.Overrides turns the three values
        // into the dictionary of overrides.
        var given = ReportSettings.Overrides(parsed.GetValue(trackingUrl), parsed.GetValue(trackingKey), parsed.GetValue(analyticsUrl));
        // An empty dictionary becomes null, so a caller has a single case to test for no
        // overrides.
        return given.Count == 0 ? null : given;
    }
}
