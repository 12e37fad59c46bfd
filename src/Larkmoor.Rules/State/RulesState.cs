namespace Larkmoor.Rules.State;

/// <summary>
/// A game of one level between actions: plain values only, so a copy is a copy of the values and
/// a trial is a copy and an action.
/// </summary>
public sealed partial class RulesState
{
    internal RulesState(LevelFacts level)
    {
        Level = level;
        Cells = new Cell[level.Width * level.Height];
    }

    public LevelFacts Level { get; }

    public int Width => Level.Width;

    public int Height => Level.Height;

    public WinType WinType => Level.WinType;

    public PlayPhase Phase { get; internal set; }

    /// <summary>The player's frontier when the level opened: the energy gauge works from level 20.</summary>
    public int PlayerLevel { get; set; }

    public int MovesLeft { get; internal set; }

    /// <summary>Progress towards the level's target as the counter shows it.</summary>
    public int TargetProgress { get; internal set; } = -1;

    public int TargetTotal { get; internal set; }

    public QueueData Queue { get; private set; } = new();

    public ScoreData Score { get; private set; } = new();

    /// <summary>The cars in the board's order.</summary>
    public List<CarData> Cars { get; private set; } = [];

    public List<RollerData> Rollers { get; private set; } = [];

    /// <summary>The train's pieces, head first; empty on a level without a train or once it has left.</summary>
    public List<TrainPieceData> Train { get; private set; } = [];

    /// <summary>Pads a helicopter has been sent to, by pad.</summary>
    public bool[] PadsServed { get; internal set; } = [];

    /// <summary>Pads a helicopter has landed on, in the order they landed.</summary>
    public List<int> PadsLanded { get; private set; } = [];

    /// <summary>Turns in a row without a match.</summary>
    public int TurnsWithoutMatch { get; internal set; }

    internal Cell[] Cells { get; private set; }

    /// <summary>Cells holding a virus, in the order they got it.</summary>
    internal List<int> Viruses { get; private set; } = [];

    /// <summary>Barrier cells in placement order.</summary>
    internal List<int> Barriers { get; private set; } = [];

    /// <summary>The car standing on each cell as the grid records it, by car number (0 for none).</summary>
    internal int[] Dots { get; set; } = [];

    internal bool ShownNoMoves { get; set; }

    /// <summary>Goal objects of the last move were still flying when it ended.</summary>
    internal bool InGoal { get; set; }

    internal bool NoMatchClear { get; set; }

    internal bool VirusCleared { get; set; }

    internal int NextCarId { get; set; } = 1;

    /// <summary>The order the next thing made in a turn gets.</summary>
    internal long NextOrder { get; set; }

    /// <summary>The floating score numbers made so far, by their order; all hidden between turns.</summary>
    internal List<(long Object, long Effect)> ScoreFloats { get; private set; } = [];

    internal RandomState Random;

    /// <summary>The rest of a turn halted at the extra-moves offer, until the player answers it.</summary>
    internal Sim.TurnSim? Suspended { get; set; }

    public ref readonly Cell CellAt(int x, int y) => ref Cells[Index(x, y)];

    internal ref Cell At(int x, int y) => ref Cells[Index(x, y)];

    internal int Index(int x, int y) => y * Level.Width + x;

    public bool IsInside(int x, int y) => x >= 0 && x < Level.Width && y >= 0 && y < Level.Height;

    public CarData? CarOn(int x, int y) => Cars.Find(car => car.X == x && car.Y == y);

    /// <summary>A copy that goes on by itself. A game waiting for the extra-moves answer holds a turn under way and is not copied.</summary>
    public RulesState Clone()
    {
        if (Suspended is not null)
        {
            throw new InvalidOperationException("A game waiting for the extra-moves answer cannot be copied; answer the offer first.");
        }
        var copy = (RulesState)MemberwiseClone();
        copy.Queue = Queue.Copy();
        copy.Score = Score.Copy();
        copy.Cars = Cars.ConvertAll(static car => car.Copy());
        copy.Rollers = Rollers.ConvertAll(static roller => roller.Copy());
        copy.Train = Train.ConvertAll(static piece => piece.Copy());
        copy.PadsServed = (bool[])PadsServed.Clone();
        copy.PadsLanded = new List<int>(PadsLanded);
        copy.Cells = (Cell[])Cells.Clone();
        copy.Dots = (int[])Dots.Clone();
        copy.Viruses = new List<int>(Viruses);
        copy.Barriers = new List<int>(Barriers);
        copy.ScoreFloats = new List<(long Object, long Effect)>(ScoreFloats);
        return copy;
    }
}
