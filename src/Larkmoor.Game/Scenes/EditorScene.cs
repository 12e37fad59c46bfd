using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// Builds the level editor scene "Map": the camera over the grid, the editor controller, the
/// form at the top, the palettes at the bottom and, until a grid stands, a hint between them.
/// The ad banner stays away, so the palettes show whole.
/// </summary>
public static class EditorScene
{
    /// <summary>Top-left cell of a grid 8 or 9 wide; narrower and wider grids shift from here.</summary>
    private static readonly Vector2 GridOrigin = new(-3.52f, 4.4f);

    /// <summary>Registers the scene; its first build loads <paramref name="firstLevel"/> when one is given.</summary>
    public static void Register(Runtime runtime, int? firstLevel = null)
    {
        var pending = firstLevel;
        runtime.Scenes.Register(SceneNames.Editor, r =>
        {
            var map = Build(r);
            if (pending is { } level)
            {
                map.OpenAtStart(level);
                pending = null;
            }
        });
    }

    private static void BuildHint(GameObject canvas, GenMap map)
    {
        var plate = canvas.CreateChild("EmptyHint", new Vector2(0f, (EditorLayout.FormBottom + EditorLayout.PaletteTop) / 2f));
        plate.Transform.Size = new Vector2(920f, 300f);
        var back = plate.AddComponent<Image>();
        back.Sprite = "panel_dark";
        back.Sliced = true;
        back.RaycastTarget = false;
        var text = PopupTemplate.CreateLabel(plate, "Text", EmptyGridHint.Text, Vector2.Zero, new Vector2(860f, 250f), 44f, Color.White);
        text.LineSpacing = 1.15f;
        var hint = canvas.AddComponent<EmptyGridHint>();
        hint.map = map;
        hint.hint = plate;
    }

    public static GenMap Build(Runtime runtime)
    {
        if (DataController.Instance is null)
        {
            runtime.Create("DataController").AddComponent<DataController>();
        }
        PresentationSetup.AddSound(runtime);
        var camera = runtime.Create("Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#5E9E6B");

        var controller = runtime.Create(nameof(GenMap));
        var map = controller.AddComponent<GenMap>();
        map.content = runtime.Create("Content").Transform;
        map.startPos = runtime.Create("StartPos", GridOrigin).Transform;
        map.mapData = GamePlayScene.LoadCatalogue(runtime);
        map.editorCamera = camera;

        var canvas = runtime.Create("EditorCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        EditorSceneForm.Build(canvas, map);
        EditorScenePalette.Build(canvas, map);
        BuildHint(canvas, map);
        Ads.AdsController.Instance?.HideBanner();
        return map;
    }
}
