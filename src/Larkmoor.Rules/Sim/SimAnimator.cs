namespace Larkmoor.Rules.Sim;

/// <summary>
/// An item's animation that a rule waits for: when it has played once, every step waiting for it
/// runs. Playing it again starts it over; the steps already waiting still run at its end.
/// </summary>
internal sealed class SimAnimator(SimWorld world, long order, bool joined) : SimComponent(world, order, joined)
{
    private readonly List<Action> waiting = [];
    private double startedAt;
    private float seconds;
    private bool playing;

    public override bool Updates => true;

    public bool IsPlaying => playing;

    public void PlayOnce(float length, Action then)
    {
        waiting.Add(then);
        startedAt = World.Clock.Time;
        seconds = length;
        playing = true;
    }

    internal override double NextDueInUpdate() => playing ? startedAt + seconds - 1e-4 : double.PositiveInfinity;

    internal override bool IsDueInUpdate(double time) => playing && (float)((time - startedAt) / seconds) >= 1f;

    public override void Update()
    {
        if (!IsDueInUpdate(World.Clock.Time))
        {
            return;
        }
        playing = false;
        World.Touch();
        var steps = waiting.ToArray();
        waiting.Clear();
        foreach (var step in steps)
        {
            step();
        }
    }
}
