/*
 * Carries the numbers typed in the editor's form into the map being edited, and shows a loaded
 * level's numbers in the form. Start hooks up the fields. Moves, target, win type and level then
 * reach the map as they change, while width and height wait in private fields until OnButtonGenMap
 * checks them and builds the grid. SetUp and ShowLevel go the other way, from a level's values to
 * the form.
 */
using System.Globalization;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Editor;

/// <summary>The editor's form: the size, level number, moves, target and win type of the level.</summary>
public sealed class MapViewController : Component
{
    public TextField? widthField;
    public TextField? heightField;
    public TextField? levelField;
    public TextField? numbersMoveFiled;
    public TextField? numbersTargetField;
    public Dropdown? winDrop;
    public GenMap? map;
    private int width;
    private int height;
    private int numberMove;
    private int numberTarget;
    private int level;

    /// <summary>
    /// The width last typed or loaded, which can differ from the grid's until OnButtonGenMap runs:
    /// type 9 over a grid of 7 and this is already 9.
    /// </summary>
    public int Width => width;

    public int Height => height;

    /// <summary>A decimal whole number; any other text counts as 0.</summary>
    public static int Parse(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>What the form says when a field refuses what was typed.</summary>
    public static string Refusal(string name, TextField field, string typed) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} takes a whole number of up to {field.MaxLength} digits, not {typed}");

    protected override void Start()
    {
        SayRefusals(widthField, "Width");
        SayRefusals(heightField, "Height");
        SayRefusals(levelField, "Level");
        SayRefusals(numbersMoveFiled, "Moves");
        SayRefusals(numbersTargetField, "Target");
        if (widthField is not null)
        {
            // Only remembered, so a half-typed size leaves the grid alone. An emptied field parses
            // to 0, which is left for EditorLimits.SizeFits to judge.
            widthField.ValueChanged += text => width = Parse(text);
        }
        if (heightField is not null)
        {
            heightField.ValueChanged += text => height = Parse(text);
        }
        if (levelField is not null)
        {
            levelField.ValueChanged += OnLevelChanged;
        }
        if (numbersMoveFiled is not null)
        {
            numbersMoveFiled.ValueChanged += OnMovesChanged;
        }
        if (numbersTargetField is not null)
        {
            numbersTargetField.ValueChanged += OnTargetChanged;
        }
        if (winDrop is not null)
        {
            winDrop.ValueChanged += HandleInputData;
        }
    }

    private void SayRefusals(TextField? field, string name)
    {
        if (field is not null)
        {
            // The map is looked up when the refusal happens, so it may be assigned after Start;
            // with no map nothing is said.
            field.Refused += typed => map?.Say(Refusal(name, field, typed));
        }
    }

    public void HandleInputData(int index)
    {
        if (map is not null)
        {
            // The cast takes the index as the enum's number, so the dropdown's options must stand
            // in the order of WinType's values.
            map.myMap.winType = (WinType)index;
        }
    }

    /// <summary>Builds an empty grid of the typed size, or says why the size is refused.</summary>
    public bool OnButtonGenMap()
    {
        if (map is null)
        {
            return false;
        }
        // Checked before anything is written, so a refused size leaves the level's moves, target
        // and win type as they were.
        if (!EditorLimits.SizeFits(width, height, out var problem))
        {
            map.Say(problem);
            return map.Accepted(false);
        }
        // SetUp does not write to the map itself, so the remembered numbers are copied into the
        // level here, before the grid is built.
        map.myMap.numberOfMove = numberMove;
        map.myMap.numberTarget = numberTarget;
        map.myMap.winType = (WinType)(winDrop?.Value ?? 0);
        map.GenMapByVector(width, height);
        return true;
    }

    /// <summary>Shows a loaded level's numbers in the fields.</summary>
    public void SetUp(int width, int heigh, int move, int target, int win)
    {
        // The parameter hides the field, hence "this"; the next one is spelled heigh, so plain
        // height is the field.
        this.width = width;
        height = heigh;
        numberMove = move;
        numberTarget = target;
        Show(widthField, width);
        Show(heightField, heigh);
        Show(numbersMoveFiled, move);
        Show(numbersTargetField, target);
        winDrop?.SetValueWithoutNotify(win);
    }

    public void ShowLevel(int value)
    {
        level = value;
        Show(levelField, value);
    }

    private static void Show(TextField? field, int value)
    {
        if (field is not null)
        {
            // Formatted in the invariant culture, as Parse reads it, so a negative number too
            // reads back the same whatever the system language.
            field.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnLevelChanged(string text)
    {
        level = Parse(text);
        if (map is not null)
        {
            map.level = level;
        }
    }

    private void OnMovesChanged(string text)
    {
        numberMove = Parse(text);
        if (map is not null)
        {
            map.myMap.numberOfMove = numberMove;
        }
    }

    private void OnTargetChanged(string text)
    {
        numberTarget = Parse(text);
        if (map is not null)
        {
            map.myMap.numberTarget = numberTarget;
        }
    }
}
