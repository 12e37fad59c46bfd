using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Editor;

/// <summary>The host's level checker, kept across scenes; without one the editor's Check only validates.</summary>
public sealed class LevelCheckService : SingleInstance<LevelCheckService>
{
    public ILevelChecker? Checker { get; set; }
}
