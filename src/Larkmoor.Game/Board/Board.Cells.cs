using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Rules.State;

namespace Larkmoor.Game.Boards;

/// <summary>The cells showing the rules' cells: their flags, and the items the rules add, take off or hide.</summary>
public sealed partial class Board
{
    private const float ConeHideDelay = 0.5f;

    /// <summary>Once every item has dropped in: each cell takes the rules' entries of its items and their flags.</summary>
    private void SyncWithRules()
    {
        var state = rules!;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                ref readonly var cell = ref state.CellAt(x, y);
                var tile = allTiles[x, y];
                tile.entries.Clear();
                tile.entries.AddRange(cell.Entries);
                tile.Show(cell);
                CoverButton(tile, !cell.Free);
            }
        }
        foreach (var car in state.Cars)
        {
            if (CarById(car.Id) is { } view)
            {
                view.direction = car.Direction;
                view.isLockWheel = car.Held;
            }
        }
    }

    /// <summary>A cell as a frame of the turn left it.</summary>
    public void SetCell(Tile at, Cell state)
    {
        var tile = allTiles[at.width, at.height];
        var hitsBefore = tile.trafficNumber;
        var grassBefore = tile.isGrass;
        MatchEntries(tile, state.Entries);
        tile.Show(state);
        if (state.ConeHits != hitsBefore && tile.ObjectOf(ConeId(tile)) is { } cones)
        {
            ShowConeHits(cones, state.ConeHits, tile.isTrafficConner);
        }
        if (state.Grass && !grassBefore || GrownGrassOn(tile) < state.GrownGrass)
        {
            GrowGrass(tile, state.GrownGrass);
        }
        if (!state.HasButton)
        {
            HideButton(tile);
        }
        CoverButton(tile, !state.Free);
    }

    /// <summary>Items the rules have added get their objects; those taken off go; those hidden hide.</summary>
    private void MatchEntries(TileBackground tile, CellEntry[] entries)
    {
        var keptEntries = new List<CellEntry>(entries.Length);
        var keptObjects = new List<GameObject>(entries.Length);
        foreach (var entry in entries)
        {
            var index = tile.entries.FindIndex(e => e.Order == entry.Order);
            var obj = index >= 0 ? tile.objContent[index] : MakeItem(tile, entry);
            if (obj is null)
            {
                continue;
            }
            if (index >= 0 && tile.entries[index].Shown && !entry.Shown)
            {
                obj.SetActive(false);
            }
            keptEntries.Add(entry);
            keptObjects.Add(obj);
        }
        for (var i = 0; i < tile.entries.Count; i++)
        {
            var gone = tile.entries[i];
            if (gone.Car == 0 && !keptEntries.Exists(e => e.Order == gone.Order))
            {
                TakeOff(tile.objContent[i], gone.Id);
            }
        }
        var extras = tile.objContent.GetRange(tile.entries.Count, tile.objContent.Count - tile.entries.Count);
        tile.objContent.Clear();
        tile.objContent.AddRange(keptObjects);
        tile.objContent.AddRange(extras);
        tile.lsMapId.Clear();
        tile.lsMapId.AddRange(keptEntries.Select(entry => new MapID(tile.tile, entry.Id)));
        tile.entries.Clear();
        tile.entries.AddRange(keptEntries);
    }

    /// <summary>The object of an item the rules have made on a cell in play: a virus spreading, a lock or sleep shown.</summary>
    private GameObject? MakeItem(TileBackground tile, CellEntry entry)
    {
        if (entry.Car != 0)
        {
            // A car held on a sleep cell is its own entry there.
            return CarById(entry.Car)?.GameObject;
        }
        if (mapData.GetItemGamplayByID(entry.Id) is not { } item)
        {
            return null;
        }
        var obj = BoardItemFactory.Create(Runtime, item, tile.Transform.LocalPosition, Transform);
        lsAllobjInGame.Add(obj);
        obj.SetActive(entry.Shown);
        obj.GetComponent<Animator>()?.Play("on");
        return obj;
    }

    /// <summary>An item the rules took off hides; snow and wreck cars leave by their flight to the counter instead.</summary>
    private static void TakeOff(GameObject obj, int id)
    {
        if (!ContentIds.IsSnow(id) && !ContentIds.IsWreckCar(id))
        {
            obj.SetActive(false);
        }
    }

    private static int ConeId(TileBackground tile) =>
        tile.lsMapId.Find(entry => ContentIds.IsConeFamily(entry.idContent)).idContent;

    /// <summary>Each hit shows the picture of the hits left and a puff; the last one clears the cones soon after.</summary>
    private void ShowConeHits(GameObject cones, int hits, bool standing)
    {
        var element = cones.GetComponent<ItemElement>();
        if (hits > 0 && element is not null && hits <= element.lsSprite.Length)
        {
            element.spriteSkin.Sprite = element.lsSprite[hits - 1];
        }
        element?.effectSmoke?.Play();
        if (hits <= 0 || !standing)
        {
            Invoke(() => cones.SetActive(false), ConeHideDelay);
        }
    }

    private static int GrownGrassOn(TileBackground tile) =>
        tile.objContent.Skip(tile.lsMapId.Count).Count(obj => obj.Name == GrassName);

    private void GrowGrass(TileBackground tile, int grown)
    {
        while (GrownGrassOn(tile) < grown)
        {
            tile.objContent.Add(CreateGrass(tile));
        }
    }

    /// <summary>A grass item on a cell, for the grass that grows there and the copy that flies to the counter.</summary>
    public GameObject CreateGrass(TileBackground tile)
    {
        var item = mapData.GetItemGamplayByID(ContentIds.Grass)
            ?? throw new InvalidOperationException("The catalogue has no grass.");
        var obj = BoardItemFactory.Create(Runtime, item, System.Numerics.Vector2.Zero, Transform);
        obj.Name = GrassName;
        obj.Transform.Position = tile.Transform.Position;
        lsAllobjInGame.Add(obj);
        return obj;
    }

    private const string GrassName = "grass";

    private static void CoverButton(TileBackground tile, bool covered)
    {
        foreach (var obj in tile.objContent)
        {
            obj.GetComponent<ButtonCover>()?.Cover(covered);
        }
    }

    private static void HideButton(TileBackground tile)
    {
        foreach (var obj in tile.objContent)
        {
            if (obj.GetComponent<ButtonDirection>() is not null)
            {
                obj.SetActive(false);
            }
        }
        tile.objContent.RemoveAll(obj => obj.GetComponent<ButtonDirection>() is not null);
    }
}
