using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Editor;

/// <summary>The edge decorations of one floor picture: at most one kerb, or a corner piece.</summary>
public sealed class Cell : Component
{
    public GameObject[] Cells = [];

    /// <summary>Shows decoration <paramref name="index"/> and hides the others; -1 hides all.</summary>
    public void SetUp(int index)
    {
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i].SetActive(i == index);
        }
    }

    public void Show(int index)
    {
        if (index >= 0 && index < Cells.Length)
        {
            Cells[index].SetActive(true);
        }
    }
}
