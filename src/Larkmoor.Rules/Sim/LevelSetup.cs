/*
 * Turns a level's map into the RulesState that play starts from. Build fills one state object that
 * its helpers change in place, in a fixed order. A first pass over the placed items sets cell
 * flags such as locks and cones; a second adds the entries, cars, blocks and target count, reading
 * those flags. The train comes next, since it looks for cells already taken, and the star
 * thresholds come last, since they need the final counts. Object orders and car ids are handed out
 * as the passes go, so moving a step renumbers what follows.
 */
using System.Numerics;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The board of a level as it stands once it has slid in: every placed item, the train, the pads,
/// the target total and the star thresholds, and the first car offered.
/// </summary>
internal static class LevelSetup
{
    /// <summary>Orders of the things made at set-up start past the scene's own parts.</summary>
    private const long FirstItemOrder = 100;

    /// <summary>Orders an item's object and its parts take.</summary>
    private const int OrdersPerItem = 8;

    /// <summary>
    /// The piece numbered 0 in front and four wagons, numbered -1 to -4.
    /// </summary>
    private const int TrainPieces = 5;

    public static RulesState Build(Map map, Catalogue catalogue, GameStart start)
    {
        var facts = new LevelFacts
        {
            Number = start.Level,
            Width = map.width,
            Height = map.height,
            WinType = map.winType,
            Moves = map.numberOfMove,
            Target = map.numberTarget,
            Pads = [.. map.lsGoalsHelicopter],
            Track = TidyTrack(map.lsTrainMove),
            CarTemplates = CarTemplates(catalogue),
        };
        var state = new RulesState(facts)
        {
            Random = new RandomState(start.Seed, start.Play),
            MovesLeft = map.numberOfMove,
            PlayerLevel = start.PlayerLevel,
            NextOrder = FirstItemOrder,
        };
        // Holds a car's id at the index of the cell it stands on; PlaceCar fills it.
        state.Dots = new int[facts.Width * facts.Height];
        for (var i = 0; i < state.Cells.Length; i++)
        {
            // Entries starts as an empty list because GenTile appends by spreading what is already
            // there.
            state.Cells[i] = new Cell { Free = true, Arrow = CarDirection.None, Entries = [] };
        }
        // This pass must finish before the next one: PlaceCar copies the cell's lock into Held, so
        // a lock listed after its car still counts.
        foreach (var item in map.mapIds)
        {
            GenTileButton(state, catalogue, item.tile, item.idContent);
            SetLockCar(state, item.tile, item.idContent);
        }
        foreach (var item in map.mapIds)
        {
            GenTile(state, catalogue, item.tile, item.idContent);
        }
        if (facts.WinType == WinType.Train)
        {
            InitTrain(state);
        }
        if (facts.WinType == WinType.HelicopterPark)
        {
            // Pads is a flat list with PadSize numbers to a pad, so the division gives the number
            // of pads. Each pad is one unit of the target.
            state.PadsServed = new bool[facts.Pads.Length / Map.PadSize];
            state.TargetTotal = state.PadsServed.Length;
        }
        // ClearAllCar has no target total, so its thresholds rest on the number of cars placed.
        ScoreSim.SetStar(state.Score, facts.WinType, facts.WinType == WinType.ClearAllCar ? state.Cars.Count : state.TargetTotal);
        return state;
    }

    /// <summary>
    /// Reserves a block of orders and returns its first. From 100 the first item gets 101 and the
    /// counter moves to 108, so the next gets 109. Parts are addressed as the item's order plus an
    /// offset, which must stay below 8 to keep clear of the next item.
    /// </summary>
    private static long NextItemOrder(RulesState state)
    {
        var order = state.NextOrder + 1;
        state.NextOrder += OrdersPerItem;
        return order;
    }

    private static void GenTileButton(RulesState state, Catalogue catalogue, Tile tile, int id)
    {
        ref var cell = ref state.At(tile.width, tile.height);
        if (ContentIds.IsEdgeButton(id))
        {
            // The returned order is not needed, but the call still uses up a block, which shifts
            // the orders of all later items.
            NextItemOrder(state);
            cell.HasButton = true;
            // A button id missing from the catalogue gets no direction, whereas GenTile throws for
            // a missing item.
            cell.ButtonDirection = catalogue.Find(id)?.ButtonDirection ?? CarDirection.None;
            cell.LastId = id;
        }
        else if (id is >= 2010 and <= 2019)
        {
            cell.Free = false;
        }
    }

