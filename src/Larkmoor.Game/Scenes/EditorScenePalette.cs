/*
 * Builds the bottom panel with a row of tabs and, for each tab, a grid of the catalogue items in
 * one array. Tabs, their images and their grids are added to the map's lists in the same order, so
 * one index finds all three. Pressing a tab reports that index to the map, and pressing an item
 * passes the item's id to Pick. The map's mapData and btnSpriteOff are read while building, so
 * both must be set beforehand.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Editor;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>The palettes at the bottom: a tab per catalogue array and a grid of its items.</summary>
internal static class EditorScenePalette
{
    /// <summary>
    /// The order selects the data: the tab at index i shows catalogue array i + 1, so moving a
    /// caption alone would label the wrong items.
    /// </summary>
    private static readonly string[] TabCaptions = ["Cars", "Goals", "Blocks", "Edges"];
    private const int Columns = 10;
    /// <summary>
    /// Ten columns of 101 units take 1010, which fits the panel's width of 1060.
    /// </summary>
    private const float Pitch = 101f;
    private const float IconSize = 84f;

    public static void Build(GameObject canvas, GenMap map)
    {
        var height = EditorLayout.PaletteTop - EditorLayout.PaletteBottom;
        var panel = canvas.CreateChild("Palettes", new Vector2(0f, (EditorLayout.PaletteTop + EditorLayout.PaletteBottom) / 2f));
        panel.Transform.Size = new Vector2(1060f, height);
        var back = panel.AddComponent<Image>();
        back.Sprite = "panel";
        back.Sliced = true;
        var top = height / 2f;
        for (var i = 0; i < TabCaptions.Length; i++)
        {
            // Copied so that each handler keeps its own tab number instead of the loop's final
            // value.
            var index = i;
            var (tab, _) = PopupTemplate.CreateButton(panel, "Tab" + TabCaptions[i], map.btnSpriteOff, TabCaptions[i],
                new Vector2(-390f + i * 260f, top - 48f), new Vector2(240f, 80f));
            tab.onPress.AddListener(() => map.OnButtonTopClick(index));
            map.lsButtonTops.Add(tab.GameObject.GetComponent<Image>()!);
            map.lsViewPanel.Add(Palette(panel, map, index + 1, new Vector2(0f, top - 96f)));
        }
    }

    private static GameObject Palette(GameObject panel, GenMap map, int array, Vector2 topLeftRow)
    {
        var view = panel.CreateChild("Palette" + array, topLeftRow);
        var palette = view.AddComponent<CarsViewController>();
        palette.index = array;
        palette.content = view.Transform;
        palette.mapController = map;
        map.palettes.Add(palette);
        var entries = CarsViewController.ArrayOf(map.mapData, array);
        for (var i = 0; i < entries.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Columns are centred on the view and rows run downwards from its top. Entry 12 is in
            // column 2 of row 1, so x is (2 - 4.5) * 101 = -252.5 and y is -50.5 - 101 = -151.5.
            var position = new Vector2((column - (Columns - 1) / 2f) * Pitch, -Pitch / 2f - row * Pitch);
            var item = view.CreateChild("Item" + entries[i].id, position);
            item.Transform.Size = new Vector2(Pitch - 8f);
            var tile = item.AddComponent<Image>();
            tile.Sprite = "panel_dark";
            tile.Sliced = true;
            var frame = item.CreateChild("Highlight");
            // At 105 units against the tile's 93, the glow shows 6 units beyond the tile on every
            // side.
            frame.Transform.Size = new Vector2(Pitch + 4f);
            var glow = frame.AddComponent<Image>();
            glow.Sprite = "button_pressed_glow";
            glow.RaycastTarget = false;
            frame.SetActive(false);
            var icon = item.CreateChild("Icon");
            icon.Transform.Size = new Vector2(IconSize);
            var picture = icon.AddComponent<Image>();
            picture.Sprite = entries[i].itemUseInUITest;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            var mapItem = item.AddComponent<MapItem>();
            mapItem.id = entries[i].id;
            mapItem.icon = picture;
            mapItem.btnHightlight = frame;
            mapItem.btnItem = item.AddComponent<UIButtonSimple>();
            // mapItem is declared inside the loop, so each handler keeps its own item; the id is
            // read when the button is pressed.
            mapItem.btnItem.onPress.AddListener(() => map.Pick(mapItem.id));
            palette.lsMapItems.Add(mapItem);
        }
        return view;
    }
}
