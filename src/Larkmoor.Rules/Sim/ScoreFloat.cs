namespace Larkmoor.Rules.Sim;

/// <summary>A floating score number: after its delay it rises for 0.6 s, then its step runs and it hides.</summary>
internal sealed class ScoreFloat : SimComponent
{
    private const float RiseSeconds = 0.6f;

    /// <summary>A number made in an earlier turn, hidden and ready to be used again.</summary>
    public ScoreFloat(TurnSim turn, long objectOrder, long effectOrder)
        : base(turn.World, effectOrder, joined: true)
    {
        Body = new SimObject(turn.World, default, objectOrder);
    }

    /// <summary>A number made now: its object, the text's object, label and animator, then the effect.</summary>
    public ScoreFloat(TurnSim turn)
        : this(turn.World, turn.World.NextOrder())
    {
    }

    private ScoreFloat(SimWorld world, long objectOrder)
        : base(world, NextAfter(world, 3), joined: false)
    {
        Body = new SimObject(world, default, objectOrder);
    }

    public SimObject Body { get; }

    public bool Shown { get; set; }

    public void SetUpText(float delay, Action done) => StartSequence(SetUp(delay, done));

    private IEnumerator<object?> SetUp(float delay, Action done)
    {
        yield return SimWait.Seconds(delay);
        Body.Add(new SimTimer(Body, RiseSeconds)).OnComplete(() =>
        {
            done();
            Shown = false;
        });
    }

    private static long NextAfter(SimWorld world, int skipped)
    {
        for (var i = 0; i < skipped; i++)
        {
            world.NextOrder();
        }
        return world.NextOrder();
    }
}