    private static void SetLockCar(RulesState state, Tile tile, int id)
    {
        ref var cell = ref state.At(tile.width, tile.height);
        switch (id)
        {
            case >= 3021 and <= 3029:
                cell.Lock = true;
                // Ids 3022 and 3023 set both lock and sleep, the rest of the range only the lock.
                // The |= keeps a sleep flag that an earlier item set.
                cell.Sleep |= id is 3022 or 3023;
                break;
            case >= 2010 and <= 2019:
                cell.Cones = true;
                cell.ConeHits = ContentIds.ConeHits(id);
                break;
            case ContentIds.WreckCar:
                // HitWreck counts this down, and a count of 1 means repaired, not 0.
                cell.Wreck = ContentIds.WreckCarHits;
                break;
            case ContentIds.Snow:
                cell.Snow = true;
                break;
            case ContentIds.Grass:
                cell.Grass = true;
                break;
            case >= 3040 and <= 3049:
                cell.Arrow = ContentIds.ArrowDirection(id);
                break;
            case ContentIds.BoardLock:
                cell.BoardLock = true;
                break;
            case ContentIds.BoardSleep:
                cell.BoardSleep = true;
                break;
        }
    }

    private static void GenTile(RulesState state, Catalogue catalogue, Tile tile, int id)
    {
        // Pads reach the state through the level's Pads list and buttons were handled in the first
        // pass, so neither gets an entry here.
        if (id == ContentIds.HelicopterPad || ContentIds.IsEdgeButton(id))
        {
            return;
        }
        // An unknown id stops the whole build.
        var item = catalogue.Find(id) ?? throw new InvalidDataException($"id {id} is not in the catalogue");
        var order = NextItemOrder(state);
        ref var cell = ref state.At(tile.width, tile.height);
        // Only cars use up a car id; the entry of anything else carries 0.
        var car = ContentIds.IsCar(id) ? state.NextCarId++ : 0;
        // Wheel locks show once every car has dropped in, before the first turn.
        cell.Entries = [.. cell.Entries, new CellEntry(id, car, true, order)];
        cell.LastId = id;
        CountTarget(state, id);
        if (id == ContentIds.Virus)
        {
            state.Viruses.Add(state.Index(tile.width, tile.height));
            // A virus shares the Cones flag with real cones; ClearVirus resets it.
            cell.Cones = true;
        }
        if (ContentIds.IsCar(id))
        {
            PlaceCar(state, item, car, order, tile);
        }
        else if (ContentIds.IsBlock(id))
        {
            PlaceBlock(state, item, id, order, tile);
        }
    }

    /// <summary>
    /// Ambulances, snow and wrecks add one for each item placed. Grass takes the level's own number
    /// instead: four grass items with a target of 20 give 20, not 4.
    /// </summary>
    private static void CountTarget(RulesState state, int id)
    {
        switch (state.WinType)
        {
            case WinType.Ambulance when ContentIds.IsAmbulance(id):
            case WinType.Snow when id == ContentIds.Snow:
            case WinType.WreckCar when id == ContentIds.WreckCar:
                state.TargetTotal++;
                break;
            case WinType.Grass when id == ContentIds.Grass:
                state.TargetTotal = state.Level.Target;
                break;
        }
    }

    /// <summary>
    /// Here id is the car's own id, not its content id. A catalogue item without a type becomes
    /// CarRed, and one without a facing gets None.
    /// </summary>
    private static void PlaceCar(RulesState state, CatalogueItem item, int id, long order, Tile tile)
    {
        ref var cell = ref state.At(tile.width, tile.height);
        cell.Free = false;
        state.Dots[state.Index(tile.width, tile.height)] = id;
        state.Cars.Add(new CarData
        {
            Id = id,
            ContentId = item.Id,
            Type = item.CarType ?? CarType.CarRed,
            Direction = item.Facing ?? CarDirection.None,
            X = tile.width,
            Y = tile.height,
            Held = cell.Lock,
            MoveComplete = true,
            ObjectOrder = order,
            // The sprite, the animator and the car record come first.
            ControllerOrder = order + 3,
        });
    }

