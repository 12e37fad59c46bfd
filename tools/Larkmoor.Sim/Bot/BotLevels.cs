using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Bot;

/// <summary>The shipped levels the bot plays, read and checked as the game reads them.</summary>
internal static class BotLevels
{
    public const int Count = Larkmoor.Game.UI.Main.MapLayout.LevelCount;

    public static Map Load(int number)
    {
        var resources = TextResources.Default();
        var path = LevelPaths.ResourcePath(number);
        var text = resources.LoadText(path) ?? throw new InvalidDataException($"{path}: no such level resource in {resources.Root}");
        if (!LevelJson.TryParse(text, path, out var map, out var error))
        {
            throw new InvalidDataException(error);
        }
        return map;
    }
}
