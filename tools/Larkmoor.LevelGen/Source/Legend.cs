/*
 * Maps the short codes of a level grid to content ids, kinds and readable names. Build runs once,
 * when the type is initialised, and joins the tables and a few numbered series into one
 * dictionary, which Find searches. SimGame.Place decodes the car, block and overlay ids by value,
 * range and digit, so renumbering here means changing it there too.
 */
namespace Larkmoor.LevelGen.Source;

/// <summary>
/// The codes a level source may use in its grid. Cars are a kind letter and a facing
/// (&gt; right, &lt; left, ^ up, v down); one cell may stack several codes joined by '+'.
/// </summary>
public static class Legend
{
    public const char LayerSeparator = '+';
    public const string Empty = ".";

    /// <summary>
    /// The offset is added to a car's base id: 'p' with '&lt;' gives the code "p&lt;" and the id
    /// 1050 + 2 = 1052.
    /// </summary>
    private static readonly (char Code, int Offset, string Name)[] Facings =
    [
        ('>', 1, "right"), ('<', 2, "left"), ('^', 3, "up"), ('v', 4, "down"),
    ];

    private static readonly (char Code, int Base, string Name)[] CarKinds =
    [
        ('r', 1000, "red car"), ('y', 1010, "yellow car"), ('g', 1020, "green car"), ('b', 1030, "blue car"),
        ('a', 1040, "ambulance"), ('p', 1050, "pink car"), ('c', 1060, "police car"), ('t', 1070, "tow truck"),
        ('u', 1080, "rainbow bus"),
    ];

    private static readonly (string Code, int Id, string Name)[] Blocks =
    [
        ("#", 2000, "wall"), ("T", 2001, "tree"), ("H", 2002, "house"), ("N", 2003, "bench"),
        ("I", 2004, "lamp post"), ("F", 2005, "fountain"), ("U", 2006, "bush"), ("K", 2007, "kiosk"),
        ("E", 2008, "fence"), ("O", 2009, "rock"),
        ("C1", 2010, "traffic cones, 1 hit"), ("C2", 2011, "traffic cones, 2 hits"),
        ("C3", 2012, "traffic cones, 3 hits"), ("C4", 2013, "traffic cones, 4 hits"),
        ("V", 2014, "virus"), ("X", 2020, "wreck car"),
        ("R>", 2030, "road roller rolling right"), ("R<", 2031, "road roller rolling left"),
        ("R^", 2032, "road roller rolling up"), ("Rv", 2033, "road roller rolling down"),
        ("B0", 2040, "barrier head"),
    ];

    private static readonly (string Code, int Id, string Name)[] Overlays =
    [
        ("*", 3020, "snow"), ("@", 3021, "wheel lock over the car"), ("z1", 3022, "sleep lock over the car"),
        ("z2", 3023, "sleep lock over the car (second look)"), ("%", 3030, "grass"),
        ("A>", 3040, "arrow turning cars right"), ("A<", 3041, "arrow turning cars left"),
        ("A^", 3042, "arrow turning cars up"), ("Av", 3043, "arrow turning cars down"),
        ("L", 3050, "lock cell: a car arriving is held"), ("S", 3051, "sleep cell: a car arriving falls asleep"),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the tables that Build
    /// reads; above them, Build would find null arrays.
    /// </summary>
    public static IReadOnlyDictionary<string, LegendEntry> Entries { get; } = Build();

    /// <summary>
    /// Gives null for an unknown code, and also for Empty, which has no entry.
    /// </summary>
    public static LegendEntry? Find(string code) => Entries.GetValueOrDefault(code);

    private static Dictionary<string, LegendEntry> Build()
    {
        var entries = new List<LegendEntry>();
        foreach (var (kind, baseId, kindName) in CarKinds)
        {
            foreach (var (facing, offset, facingName) in Facings)
            {
                entries.Add(new LegendEntry($"{kind}{facing}", LayerKind.Car, baseId + offset, $"{kindName} facing {facingName}"));
            }
        }
        entries.AddRange(Blocks.Select(b => new LegendEntry(b.Code, LayerKind.Block, b.Id, b.Name)));
        for (var piece = 1; piece <= 9; piece++)
        {
            entries.Add(new LegendEntry($"B{piece}", LayerKind.Block, 2040 + piece, $"barrier piece {piece}"));
        }
        entries.AddRange(Overlays.Select(o => new LegendEntry(o.Code, LayerKind.Overlay, o.Id, o.Name)));
        for (var pad = 1; pad <= 9; pad++)
        {
            // Pad cells share id 3000; Number tells the pads apart, and LevelCompiler.Pads groups
            // by it.
            entries.Add(new LegendEntry($"P{pad}", LayerKind.Pad, 3000, $"cell of helicopter pad {pad}", pad));
        }
        entries.Add(new LegendEntry("=", LayerKind.Track, 0, "train track cell (piece follows from the track line)"));
        entries.Add(new LegendEntry("x", LayerKind.NoButton, 0, "edge cell without a button"));
        // Some codes differ only by case, such as "x" and "X" or "r>" and "R>", so the comparison
        // must be case-sensitive. A code listed twice throws here.
        return entries.ToDictionary(e => e.Code, StringComparer.Ordinal);
    }
}