    /// <summary>
    /// Here id is the content id. GenTile must already have appended the item's entry, because the
    /// roller branch drops the last one.
    /// </summary>
    private static void PlaceBlock(RulesState state, CatalogueItem item, int id, long order, Tile tile)
    {
        ref var cell = ref state.At(tile.width, tile.height);
        cell.Free = false;
        if (ContentIds.IsRoadRoller(id))
        {
            // Road rollers keep out of the cell's entries: they move on their own.
            cell.Entries = cell.Entries[..^1];
            state.Rollers.Add(new RollerData { Cell = tile, Direction = item.Facing ?? CarDirection.None, ObjectOrder = order });
        }
        else if (ContentIds.IsBarrier(id))
        {
            cell.BarrierHead = item.IsBarrierHead;
            state.Barriers.Add(state.Index(tile.width, tile.height));
        }
    }

    /// <summary>A cell listed twice in a row is one stop of the train.</summary>
    private static Tile[] TidyTrack(List<Tile> track)
    {
        var tidy = new List<Tile>(track.Count);
        foreach (var cell in track)
        {
            // Only neighbours are compared, so A, A, B, A becomes A, B, A and a track may still
            // cross itself.
            if (tidy.Count == 0 || tidy[^1] != cell)
            {
                tidy.Add(cell);
            }
        }
        return [.. tidy];
    }

    /// <summary>
    /// The train stands just before the first occupied track cell, wagons behind it; wagons with no
    /// track cell left behind the start wait beyond the track's beginning, in line with it.
    /// </summary>
    private static void InitTrain(RulesState state)
    {
        var track = state.Level.Track;
        var first = Array.FindIndex(track, cell => !state.At(cell.width, cell.height).Free);
        // No train is placed when no track cell is taken (-1) or when the very first is (0), as no
        // cell lies before it.
        if (first <= 0)
        {
            return;
        }
        var pos = first - 1;
        var startTrain = track[pos];
        if (startTrain == new Tile(0, 0))
        {
            return;
        }
        var w = state.Width;
        var h = state.Height;
        var start = BoardGeometry.CellWorld(w, h, startTrain.width, startTrain.height);
        // One step along the start of the track; multiplied by a negative index it leads backwards
        // from the first cell.
        var behind = track.Length > 1
            ? BoardGeometry.CellWorld(w, h, track[1].width, track[1].height) - BoardGeometry.CellWorld(w, h, track[0].width, track[0].height)
            : Vector2.Zero;
        for (var n = 0; n > -TrainPieces; n--)
        {
            var order = NextItemOrder(state);
            state.At(startTrain.width, startTrain.height).Free = false;
            // With the first taken cell at index 3, pos is 2: pieces 0, -1 and -2 stand on track
            // cells 2, 1 and 0, while -3 and -4 get indexes -1 and -2, one and two steps before
            // the track.
            var at = pos + n;
            var position = n == 0 ? start
                : at >= 0 ? BoardGeometry.CellWorld(w, h, track[at].width, track[at].height)
                : BoardGeometry.CellWorld(w, h, track[0].width, track[0].height) + behind * at;
            if (n != 0 && at >= 0)
            {
                // Wagons on the track block their cells; those waiting before it have no cell to
                // block.
                state.At(track[at].width, track[at].height).Free = false;
            }
            state.Train.Add(new TrainPieceData
            {
                Piece = n,
                TrackIndex = at,
                SettledIndex = at,
                Position = position,
                ObjectOrder = order,
                ControllerOrder = order + 3,
            });
        }
    }

    /// <summary>The launchable car of each kind and facing: the first in the catalogue's cars.</summary>
    private static int[,] CarTemplates(Catalogue catalogue)
    {
        var kinds = Enum.GetValues<CarType>().Length;
        // Enum values serve directly as indexes, so the car types must run from 0 without gaps.
        var templates = new int[kinds, (int)CarDirection.Down + 1];
        foreach (var item in catalogue.Cars)
        {
            // 0 marks a slot still empty, so the first match wins and catalogue order matters. A
            // pair with no car stays 0.
            if (item.CarType is { } type && item.Facing is { } facing && (int)facing <= (int)CarDirection.Down && templates[(int)type, (int)facing] == 0)
            {
                templates[(int)type, (int)facing] = item.Id;
            }
        }
        return templates;
    }
}
