/*
 * Plays level 5 to a loss or a win and compares the end panel's texts with fixed wording.
 */
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary>The result panel says what happened: why a level was lost and what a win earned.</summary>
public sealed class EndPanelWordsTests
{
    private const int Level = 5;

    [Fact]
    public void A_lost_level_says_it_ran_out_of_moves_and_how_many_cars_were_left()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        play.Record().currentLevel = Level;
        play.LoseByGivingUp();
        var panel = play.Game.WinPanel!;
        Assert.Equal(GameEndController.LoseHeadline, panel.txtHeadlineLose!.Text);
        // The two cars are the red one placed by the level and the blocking car that was launched
        // and stayed.
        Assert.Equal("2 cars were left on the board", panel.txtReasonLose!.Text);
    }

    [Theory]
    [InlineData(Level, "+1 energy back  ·  Level 6 open")]
    [InlineData(Level + 3, "+1 energy back")]
    public void A_won_level_shows_the_energy_back_and_the_level_it_opens(int frontier, string earned)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        // With the frontier at 5 the win opens level 6; at 8 level 6 is already open, so only the
        // energy is named.
        play.Record().currentLevel = frontier;
        play.Win();
        Assert.Equal(earned, play.Game.WinPanel!.txtEarned!.Text);
    }
}
