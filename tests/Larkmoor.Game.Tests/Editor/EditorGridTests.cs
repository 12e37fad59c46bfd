/*
 * Builds grids from the form's size fields and checks what the level then holds. Size, moves,
 * target and win type are typed first and the build step applies them. A refused build leaves the
 * earlier grid standing, which is why the size test builds a good grid before it tries a bad one.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorGridTests
{
    [Fact]
    public void ANewGridRingsItsEdgesWithButtonsAndLeavesTheCornersEmpty()
    {
        using var run = new EditorRun();
        Assert.All(run.Do("width 9 height 11"), Assert.True);
        Assert.True(run.Last.EmptyHint, "before a grid stands the middle says how to begin");
        Assert.True(run.DoOne("build"));

        Assert.False(run.Last.EmptyHint);
        // The corners hold no button, so the two sides of height 11 have 11 - 2 = 9 each, and the
        // two of width 9 have 9 - 2 = 7.
        Assert.Equal([9, 9, 7, 7], run.Last.Buttons);
        var map = run.Map;
        Assert.Equal((9, 11), (map.width, map.height));
        foreach (var (x, y) in new[] { (0, 0), (8, 0), (0, 10), (8, 10) })
        {
            Assert.Empty(run.IdsAt(x, y));
        }
        Assert.Equal([4000], run.IdsAt(0, 5));
        Assert.Equal([4001], run.IdsAt(8, 5));
        Assert.Equal([4002], run.IdsAt(4, 0));
        Assert.Equal([4003], run.IdsAt(4, 10));
    }

    [Theory]
    [InlineData(2, 9)]
    [InlineData(9, 21)]
    [InlineData(0, 0)]
    public void ASizeTheGameCannotPlayIsRefusedOnTheFormAndNothingIsBuilt(int width, int height)
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build");

        // Only the answer to the last step, the build, is judged here.
        Assert.False(run.Do($"width {width} height {height} build").Last());

        Assert.StartsWith("Width and height must be from 3 to 20", run.Last.Message);
        Assert.Equal((7, 7), (run.Map.width, run.Map.height));
    }

    [Fact]
    public void TheFormsNumbersGoIntoTheLevelAndTheBuildKeepsThem()
    {
        using var run = new EditorRun();
        run.Do("moves 14 target 3 win 4 width 7 height 8 build");

        var map = run.Map;
        // The win number 4 typed on the form reads back as WinType.Snow.
        Assert.Equal((14, 3, WinType.Snow), (map.numberOfMove, map.numberTarget, map.winType));
    }
}
