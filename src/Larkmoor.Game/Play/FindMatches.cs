using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Play;

/// <summary>
/// The matcher of lines of three equal cars. The scan is not built yet: it never finds a
/// match and only runs its callback, so every turn plays as a turn without clears.
/// </summary>
public sealed class FindMatches : Component
{
    public Board? board;
    public readonly List<GameObject> currentMatches = [];
    public bool isMatched;
    public int countMatch;

    public void FindAllMatches(Action? callback) => FindAllMatchesCo(callback);

    public void FindAllMatchesCo(Action? callback) => callback?.Invoke();
}
