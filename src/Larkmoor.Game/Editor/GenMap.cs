using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Editor;

/// <summary>
/// The level editor: builds a grid, places and removes catalogue items on its cells, loads,
/// saves and plays the level it holds in <see cref="myMap"/>.
/// </summary>
public sealed partial class GenMap : SceneInstance<GenMap>
{
    public Transform content = null!;
    public Transform startPos = null!;
    public TileBackground[,] allTiles = new TileBackground[0, 0];
    public readonly string[] mapTile = ["floor_dark", "floor_light"];
    public Map myMap = new();
    public MapScriptable mapData = new();
    public MapElementContent? mapItemGen;
    public bool isAdd = true;
    public int level;
    public GameObject? btnAdd;
    public GameObject? btnRemove;
    public readonly List<GameObject> lsAllObject = [];
    public MapViewController? form;
    public Camera? editorCamera;
    internal readonly List<Image> lsButtonTops = [];
    internal readonly List<GameObject> lsViewPanel = [];
    public readonly List<CarsViewController> palettes = [];
    internal string btnSpriteOn = "button_green";
    internal string btnSpriteOff = "button_blue";
    private readonly EditHistory history = new();
    private Vector2 origin;

    /// <summary>The last thing the editor told the designer, also shown on the form.</summary>
    public string Message { get; private set; } = "";

    public TextLabel? messageLabel;

    public int SelectedTab { get; private set; }

    /// <summary>Whether the last button's action took effect (a refused save, load or build did not).</summary>
    public bool LastAccepted { get; private set; }

    public bool CanUndo => history.CanUndo;

    public bool CanRedo => history.CanRedo;

    private int openAtStart;

    /// <summary>Has the editor load this level as it starts, as a designer asks from the command line.</summary>
    public void OpenAtStart(int levelNumber) => openAtStart = levelNumber;

    protected override void Start()
    {
        origin = startPos.Position;
        OnButtonTopClick(0);
        myMap = new Map();
        OnButtonAddOrRemove(true);
        Say("Type a size and press Build, or a level number and press Load.");
        if (openAtStart > 0)
        {
            form?.ShowLevel(openAtStart);
            level = openAtStart;
            LoadMap();
        }
    }

    protected override void Update()
    {
        ShowCheckProgress();
        var keys = Runtime.Keyboard;
        if (keys.WasPressed(EditKey.Undo))
        {
            Undo();
        }
        else if (keys.WasPressed(EditKey.Redo))
        {
            Redo();
        }
        if (Runtime.Input.BackPressedThisFrame)
        {
            Runtime.Scenes.LoadScene(SceneNames.Main);
        }
    }

    public void OnButtonTopClick(int index)
    {
        SelectedTab = index;
        for (var i = 0; i < lsButtonTops.Count; i++)
        {
            lsButtonTops[i].Sprite = i == index ? btnSpriteOn : btnSpriteOff;
        }
        for (var i = 0; i < lsViewPanel.Count; i++)
        {
            lsViewPanel[i].SetActive(i == index);
        }
    }

    public void OnButtonAddOrRemove(bool bo)
    {
        isAdd = bo;
        btnAdd?.SetActive(bo);
        btnRemove?.SetActive(!bo);
    }

    /// <summary>Chooses the palette item of a content id, opening its tab; false when no palette holds it.</summary>
    public bool Pick(int id)
    {
        for (var i = 0; i < palettes.Count; i++)
        {
            if (palettes[i].ItemOf(id) is { } item)
            {
                OnButtonTopClick(i);
                foreach (var palette in palettes)
                {
                    palette.ClearChoice();
                }
                palettes[i].Choose(item);
                return true;
            }
        }
        return false;
    }

    /// <summary>Saves the level when it is sound, then plays it in the gameplay scene.</summary>
    public void Play()
    {
        if (!SaveMap())
        {
            return;
        }
        StaticData.LevelCurrent = level;
        StaticData.lastScene = StaticData.GameScene;
        Runtime.Scenes.LoadScene(SceneNames.GamePlay);
    }

    public bool Undo() => Accepted(Restore(history.Undo(myMap), "Undone."));

    public bool Redo() => Accepted(Restore(history.Redo(myMap), "Redone."));

    internal bool Accepted(bool accepted)
    {
        LastAccepted = accepted;
        return accepted;
    }

    internal void Say(string message)
    {
        Message = message;
        if (messageLabel is not null)
        {
            messageLabel.Text = message;
        }
    }

    private bool Restore(Map? map, string message)
    {
        if (map is null)
        {
            return false;
        }
        Rebuild(map);
        Say(message);
        return true;
    }
}
