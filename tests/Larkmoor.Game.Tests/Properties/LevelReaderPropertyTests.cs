/*
 * Checks level reading and play with random inputs from CsCheck. One test feeds text to the parser
 * and then to the validator; the other builds maps directly, skips the parser, and plays those the
 * validator passes. In both, a level with validator problems ends its sample early, so the later
 * checks speak only about accepted levels. The static generators use fields declared above them,
 * and static initialisers run in textual order, so that order must be kept.
 */
using CsCheck;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tests.Core;
using Larkmoor.Game.Tests.Levels;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.Properties;

/// <summary>For any level text the reader and the check refuse it with a reason, or pass a level the board builds and plays.</summary>
public sealed class LevelReaderPropertyTests
{
    private static readonly string[] Shipped = [File.ReadAllText(ShippedLevels.PathOf(38)), File.ReadAllText(ShippedLevels.PathOf(61))];

    /// <summary>
    /// OneOf picks evenly, so about half the texts are a shipped level with one edit. Those get
    /// deep into the reader, while arbitrary text hardly ever parses.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.OneOf(Fuzz.AnyText, Gen.OneOf(Shipped.Select(Fuzz.Edited).ToArray()));

    [Fact]
    public void AnyLevelTextIsRefusedWithAReasonOrReadAsALevelOfSoundSize()
    {
        Texts.Sample(text =>
        {
            if (!LevelJson.TryParse(text, "fuzz", out var map, out var error))
            {
                Assert.NotEmpty(error);
                return;
            }
            if (LevelValidator.Validate(map, TestCatalogue.Load().Facts, "fuzz").Count > 0)
            {
                return;
            }
            Assert.InRange(map.width, LevelValidator.MinimumSize, LevelValidator.MaximumSize);
            Assert.InRange(map.height, LevelValidator.MinimumSize, LevelValidator.MaximumSize);
            Assert.InRange(map.mapIds.Count, 0, map.width * map.height);
            // An edit may shrink a width or change a coordinate and leave an item outside the
            // grid; the validator must have refused such a level before this point.
            Assert.All(map.mapIds, item => Assert.True(map.Contains(item.tile)));
        }, iter: 4000);
    }

    private static readonly int[] Catalogue =
    [
        .. new[] { TestCatalogue.Load().Cars, TestCatalogue.Load().Blocks, TestCatalogue.Load().Goals, TestCatalogue.Load().Maps }
            .SelectMany(group => group).Select(content => content.id),
    ];

    /// <summary>Levels made of the catalogue's items at random cells as the editor would let them be placed, a few of them off the grid or unknown.</summary>
    private static readonly Gen<Map> Levels =
        Gen.Select(Gen.Int[1, 22], Gen.Int[1, 22], Gen.Int[1, 30], Gen.Int[0, 6], (w, h, moves, win) => (w, h, moves, win))
            .SelectMany(size => Gen.Select(Coordinate(size.w), Coordinate(size.h), Gen.Frequency((100, Gen.OneOf(Catalogue)), (1, Gen.Int)),
                    (x, y, id) => new MapID(new Tile(x, y), id)).List[0, 40]
                .Select(items => new Map { width = size.w, height = size.h, numberOfMove = size.moves, winType = (WinType)size.win, mapIds = Placeable(items) }));

    /// <summary>
    /// Goes through the items in order and keeps one only if the rule allows it beside those
    /// already kept on the same tile, so an earlier item wins over a later one that conflicts with
    /// it.
    /// </summary>
    private static List<MapID> Placeable(List<MapID> items)
    {
        var placed = new List<MapID>();
        foreach (var item in items)
        {
            if (PlacementRule.Allows([.. placed.Where(p => p.tile == item.tile)], item.idContent))
            {
                placed.Add(item);
            }
        }
        return placed;
    }

    /// <summary>
    /// For size 9 this gives 0 to 8 in 60 of 61 draws, otherwise -1 or 9. Bad cells must stay rare:
    /// a map holds up to 40 items, one outside the grid is enough to have it refused, and a refused
    /// map is never played.
    /// </summary>
    private static Gen<int> Coordinate(int size) => Gen.Frequency((60, Gen.Int[0, Math.Max(0, size - 1)]), (1, Gen.OneOf(-1, size)));

    [Fact]
    public void AnyLevelTheCheckPassesBuildsAndPlaysTwoLaunchesWithoutAnException()
    {
        Levels.Sample(map =>
        {
            if (LevelValidator.Validate(map, TestCatalogue.Load().Facts, "fuzz").Count > 0)
            {
                return;
            }
            using var play = new PlayHost(map);
            // Nothing is asserted on the wait. A level that does not become ready in time gets no
            // tap, and the sample passes unless something throws.
            play.Host.TryRunUntil(() => play.IsReady || play.IsEnded, 20);
            for (var launch = 0; launch < 2 && play.IsReady && FreeButton(play) is { } button; launch++)
            {
                play.Host.Tap(button);
                play.Host.TryRunUntil(() => play.IsReady || play.IsEnded, 60);
            }
        }, iter: 100, threads: 1, print: LevelJson.Write);
    }

    /// <summary>
    /// Scans column by column from the lowest x and y, so the same board gives the same button.
    /// Null means no active tile holds one, which ends the launch loop. Whether the way ahead of
    /// the button is clear is not looked at.
    /// </summary>
    private static Engine.Scene.GameObject? FreeButton(PlayHost play)
    {
        var board = play.Board;
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                if (board.allTiles[x, y]?.isActive == true
                    && board.allTiles[x, y].objContent.FirstOrDefault(o => o.GetComponent<Game.Play.ButtonDirection>() is not null) is { } button)
                {
                    return button;
                }
            }
        }
        return null;
    }
}
