using Larkmoor.Engine;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>
/// Where the board gets its level: the level resource of the current level number, unless a
/// tool or test has handed it a level record directly (a file from anywhere).
/// </summary>
public static class LevelSource
{
    private static Map? given;
    private static string givenName = "";

    public static bool HasGivenLevel => given is not null;

    /// <summary>Every later board start plays this level until <see cref="Clear"/>.</summary>
    public static void Give(Map map, string sourceName)
    {
        given = map;
        givenName = sourceName;
    }

    public static void Clear()
    {
        given = null;
        givenName = "";
    }

    /// <summary>As the board reads a level: a given one, else the levels folder's file, else the shipped resource.</summary>
    public static bool TryRead(Runtime runtime, int level, out Map map, out string source, out string error)
    {
        if (HasGivenLevel)
        {
            return TryRead(runtime.Resources, level, out map, out source, out error);
        }
        var text = MadeLevels.ReadText(runtime, level, out source);
        if (text is null)
        {
            map = new Map();
            error = $"{source}: no such level resource";
            return false;
        }
        return LevelJson.TryParse(text, source, out map, out error);
    }

    /// <summary>A fresh copy each time, so a replay starts from the level as written.</summary>
    public static bool TryRead(TextResources resources, int level, out Map map, out string source, out string error)
    {
        if (given is not null)
        {
            source = givenName;
            return LevelJson.TryParse(LevelJson.Write(given), source, out map, out error);
        }
        source = LevelPaths.ResourcePath(level);
        var text = resources.LoadText(source);
        if (text is null)
        {
            map = new Map();
            error = $"{source}: no such level resource";
            return false;
        }
        return LevelJson.TryParse(text, source, out map, out error);
    }
}
