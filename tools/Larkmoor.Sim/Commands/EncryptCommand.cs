/*
 * Encrypts one text with the given tracking key through KestrelTripleDES, the game's own code, and
 * prints the result. A refused key is recognised by an empty result and ends in an error line and
 * the bad input exit code.
 */
using System.CommandLine;
using System.Text;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Sim.Commands;

/// <summary><c>encrypt --key K TEXT</c>: the text as the encrypted tracking form carries it.</summary>
internal static class EncryptCommand
{
    public static Command Create()
    {
        var keyOption = new Option<string>("--key")
        {
            Description = "The tracking key: 16 or 24 bytes of UTF-8 (setting \"trackingKey\").",
            Required = true,
        };
        var textArgument = new Argument<string>("TEXT") { Description = "The text to encrypt, for example an event's JSON." };
        var command = new Command("encrypt", "Encrypt a text with the tracking form's TripleDES and print it in the form's base64.")
        {
            keyOption, textArgument,
        };
        command.SetAction(parseResult =>
        {
            var key = parseResult.GetValue(keyOption) ?? "";
            var encrypted = KestrelTripleDES.Encrypt(parseResult.GetValue(textArgument) ?? "", key);
            parseResult.InvocationConfiguration.Output.WriteLine(encrypted);
            // The cipher reports a refused key by its empty result, not by an exception. The
            // message counts UTF-8 bytes because characters can mislead: 15 plain letters and one
            // "é" are 16 characters but 17 bytes.
            if (encrypted.Length > 0)
            {
                return SimExit.Ok;
            }
            // Never echo the key itself; its length is enough to see what is wrong.
            parseResult.InvocationConfiguration.Error.WriteLine(
                $"--key: the key was refused; it must be 16 or 24 bytes of UTF-8, not {Encoding.UTF8.GetByteCount(key)}");
            return SimExit.BadInput;
        });
        return command;
    }
}
