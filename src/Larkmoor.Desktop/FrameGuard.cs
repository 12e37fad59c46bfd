using Larkmoor.Engine;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Desktop;

/// <summary>
/// The top of the window's frame loop, and of its boot and shutdown: a step that throws leaves its
/// report, the record if it is sound and a word to the player, and the game ends with exit code 1
/// instead of a bare stack trace.
/// </summary>
internal static class FrameGuard
{
    public const int CrashExitCode = 1;

    /// <summary>Runs one frame; false once a frame has failed and been reported.</summary>
    public static bool Frame(Runtime runtime, float delta, Action<string, bool> tellPlayer)
    {
        try
        {
            runtime.Frame(delta);
            return true;
        }
        catch (Exception crash)
        {
            Report(runtime, crash, tellPlayer);
            return false;
        }
    }

    /// <summary>Writes crash.txt and the record if it is sound, quits the game and tells the player. Never throws.</summary>
    public static void Report(Runtime runtime, Exception crash, Action<string, bool> tellPlayer)
    {
        var (path, saved) = CrashReport.Write(runtime, crash);
        Console.Error.WriteLine($"larkmoor: the game stopped ({crash.GetType().Name}: {crash.Message}); see {path}");
        try
        {
            runtime.Quit();
        }
        catch (Exception quitCrash)
        {
            runtime.Log.Error("Quitting after the crash failed too: " + quitCrash.Message);
        }
        tellPlayer(path, saved);
    }
}
