/*
 * Checks that a logged game can be replayed from its log alone. Each replay test first writes a
 * save through the simulator's save command, then plays on a headless host through DesktopLikeRun,
 * which taps the real buttons and leaves a log in the data folder. Once that run is disposed,
 * Replay feeds the log to the play command and gets a JSON report. The two Board overloads turn
 * the live game and the report into the same text, so equal strings mean equal moves, score and
 * cars. A final test covers a log that lacks the game asked for.
 */
using System.Globalization;
using System.Text.Json;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary>
/// <c>larkmoor-sim play --from-log</c> replays a game of a desktop run: a run started as the desktop
/// starts one writes its log, and the replay of that log ends where the run ended.
/// </summary>
public sealed class PlayFromLogTests : IDisposable
{
    /// <summary>
    /// Shared by the host, the seed line of the log and the expected text of the game's start line,
    /// so the three cannot drift apart.
    /// </summary>
    private const int Seed = 4242;
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"larkmoor-fromlog-{Guid.NewGuid():N}");

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets a folder of its
    /// own and its log holds just its own run.
    /// </summary>
    public PlayFromLogTests() => Directory.CreateDirectory(folder);

    private string DataDir => Path.Combine(folder, "data");

    private string LogFile => Path.Combine(DataDir, "log.txt");

    /// <summary>
    /// Runs after the test body, when the using block has already disposed the host that worked in
    /// this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static (int Exit, string Output, string Error) Sim(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), args, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    /// <summary>The board as the report's final reading shows it: moves left, score, then every car.</summary>
    private static string Board(JsonElement report) =>
        $"moves {report.GetProperty("movesLeft").GetInt32()} score {report.GetProperty("score").GetInt32()} "
        + string.Join(" ", report.GetProperty("cars").EnumerateArray().Select(c =>
            $"{c.GetProperty("type").GetString()}{c.GetProperty("direction").GetString()}@{c.GetProperty("x").GetInt32()},{c.GetProperty("y").GetInt32()}"));

    /// <summary>
    /// Must give the same text as the overload for the report, down to spacing and order. The live
    /// cars are sorted by row and then by column, so the report has to list them in that order too.
    /// </summary>
    private static string Board(GamePlayController game) =>
        $"moves {game.moveCount} score {ScoreController.Instance!.totalScore} "
        + string.Join(" ", game.board.cars.OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => $"{c.car.carType}{c.direction}@{c.X},{c.Y}"));

    /// <summary>
    /// Expects success and shows the command's error text otherwise. The root element is cloned so
    /// that it stays usable apart from the document it was parsed from.
    /// </summary>
    private JsonElement Replay(params string[] more)
    {
        var (exit, output, error) = Sim(["play", "--from-log", LogFile, .. more]);
        Assert.True(exit == 0, error);
        return JsonDocument.Parse(output).RootElement.Clone();
    }

    [Fact]
    public void BoostersTakenAndGivenBackLaunchesAndARestartReplayToTheSameBoards()
    {
        // The save has to be in place before the run boots, since the run takes its frontier,
        // coins and boosters from it. Level 25 lies below the frontier of 30, and the log then
        // reports the tutorial as off.
        Assert.Equal(0, Sim("save", "set", "--data-dir", DataDir, "currentLevel=30", "totalCoin=100", "lsBoosters=2,0,1").Exit);
        string firstGame;
        string secondGame;
        using (var run = new DesktopLikeRun(DataDir, level: 25))
        {
            // Taking, returning and taking the same booster again makes the replay follow a change
            // of mind, not just the final choice.
            run.Booster(CarType.RainBow);
            run.GiveBoosterBack();
            run.Booster(CarType.RainBow);
            run.Launch(7, 5);
            run.Launch(4, 0);
            run.Launch(1, 7);
            // The board has to be read before the restart, because Restart waits until another
            // controller has taken the place of this one.
            firstGame = Board(run.Game);
            run.Restart();
            run.Launch(7, 5);
            run.Launch(4, 0);
            run.Launch(0, 4);
            secondGame = Board(run.Game);
        }

        // Read after the using block, so the host is disposed and the log is complete.
        var lines = File.ReadAllLines(LogFile);
        Assert.Contains(lines, l => l.EndsWith($"Game 1 starts: level 25, seed {Seed}, frontier 30, tutorial off, coins 100, boosters 2 0 1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("Booster RainBow given back", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("Launch 7,5", StringComparison.Ordinal));
        // With no game number the replay picks the last game in the log, here the one after the
        // restart; the first has to be asked for by number.
        Assert.Equal(secondGame, Board(Replay()));
        Assert.Equal(firstGame, Board(Replay("--game", "1")));
        // Launch turns carry no action member and come out as null, so the expected list shows
        // three booster steps followed by three launches.
        Assert.Equal(["booster:RainBow", "unbooster", "booster:RainBow", null, null, null],
            Replay("--game", "1").GetProperty("turns").EnumerateArray().Select(t => t.TryGetProperty("action", out var a) ? a.GetString() : null));
    }

    [Fact]
    public void ExtraMovesBoughtWithCoinsReplayAsTheRunPlayedThem()
    {
        Assert.Equal(0, Sim("save", "set", "--data-dir", DataDir, "currentLevel=5", "totalCoin=100").Exit);
        string played;
        using (var run = new DesktopLikeRun(DataDir, level: 5))
        {
            Tile[] cells = [new(0, 1), new(0, 2), new(0, 3), new(0, 5), new(0, 6), new(1, 0), new(2, 0), new(3, 0), new(5, 0)];
            // Cycles through the nine cells until no moves are left, so it depends on launches
            // that use up moves. The loop has no limit of its own: winning the level first fails
            // the check in Launch.
            for (var i = 0; run.Game.moveCount > 0; i++)
            {
                run.Launch(cells[i % cells.Length].width, cells[i % cells.Length].height);
            }
            run.BuyMoves();
            // A launch after the purchase proves that the bought moves can be played, and makes
            // the replay go on past the offer.
            run.Launch(4, 7);
            played = Board(run.Game);
        }

        var report = Replay();

        Assert.Contains(File.ReadAllLines(LogFile), l => l.EndsWith(PlayLog.BoughtMovesLine, StringComparison.Ordinal));
        Assert.Equal(played, Board(report));
        // The purchase must appear as a turn of its own and be accepted; a matching board alone
        // would not show how the moves were gained.
        Assert.Contains(report.GetProperty("turns").EnumerateArray(), t => t.TryGetProperty("action", out var a) && a.GetString() == "buy-moves"
            && t.GetProperty("accepted").GetBoolean());
    }

    [Fact]
    public void ALogWithoutTheAskedGameIsRefusedWithOneLine()
    {
        Directory.CreateDirectory(DataDir);
        // The log has a seed line but no game start, so there is a run to find yet no game 2
        // inside it.
        File.WriteAllLines(LogFile, ["2026-01-01 12:00:00.000 Seed 3 (--seed 3 replays this run)"]);

        var (exit, _, error) = Sim("play", "--from-log", LogFile, "--game", "2");

        Assert.Equal(2, exit);
        Assert.Equal($"--from-log: the last run in {LogFile} has no game 2", error.Trim());
    }

    /// <summary>A run as the desktop starts one, on the headless host: its seed line, its log file, the level opened from the command line.</summary>
    private sealed class DesktopLikeRun : IDisposable
    {
        private readonly HeadlessHost host;

        /// <summary>
        /// The order matters: static state is cleared before the host is built, and the seed line
        /// is logged before the game boots so that it precedes the line for game 1. The constructor
        /// returns once the level takes a launch.
        /// </summary>
        public DesktopLikeRun(string dataDir, int level)
        {
            StaticData.Reset();
            host = new HeadlessHost(new HeadlessOptions { Seed = Seed, DataFolder = dataDir });
            PlayLog.RunStarts(host.Runtime.Log, Seed);
            GameApp.Boot(host.Runtime, level);
            WaitForLaunch();
        }

        /// <summary>
        /// Looked up on each use, because a restart replaces the controller and a stored reference
        /// would point at the old game.
        /// </summary>
        public GamePlayController Game => GamePlayController.Instance!;

        /// <summary>
        /// Waits on both sides of the tap, so the caller sees a settled board. Taking the last move
        /// also ends the second wait, since zero moves satisfies it. A cell without an edge button
        /// throws, and a level already won fails the assertion.
        /// </summary>
        public void Launch(int x, int y)
        {
            WaitForLaunch();
            Assert.False(Game.isWin);
            var button = Game.board.EdgeButtonAt(x, y) ?? throw new InvalidOperationException($"No button at {x},{y}.");
            host.Tap(button.GameObject);
            WaitForLaunch();
        }

        /// <summary>
        /// Checks at once that the vehicle became the current car, so a tap that had no effect
        /// fails here and not later as a puzzling difference between boards.
        /// </summary>
        public void Booster(CarType vehicle)
        {
            WaitForLaunch();
            host.Tap(Game.lsBoosterButtons.Single(b => b.index == (int)vehicle).GameObject);
            Assert.Equal((int)vehicle, Game.moveControll.currentCar);
        }

        /// <summary>
        /// Finds the booster by its visible close button. Single throws unless exactly one is
        /// showing, so a booster must have been taken first.
        /// </summary>
        public void GiveBoosterBack() => host.Tap(Game.lsBoosterButtons.Single(b => b.btnClose is { ActiveSelf: true }).btnClose!);

        public void BuyMoves()
        {
            var popups = PopupManager.Instance!;
            // Waits for the popup to be current and for its animation to stop before tapping. A
            // popup without an animation counts as ready, because null is not equal to true.
            host.RunUntil(() => popups.currentPopUp == popups.noMovesPopup && popups.noMovesPopup!.popupAnim?.IsPlaying != true, 30, "the no-moves offer");
            host.Tap(popups.noMovesPopup!.btnCoin!.GameObject);
            host.RunUntil(() => popups.currentPopUp is null, 30, "the offer closed");
        }

        public void Restart()
        {
            // Keeps the old controller so that the wait further down can tell the reloaded level
            // from the one being left.
            var game = Game;
            host.Tap(host.Get("TopBar").Transform.Find("Pause")!.GameObject);
            host.RunUntil(() => game.IsPaused, 10, "the pause panel");
            host.Tap(game.moveControll.pausePanel!.Transform.Find("Panel")!.Find("Restart")!.GameObject);
            var popups = PopupManager.Instance!;
            host.RunUntil(() => popups.currentPopUp == popups.restartPopup && popups.restartPopup!.popupAnim?.IsPlaying != true, 10, "the question");
            // Answering with btnNo is what leads to the level being loaded again here: the next
            // wait ends only when a different controller exists.
            host.Tap(popups.restartPopup!.btnNo!.GameObject);
            host.RunUntil(() => GamePlayController.Instance is { } next && next != game, 30, "the level again");
            WaitForLaunch();
        }

        public void Dispose() => host.Dispose();

        /// <summary>A player taps once the game takes a launch, or once it waits for them in a popup.</summary>
        private void WaitForLaunch() => host.RunUntil(() => GamePlayController.Instance is { IsGameStart: true } game
            && (game.TakesLaunch(false) || game.moveCount == 0 || PopupManager.Instance?.currentPopUp is not null), 120,
            string.Create(CultureInfo.InvariantCulture, $"a launch to be taken at frame {host.Frames}"));
    }
}
