/*
 * Turns the text of --do into a list of MainSteps. TryParse splits it into tokens, checks each
 * action against Words and, where TakesArgument says so, takes the next token as its argument: as
 * it stands for buy, through TryReadArgument for the others. It stops at the first mistake and
 * words the message with Expected, which repeats the limits TryReadArgument enforces, so the two
 * must change together. A new action has to be in Words, and one with an argument also in
 * TakesArgument, which MainStep.ToString relies on too.
 */
using System.Globalization;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Sim.Main;

/// <summary>One action of a main-screen run: its word and, for the words that take one, its argument.</summary>
internal sealed record MainStep(string Word, double Argument = 0, string Text = "")
{
    /// <summary>
    /// Exact for tap-level and page, whose arguments are parsed as whole numbers; a wait of 1.5
    /// would be cut to 1.
    /// </summary>
    public int Number => (int)Argument;

    /// <summary>The action as the report names it: the word and its argument.</summary>
    public override string ToString() => Word == MainScript.Buy
        ? Word + " " + Text
        : MainScript.TakesArgument(Word) ? Word + " " + Argument.ToString(CultureInfo.InvariantCulture) : Word;
}

/// <summary>The actions of a main-screen run, separated by spaces; a word that takes an argument reads the next token.</summary>
internal static class MainScript
{
    public const string TapLevel = "tap-level";
    public const string Play = "play";
    public const string Box = "box";
    public const string Back = "back";
    public const string WatchAds = "watch-ads";
    public const string Page = "page";
    public const string Wait = "wait";
    public const string More = "more";
    public const string Buy = "buy";
    public const string Daily = "daily";
    public const string Claim = "claim";
    public const string InHouseVideo = "inhouse-video";
    public const string InHousePicture = "inhouse-picture";
    public const string Close = "close";
    public const string Install = "install";

    /// <summary>The longest wait one action may ask for: a day of frames already takes a while to run.</summary>
    public const double LongestWait = 86400;

    /// <summary>The bottom bar's pages: shop, map, rewards.</summary>
    public const int Pages = 3;

    /// <summary>
    /// Lists what TryParse accepts, and in this order the error message shows it.
    /// </summary>
    public static readonly string[] Words = [TapLevel, Play, Box, Back, WatchAds, Page, Wait, More, Buy, Daily, Claim, InHouseVideo, InHousePicture, Close, Install];

    public static bool TakesArgument(string word) => word is TapLevel or Page or Wait or Buy;

    /// <summary>
    /// On false, error is filled and steps holds only the actions before the bad one; on true,
    /// error is empty. Blank text succeeds with no steps.
    /// </summary>
    public static bool TryParse(string text, out List<MainStep> steps, out string error)
    {
        steps = [];
        error = "";
        // A null separator splits at any white space, line breaks included; the cast picks the
        // char[] overload.
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            var word = tokens[i];
            // The match is exact, so "Play" is refused.
            if (!Words.Contains(word))
            {
                error = $"--do: '{word}' is not one of {string.Join(", ", Words)}";
                return false;
            }
            if (!TakesArgument(word))
            {
                steps.Add(new MainStep(word));
                continue;
            }
            // Moving i on keeps the argument from being read as the next action. The token is
            // taken whatever it is: "page play" fails with 'play' as a bad page number. At the end
            // of the text the argument is null.
            var argument = i + 1 < tokens.Length ? tokens[++i] : null;
            // The id isn't checked here. A buy with nothing after it goes on to TryReadArgument,
            // which refuses null, and so gets the common error message.
            if (word == Buy && argument is not null)
            {
                steps.Add(new MainStep(word, Text: argument));
                continue;
            }
            if (!TryReadArgument(word, argument, out var value))
            {
                error = $"--do: '{word}' expects {Expected(word)}, not {(argument is null ? "nothing" : $"'{argument}'")}";
                return false;
            }
            steps.Add(new MainStep(word, value));
        }
        return true;
    }

    private static bool TryReadArgument(string word, string? argument, out double value)
    {
        value = 0;
        if (argument is null)
        {
            return false;
        }
        if (word == Wait)
        {
            // Only a decimal point is allowed besides digits, and in the invariant culture: "1.5"
            // passes, "-1", "1e3" and "1,5" don't. The limit itself, 86400, is still accepted.
            return double.TryParse(argument, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
                && value <= LongestWait;
        }
        // Takes digits only; a number too large for an int fails here as well.
        if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }
        value = number;
        // Levels count from 1 and include the last, pages count from 0: with three pages, 0, 1 and
        // 2 pass and 3 is refused.
        return word == TapLevel
            ? number >= 1 && number <= MapLayout.LevelCount
            : number >= 0 && number < Pages;
    }

    /// <summary>
    /// Called only for words that take an argument, so the last case is wait.
    /// </summary>
    private static string Expected(string word) => word switch
    {
        TapLevel => $"a level number from 1 to {MapLayout.LevelCount}",
        Page => $"a page number from 0 to {Pages - 1}",
        Buy => "the id of a shop entry",
        _ => $"a number of seconds up to {LongestWait.ToString(CultureInfo.InvariantCulture)}",
    };
}
