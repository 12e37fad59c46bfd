namespace Larkmoor.Rules.State;

/// <summary>
/// One cell of the board as the rules see it. <see cref="Entries"/> is never changed in place:
/// a change makes a new array, so copying a board copies the cells and shares the entries.
/// </summary>
public struct Cell
{
    /// <summary>Nothing holds the cell: no car, block, train piece or other obstacle.</summary>
    public bool Free;
    public bool Lock;
    public bool Grass;
    public bool Snow;
    /// <summary>Cones or a virus stand here.</summary>
    public bool Cones;
    public bool BoardSleep;
    public bool BoardLock;
    public bool Sleep;
    public bool BarrierHead;
    /// <summary>Hits the wreck car here still needs.</summary>
    public int Wreck;
    /// <summary>Hits the cones here still need.</summary>
    public int ConeHits;
    public CarDirection Arrow;
    /// <summary>The content id of the item made here last.</summary>
    public int LastId;
    /// <summary>The edge button standing here, if one does and has not been rolled over.</summary>
    public bool HasButton;
    public CarDirection ButtonDirection;
    /// <summary>Grass grown here in play (it has no entry).</summary>
    public int GrownGrass;
    public CellEntry[] Entries;

    public readonly bool Holds(int id) => Array.Exists(Entries, entry => entry.Id == id);
}
