using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.UI.Main;

/// <summary>The loading screen: one icon picked at random, a short wait, then the scene.</summary>
public sealed class LoadScene : Component
{
    public const float LoadSeconds = 2.3f;

    public Image? processStar;
    public GameObject[] lsIcon = [];

    /// <summary>The screen to show; this component sits outside it so its wait survives the showing.</summary>
    public GameObject? screen;

    public bool IsLoading { get; private set; }

    public string ShownIcon { get; private set; } = "";

    public void LoadSceneByName(string name)
    {
        if (IsLoading)
        {
            return;
        }
        IsLoading = true;
        screen?.SetActive(true);
        var chosen = lsIcon.Length == 0 ? -1 : Runtime.VisualRandom.Range(0, lsIcon.Length);
        for (var i = 0; i < lsIcon.Length; i++)
        {
            lsIcon[i].SetActive(i == chosen);
        }
        ShownIcon = chosen < 0 ? "" : lsIcon[chosen].Name;
        StartSequence(Load(name));
    }

    private IEnumerator<object?> Load(string name)
    {
        yield return Wait.RealSeconds(LoadSeconds);
        Runtime.Scenes.LoadScene(name);
    }
}
