/*
 * Builds a hidden label for a score and runs its short life as a sequence. Spawn sets everything
 * up and starts Run, which waits out the delay, shows the number, lets it fade and rise together,
 * then calls back and destroys the object. Callers need not clean up.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Play;

/// <summary>A score number that pops up where it was earned, rises, fades and reports when it is done.</summary>
public sealed class ScoreFloat : Component
{
    /// <summary>
    /// Shared by the clip, the rise and the final wait, so all three end together; with a delay of
    /// 0.2 the callbacks come about 0.8 seconds after Spawn.
    /// </summary>
    private const float FloatSeconds = 0.6f;
    private const float RiseUnits = 0.8f;

    private float delay;
    private Action? callback;
    private Action? then;

    public static ScoreFloat Spawn(Runtime runtime, Vector2 at, Color color, int score, float delay, Action? callback, Action? then)
    {
        var obj = runtime.Create("score", at);
        obj.Transform.Size = new Vector2(2.4f, 0.6f);
        var label = obj.AddComponent<TextLabel>();
        label.Text = "+" + NumberText.Of(score);
        label.FontSize = 0.5f;
        label.Color = color;
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 0.05f;
        label.SortingOrder = BoardLayers.AboveBoard;
        // Kept hidden until Run has waited out the delay.
        label.Enabled = false;
        obj.AddComponent<Animator>().Define("float", AnimationClip.Float(FloatSeconds));
        var effect = obj.AddComponent<ScoreFloat>();
        // Run reads these fields, so they are filled before the sequence starts.
        effect.delay = delay;
        effect.callback = callback;
        effect.then = then;
        effect.StartSequence(effect.Run());
        return effect;
    }

    private IEnumerator<object?> Run()
    {
        yield return Wait.Seconds(delay);
        GameObject.RequireComponent<TextLabel>().Enabled = true;
        GameObject.RequireComponent<Animator>().Play("float");
        var start = Transform.Position;
        GameObject.MoveTo(start + new Vector2(0f, RiseUnits), FloatSeconds);
        yield return Wait.Seconds(FloatSeconds);
        // Either callback may be null; callback runs before then, and both run while the object
        // still exists.
        callback?.Invoke();
        then?.Invoke();
        GameObject.Destroy();
    }
}
