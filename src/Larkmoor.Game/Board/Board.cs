using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>
/// The grid of the current level as the player sees it: the cells, the car standing on each cell,
/// every object it created, and the level's target total, all showing the game the rules play.
/// Built by <see cref="StartGame"/>.
/// </summary>
public sealed partial class Board : Component
{
    private const float TopBarHiddenOffset = 600f;
    private const float BottomBarHiddenOffset = 400f;

    public WinType winType;
    public int height;
    public int width;
    public readonly List<CarController> cars = [];
    public TileBackground[,] allTiles = new TileBackground[0, 0];
    public GameObject?[,] allDots = new GameObject?[0, 0];
    public readonly List<Transform> lsParkPosition = [];
    public readonly List<RoadRoller> lsRoadRoller = [];
    public bool[] tempBool = [];
    public int BoardMove = 10;
    public int currentTar;
    public GuideLine lineHorizontal = null!;
    public GuideLine lineVertical = null!;
    public MapScriptable mapData = new();
    public CarContent carTemplates = CarContent.FromCatalogue(new MapScriptable());
    public readonly List<GameObject> lsAllobjInGame = [];
    public Transform boardcontent = null!;
    public Transform carContent = null!;
    public Map myMap = new();
    public Transform topTrans = null!;
    public Transform moveTrans = null!;
    public Transform BotTrans = null!;
    public Camera? boardCamera;
    public int coutOrderTraffic = 3;

    private Vector2 posTop;
    private Vector2 posBot;
    private Vector2 posMove;
    private Vector2 origin;
    /// <summary>
    /// Set while an idle loop runs, so that Update does not start a second one.
    /// </summary>
    private bool isStratIdle;
    private bool isStart;

    public bool IsStarted => isStart;

    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("The board needs the game play controller of its scene.");

    /// <summary>The creation step of the scene object: the bars start out of view.</summary>
    public void HideBars()
    {
        // Call this once only: a second call would record the shifted positions as the rest
        // positions, and the bars would stop out of view.
        posTop = topTrans.LocalPosition;
        posBot = BotTrans.LocalPosition;
        posMove = moveTrans.LocalPosition;
        topTrans.LocalPosition = posTop + new Vector2(0f, TopBarHiddenOffset);
        moveTrans.LocalPosition = posMove + new Vector2(0f, TopBarHiddenOffset);
        BotTrans.LocalPosition = posBot + new Vector2(0f, -BottomBarHiddenOffset);
    }

    public void ResetLevel()
    {
        if (lsAllobjInGame.Count == 0)
        {
            return;
        }
        // Puffs and orbs stay listed after destroying themselves, so Destroy can be called again
        // on an object already gone.
        foreach (var obj in lsAllobjInGame)
        {
            obj.Destroy();
        }
        lsAllobjInGame.Clear();
        cars.Clear();
        currentTar = 0;
    }

    /// <summary>
    /// Tests the bounds only; the corners of the grid count as inside.
    /// </summary>
    public bool IsInside(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    /// <summary>The edge button standing on the cell, if one does.</summary>
    public ButtonDirection? EdgeButtonAt(int x, int y)
    {
        if (!IsInside(x, y))
        {
            return null;
        }
        foreach (var obj in allTiles[x, y].objContent)
        {
            if (obj.GetComponent<ButtonDirection>() is { } button)
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>World position of a cell's object.</summary>
    public Vector2 CellPosition(int x, int y) => allTiles[x, y].Transform.Position;

    private Vector2 CellLocal(int column, int row) => BoardGeometry.CellLocal(origin, column, row);
}
