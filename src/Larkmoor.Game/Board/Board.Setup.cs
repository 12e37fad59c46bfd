/*
 * Builds a level's board in steps spread over time. StartGame resets the board and starts SetUp,
 * which reads and checks the map, lays out floor, cells and pads, slides the board in, starts the
 * rules and then drops the items in. Once they are all there it copies the rules' state onto the
 * cells, begins the game and sends the bars in; their arrival opens play. The steps share myMap,
 * allTiles, allDots and rules, and each needs what earlier ones filled. Grid arrays are indexed by
 * column, then row.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Boards;

/// <summary>Reading the level, building the grid and the items, and bringing the board into view.</summary>
public sealed partial class Board
{
    private const float SlideStartX = -10f;
    private const float SlideSeconds = 0.5f;
    private const float CarDropGap = 0.05f;
    private const float DropHeight = 2f;
    private const float DropSeconds = 0.1f;
    private const float BarSeconds = 0.5f;
    private static readonly string[] FloorPictures = ["floor_dark", "floor_light"];

    /// <summary>The level's place among the levels started in the run, which with the seed decides its cars.</summary>
    public int play;

    /// <summary>
    /// Wheel locks that GenTile made hidden wait here until the last item has dropped; SetUp then
    /// shows them together and empties the list.
    /// </summary>
    private readonly List<GameObject> wheelLocksToShow = [];
    /// <summary>
    /// Carries the outcome of SetUp's reading back to StartGame, since a sequence hands its starter
    /// no result.
    /// </summary>
    private bool levelRead;
    private int placedCars;
    /// <summary>
    /// Assigned only after SetUp's slide-in wait; SyncWithRules, SetInfo and OnBarsArrived run
    /// later still, hence their use of it without a null check.
    /// </summary>
    private RulesState? rules;

    public void StartGame()
    {
        ResetLevel();
        // The check of levelRead below relies on SetUp running up to its first wait before
        // StartSequence returns, so the map is already read or refused.
        StartSequence(SetUp());
        if (!levelRead)
        {
            return;
        }
        // SetUp is now paused in its slide-in wait: the map is known, but this level's rules and
        // items are not made yet. winType has to be set before that wait ends, because GenTile
        // reads it.
        BoardMove = myMap.numberOfMove;
        winType = myMap.winType;
        Game.moveControll.ShowMask();
        AnalyticsController.Instance?.SendTrackingEvent(StaticData.LevelCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture), "start");
        AdsController.Instance?.ShowBanner();
    }

    private IEnumerator<object?> SetUp()
    {
        levelRead = TryReadLevel();
        if (!levelRead)
        {
            yield break;
        }
        width = myMap.width;
        height = myMap.height;
        allTiles = new TileBackground[width, height];
        allDots = new GameObject?[width, height];
        origin = BoardGeometry.Origin(width, height);
        if (boardCamera is not null)
        {
            BoardCamera.Fit(boardCamera, width, height);
        }
        BuildFloor();
        BuildCells();
        BuildPads();
        SlideIn();
        // The slide lasts 0.5 seconds and its end moves Transform and carContent into place, so
        // 0.7 leaves 0.2 to spare before items are positioned under them.
        yield return Wait.Seconds(0.7f);
        rules = Larkmoor.Rules.Turn.Rules.Start(myMap, mapData.Facts, new GameStart(StaticData.LevelCurrent, Runtime.Seed, 0, play));
        // Buttons are made for the whole map first; GenTile then slips each item in ahead of them.
        foreach (var item in myMap.mapIds)
        {
            GenTileButton(item.tile, item.idContent);
        }
        foreach (var item in myMap.mapIds)
        {
            GenTile(item.tile, item.idContent, false);
            if (ContentIds.IsCar(item.idContent))
            {
                // Only cars space out the drops, so 12 cars add at least 12 × 0.05 = 0.6 seconds.
                yield return Wait.Seconds(CarDropGap);
            }
        }
        // Lets the last drop, 0.1 seconds long, finish before the wheel locks appear.
        yield return Wait.Seconds(0.1f);
        foreach (var wheelLock in wheelLocksToShow)
        {
            wheelLock.SetActive(true);
            wheelLock.GetComponent<Animator>()?.Play("on");
        }
        wheelLocksToShow.Clear();
        if (isStart)
        {
            yield break;
        }
        isStart = true;
        // Needs every car and button in place, as it looks cars up by id and covers the buttons of
        // cells that are not free.
        SyncWithRules();
        SetInfo();
        ScoreController.Instance?.SetStar(rules!);
        StartIdleLoop();
        StartTopBar();
    }

    /// <summary>A level that cannot be played is reported and the player goes back to the main screen.</summary>
    private bool TryReadLevel()
    {
        var level = StaticData.LevelCurrent;
        if (!LevelSource.TryRead(Runtime, level, out var map, out var source, out var error))
        {
            Runtime.Log.Error($"Level {level}: {error}");
            Runtime.Scenes.LoadScene(SceneNames.Main);
            return false;
        }
        var problems = LevelValidator.Validate(map, mapData.Facts, source);
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                Runtime.Log.Error($"Level {level}: {problem}");
            }
            Runtime.Scenes.LoadScene(SceneNames.Main);
            return false;
        }
        // Reached only when reading and validation both succeed, so a refused level leaves myMap
        // as it was.
        myMap = map;
        return true;
    }

    private void BuildFloor()
    {
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                if (BoardGeometry.IsCorner(c, r, width, height))
                {
                    continue;
                }
                var floor = Runtime.Create("floor", CellLocal(c, r), boardcontent);
                floor.Transform.Size = new Vector2(BoardGeometry.CellPitch);
                var sprite = floor.AddComponent<SpriteRenderer>();
                // Gives a checkerboard: column 1 of row 0 yields (1 + 1) % 2 = 0, dark, and column
                // 1 of row 1 yields (1 + 0) % 2 = 1, light.
                sprite.Sprite = FloorPictures[(c + (r + 1) % 2) % 2];
                sprite.SortingOrder = BoardLayers.Floor;
                sprite.RaycastTarget = false;
                lsAllobjInGame.Add(floor);
            }
        }
    }

    private void BuildCells()
    {
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                // The name puts the row first, but Tile and allTiles the column: column 3 of row 1
                // is named (1,3) and stored at [3, 1]. Corners get a cell too, so allTiles has no
                // gaps.
                var cell = Runtime.Create("(" + r + "," + c + ")", CellLocal(c, r), Transform);
                var tile = cell.AddComponent<TileBackground>();
                tile.isActive = true;
                tile.tile = new Tile(c, r);
                allTiles[c, r] = tile;
                lsAllobjInGame.Add(cell);
            }
        }
    }

    private void BuildPads()
    {
        lsParkPosition.Clear();
        var padItem = mapData.GetItemGamplayByID(ContentIds.HelicopterPad);
        foreach (var pad in myMap.CompletePads())
        {
            var sum = Vector2.Zero;
            foreach (var cell in pad)
            {
                sum += CellLocal(cell.width, cell.height);
            }
            var centre = sum / pad.Length;
            GameObject marker;
            if (padItem is not null)
            {
                marker = BoardItemFactory.Create(Runtime, padItem, centre, boardcontent);
                marker.Transform.Size = new Vector2(BoardGeometry.CellPitch * 2f);
            }
            else
            {
                // Even without a catalogue item a pad needs a marker, because SendHelicopter uses
                // the pad's number as an index into lsParkPosition.
                marker = Runtime.Create("pad", centre, boardcontent);
            }
            lsAllobjInGame.Add(marker);
            lsParkPosition.Add(marker.Transform);
        }
    }

    private void SlideIn()
    {
        var y = boardcontent.LocalPosition.Y;
        boardcontent.LocalPosition = new Vector2(SlideStartX, y);
        boardcontent.GameObject.LocalMoveXTo(BoardGeometry.SlideX(width), SlideSeconds)
            .SetEase(Ease.InOutBack)
            .OnComplete(() =>
            {
                // Only boardcontent is tweened; Transform, which holds the cells, and carContent
                // jump to its final position here.
                Transform.Position = boardcontent.Position;
                carContent.Position = Transform.Position;
            });
    }

    public void GenTileButton(Tile tile, int id)
    {
        var cell = allTiles[tile.width, tile.height];
        if (ContentIds.IsEdgeButton(id))
        {
            var item = mapData.GetItemGamplayByID(id)!;
            var obj = BoardItemFactory.Create(Runtime, item, cell.Transform.LocalPosition, Transform);
            // The button gets an object but no entry in lsMapId, so it must stay behind the
            // objects that have one.
            cell.objContent.Add(obj);
            cell.idContent = id;
            lsAllobjInGame.Add(obj);
            obj.RequireComponent<ButtonDirection>().StartMovePosition = new Vector2(tile.width, tile.height);
            obj.Transform.SetParent(boardcontent, keepWorldPosition: true);
        }
    }

    /// <summary>Makes the object of an item placed on a cell, as the level was read.</summary>
    public void GenTile(Tile tile, int id, bool isSHow)
    {
        if (id == ContentIds.HelicopterPad || ContentIds.IsEdgeButton(id))
        {
            return;
        }
        var c = tile.width;
        var r = tile.height;
        var cell = allTiles[c, r];
        var item = mapData.GetItemGamplayByID(id)!;
        var obj = BoardItemFactory.Create(Runtime, item, cell.Transform.LocalPosition, Transform);
        // Items stay in step with their entries, ahead of the buttons and launched cars that have none.
        cell.objContent.Insert(cell.lsMapId.Count, obj);
        // Entry i belongs to object i. With one button present, the first item goes in at 0 and
        // pushes the button to 1; the second goes in at 1 and pushes it to 2.
        cell.lsMapId.Add(new MapID(tile, id));
        if (id == ContentIds.WheelLock)
        {
            obj.SetActive(isSHow);
            if (!isSHow)
            {
                wheelLocksToShow.Add(obj);
            }
        }
        else if (id == ContentIds.Snow && winType == WinType.Snow)
        {
            obj.GetComponent<Animator>()?.ResetPose();
        }
        lsAllobjInGame.Add(obj);
        if (ContentIds.IsCar(id))
        {
            // Ids count up in map order and must agree with the rules' car ids, by which
            // SyncWithRules finds the views.
            PlaceCar(obj, c, r, ++placedCars);
        }
        else if (ContentIds.IsBlock(id))
        {
            PlaceBlock(obj, cell, item, id, r);
        }
    }

    private void PlaceCar(GameObject obj, int c, int r, int id)
    {
        obj.Transform.SetParent(carContent, keepWorldPosition: true);
        var controller = obj.RequireComponent<CarController>();
        controller.Id = id;
        controller.currentPos = new Vector2(c, r);
        controller.SetFX();
        allDots[c, r] = obj;
        var car = obj.RequireComponent<Car>();
        // Car.row takes the index across the width and Car.column the one along the height, as for
        // cars made in play.
        car.row = c;
        car.column = r;
        cars.Add(controller);
        DoMovePositon(obj);
    }

    private void PlaceBlock(GameObject obj, TileBackground cell, CatalogueItem item, int id, int row)
    {
        if (id == ContentIds.WreckCar)
        {
            DoMovePositon(obj);
        }
        else if (id is >= 2010 and <= 2019)
        {
            obj.RequireComponent<SpriteRenderer>().SortingOrder = row + coutOrderTraffic;
        }
        else if (ContentIds.IsRoadRoller(id))
        {
            // Road rollers keep out of the cell's entries: they move on their own.
            cell.objContent.Remove(obj);
            // GenTile has just added this entry last, so removing it together with the object
            // restores the pairing of entries and objects.
            cell.lsMapId.RemoveAt(cell.lsMapId.Count - 1);
            var roller = obj.AddComponent<RoadRoller>();
            roller.direction = item.Facing ?? CarDirection.None;
            roller.currentTile = new Tile(cell.tile.width, cell.tile.height);
            // The position in this list is the roller number that Roll receives, so map order
            // matters.
            lsRoadRoller.Add(roller);
        }
    }

    public void DoMovePositon(GameObject obj)
    {
        // The resting height is read before the lift, so the object must already stand in its
        // final place.
        var rest = obj.Transform.Position.Y;
        obj.Transform.Position += new Vector2(0f, DropHeight);
        GameSfx.Play(GameSfx.CarShowUp);
        obj.MoveYTo(rest, DropSeconds).OnComplete(() => obj.GetComponent<Animator>()?.Play("on"));
    }

    private void SetInfo()
    {
        Game.Begin(rules!);
        lineHorizontal.Transform.LocalPosition = CellLocal(0, 0) - new Vector2(BoardGeometry.HalfCell, 0f);
        lineHorizontal.Build(width, vertical: false);
        lineVertical.Transform.LocalPosition = CellLocal(0, 0) + new Vector2(0f, BoardGeometry.HalfCell);
        lineVertical.Build(height, vertical: true);
        if (winType == WinType.Train)
        {
            InitTrain();
        }
        // Copied into a new collection, so SendHelicopter can mark pads here without changing the
        // rules' own record.
        tempBool = [.. rules!.PadsServed];
        currentTar = rules.TargetTotal;
    }

    private void StartTopBar()
    {
        topTrans.GameObject.LocalMoveYTo(posTop.Y, BarSeconds).SetEase(Ease.OutBack);
        BotTrans.GameObject.LocalMoveYTo(posBot.Y, BarSeconds).SetEase(Ease.OutBack);
        // The three bars move for the same time, so one completion callback stands for them all.
        moveTrans.GameObject.LocalMoveYTo(posMove.Y, BarSeconds).SetEase(Ease.OutBack).OnComplete(OnBarsArrived);
    }

    private void OnBarsArrived()
    {
        var game = Game;
        // Falls back to level 0 while no player data is loaded, and is set before MoveInit
        // receives the rules.
        rules!.PlayerLevel = DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
        game.moveControll.MoveInit(rules);
        game.IsGameStart = true;
        if (!game.isStartTut)
        {
            Tutorials.TutorialsController.Instance?.StartTutorials();
        }
    }
}
