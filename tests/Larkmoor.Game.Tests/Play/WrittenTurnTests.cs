using System.Numerics;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Tests.Play;

/// <summary>
/// The board plays whatever turn it is given, each event at its frame, and opens the buttons only when
/// the turn says; a turn written by hand shows it apart from the rules that usually write them.
/// </summary>
public sealed class WrittenTurnTests
{
    [Fact]
    public void A_written_turn_plays_each_event_at_its_frame_and_opens_the_buttons_when_it_says()
    {
        var level = new TestLevel(5, 5, moves: 9).Car(1, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var car = play.Game.Rules!.Cars.Single().Id;
        var from = new Tile(1, 2);
        var to = new Tile(3, 2);
        var turn = TurnResult.Written(
        [
            new MovesChanged(8).AtFrame(5),
            new Drove(car, CarType.CarRed, from, to).AtFrame(10),
            new Arrived(car, to).AtFrame(40),
            new CarSet(car, to, CarDirection.Right, Held: false).AtFrame(40),
        ], inputOpens: 50);
        var view = play.CarAt(1, 2)!;
        var start = view.Transform.Position;

        play.Game.turnPlayer.Play(turn);
        play.Host.RunFrames(4);
        Assert.Equal("9", play.Queue.movenumberTxt.Text);
        play.Host.RunFrames(5);
        Assert.Equal("8", play.Queue.movenumberTxt.Text);
        Assert.Equal(start, view.Transform.Position);

        play.Host.RunFrames(31);
        Assert.Equal(play.Board.CellPosition(3, 2), view.Transform.Position);
        Assert.Same(view, play.CarAt(3, 2));
        Assert.Null(play.CarAt(1, 2));

        // The frame before the opening one opens the buttons, so the opening frame's tap is taken.
        play.Host.RunFrames(8);
        Assert.False(play.IsReady);
        play.Host.RunFrames(1);
        Assert.True(play.IsReady);
    }
}
