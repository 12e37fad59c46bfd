using System.Globalization;

namespace Larkmoor.Game.Shop.Store;

public enum StoreAnswer
{
    Success,
    Cancel,
    Fail,
    Pending,
}

/// <summary>
/// How the desktop store answers a Buy: "success", "cancel", "fail:N" (N the failure code) or
/// "pending" (paid later: the purchase completes at the next launch). Read from the setting
/// "StoreOutcome", which the command line's --store gives for the run.
/// </summary>
public sealed record StoreOutcome(StoreAnswer Answer, int Reason = 0)
{
    public const string SettingKey = "StoreOutcome";
    public const string Usage = "success, cancel, fail:N or pending";
    private const string FailPrefix = "fail:";

    public static readonly StoreOutcome Success = new(StoreAnswer.Success);

    public static bool TryParse(string? text, out StoreOutcome outcome)
    {
        outcome = Success;
        switch (text)
        {
            case null or "" or "success":
                return true;
            case "cancel":
                outcome = new StoreOutcome(StoreAnswer.Cancel, StoreReasons.UserCancelled);
                return true;
            case "pending":
                outcome = new StoreOutcome(StoreAnswer.Pending);
                return true;
        }
        if (text.StartsWith(FailPrefix, StringComparison.Ordinal)
            && int.TryParse(text.AsSpan(FailPrefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
        {
            outcome = new StoreOutcome(StoreAnswer.Fail, code);
            return true;
        }
        return false;
    }

    /// <summary>The run's setting overrides with the store's answer added; null stays null when no answer is given.</summary>
    public static IReadOnlyDictionary<string, string>? WithSetting(IReadOnlyDictionary<string, string>? overrides, string? outcome)
    {
        if (string.IsNullOrEmpty(outcome))
        {
            return overrides;
        }
        var all = overrides is null ? new Dictionary<string, string>() : new Dictionary<string, string>(overrides);
        all[SettingKey] = outcome;
        return all;
    }

    public override string ToString() => Answer switch
    {
        StoreAnswer.Cancel => "cancel",
        StoreAnswer.Fail => FailPrefix + Reason.ToString(CultureInfo.InvariantCulture),
        StoreAnswer.Pending => "pending",
        _ => "success",
    };
}

/// <summary>The store's failure codes that the game itself produces.</summary>
public static class StoreReasons
{
    /// <summary>The player pressed Cancel on the store sheet.</summary>
    public const int UserCancelled = 1;

    /// <summary>The product id is not one the store sells.</summary>
    public const int ProductUnavailable = 2;

    /// <summary>Another purchase is still on the sheet.</summary>
    public const int ExistingPurchasePending = 3;
}
