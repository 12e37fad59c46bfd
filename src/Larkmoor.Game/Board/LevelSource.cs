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
    public static bool HasGivenLevel => Runtime.CurrentStateIfAny?.Find<GivenLevel>() is not null;

    /// <summary>Every later board start of this runtime plays this level until <see cref="Clear"/>.</summary>
    public static void Give(Map map, string sourceName) => Runtime.CurrentState.Set(new GivenLevel(map, sourceName));

    public static void Clear() => Runtime.CurrentStateIfAny?.Set<GivenLevel>(null);

    /// <summary>As the board reads a level: a given one, else the levels folder's file, else the shipped resource.</summary>
    public static bool TryRead(Runtime runtime, int level, out Map map, out string source, out string error)
    {
        if (HasGivenLevel)
        {
            return TryRead(runtime.Resources, level, out map, out source, out error);
        }
        var text = MadeLevels.ReadText(runtime, level, out source, out var refusal);
        if (text is null)
        {
            map = new Map();
            error = refusal.Length > 0 ? refusal : $"{source}: no such level resource";
            return false;
        }
        return LevelJson.TryParse(text, source, out map, out error);
    }

    /// <summary>A fresh copy each time, so a replay starts from the level as written.</summary>
    public static bool TryRead(TextResources resources, int level, out Map map, out string source, out string error)
    {
        if (Runtime.CurrentStateIfAny?.Find<GivenLevel>() is { } given)
        {
            source = given.SourceName;
            return LevelJson.TryParse(LevelJson.Write(given.Map), source, out map, out error);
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

/// <summary>A level handed to the board, kept on the runtime.</summary>
internal sealed record GivenLevel(Map Map, string SourceName);
