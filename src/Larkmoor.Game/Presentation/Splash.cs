using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Fills the loading bar, lets the purchase processor start, then opens the main scene, or level 1
/// straight away on the very first launch.
/// </summary>
public sealed class Splash : Component
{
    public const string FirstPlayGameKey = "FirstPlayGame";
    public const float BarFullWidth = 794f;

    public Image? processStar;

    protected override void Start() => StartSequence(Run());

    private IEnumerator<object?> Run()
    {
        var bar = (processStar ?? throw new InvalidOperationException("The splash has no loading bar.")).GameObject;
        var leftEdge = bar.Transform.LocalPosition.X - bar.Transform.Size.X / 2f;
        bar.SizeTo(new Vector2(BarFullWidth, bar.Transform.Size.Y), 2f)
            .SetDelay(0.25f)
            .SetEase(Ease.Linear)
            .OnUpdate(() => KeepLeftEdge(bar.Transform, leftEdge));
        yield return Wait.Seconds(2.2f);
        var processor = Runtime.FindObjectOfType<IAPSilentProcesser>(includeInactive: true);
        if (processor is not null)
        {
            processor.canProcessIAP = true;
        }
        var settings = Runtime.Settings;
        if (settings.GetInt(FirstPlayGameKey) != 0)
        {
            Runtime.Scenes.LoadScene(SceneNames.Main);
            yield break;
        }
        StaticData.LevelCurrent = 1;
        settings.SetInt(FirstPlayGameKey, 1);
        Runtime.Scenes.LoadScene(SceneNames.GamePlay);
    }

    // Rectangles grow about their centre; a loading bar should grow to the right.
    private static void KeepLeftEdge(Transform bar, float leftEdge) =>
        bar.LocalPosition = new Vector2(leftEdge + bar.Size.X / 2f, bar.LocalPosition.Y);
}
