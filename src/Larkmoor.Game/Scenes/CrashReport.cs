using System.Globalization;
using System.Text;
using Larkmoor.Engine;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// What the game leaves behind when a frame fails: the record saved if it is sound, and
/// "crash.txt" in the data folder with the exception and what it takes to play the same game again.
/// </summary>
public static class CrashReport
{
    public const string FileName = "crash.txt";

    /// <summary>Writes the report and logs it; answers the report's path and whether the record was saved. Never throws.</summary>
    public static (string Path, bool Saved) Write(Runtime runtime, Exception crash)
    {
        var saved = TrySave(runtime);
        var path = runtime.Data.File(FileName);
        var text = Text(runtime, crash, saved);
        try
        {
            AtomicFileWriter.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"{FileName} could not be written: {exception.Message}");
        }
        runtime.Log.Error("Crash: " + text);
        return (path, saved);
    }

    public static string Text(Runtime runtime, Exception crash, bool saved)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"Larkmoor stopped: {crash.GetType().Name}: {crash.Message}\n");
        text.Append(c, $"time: {runtime.WallClock.UtcNow:yyyy-MM-ddTHH:mm:ssZ}\n");
        text.Append(c, $"seed: {runtime.Seed}\n");
        text.Append(c, $"scene: {runtime.Scenes.ActiveScene}\n");
        text.Append(c, $"level: {StaticData.LevelCurrent}\n");
        text.Append(c, $"record saved: {(saved ? "yes" : "no")}\n\n");
        text.Append(crash);
        text.Append('\n');
        return text.ToString();
    }

    private static bool TrySave(Runtime runtime)
    {
        try
        {
            return DataController.Instance is { } data && data.SaveIfSoundAndHold();
        }
        catch (Exception exception)
        {
            runtime.Log.Error("The record could not be saved after the crash: " + exception.Message);
            return false;
        }
    }
}
