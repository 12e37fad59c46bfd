/*
 * Drives the monkey player of the simulator in two ways and checks the fixture levels it can draw
 * on. One test goes through the command line and reads the JSON summary from standard output.
 * Another builds MonkeyRun directly, with a single hand-made level that cannot be played, and
 * reads the summary object and the error text. The last test plays nothing: it validates the
 * fixture levels and checks that they span the win types and content kinds listed.
 */
using System.Text.Json;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tests.Core;
using Larkmoor.Sim;
using Larkmoor.Sim.Monkey;

namespace Larkmoor.Game.Tests.Sim;

public sealed class MonkeyTests
{
    [Fact]
    public void AShortMonkeyRunOverEverySceneMeetsNoExceptionAndNoLockedLevel()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = SimCli.Run(SimCli.BuildRoot(), ["monkey", "--inputs", "2500", "--seed", "20"], output, error);

        // The captured error text is the assertion message, so a failing run shows its reproduce
        // line in the test report.
        Assert.True(exit == SimExit.Ok, error.ToString());
        using var summary = JsonDocument.Parse(output.ToString());
        var root = summary.RootElement;
        Assert.Equal(2500, root.GetProperty("inputs").GetInt32());
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, root.GetProperty("softLocks").GetInt32());
        var scenes = root.GetProperty("scenes").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        // The counts per scene must add up to the inputs asked for, so an input that is dropped or
        // counted under two scenes breaks the sum.
        Assert.Equal(2500, scenes.Values.Sum());
        Assert.Contains("MainScene", scenes.Keys);
        Assert.Contains("Game 2", scenes.Keys);
        Assert.NotEmpty(root.GetProperty("levels").EnumerateObject());
    }

    [Fact]
    public void ALevelWhereNoLaunchCanBeTakenIsReportedAsASoftLockWithTheRunThatReproducesIt()
    {
        // The ring holds cars facing out of the board and no button: nothing can be launched.
        var level = new Map { width = 5, height = 5, numberOfMove = 10, winType = WinType.ClearAllCar };
        var kinds = new[] { 1001, 1011, 1021 };
        // Running i from 1 to 3 fills the sides of the 5 by 5 board and leaves its four corners
        // empty. For i = 1 the left cell gets 1012, the right 1011, the top 1023 and the bottom
        // 1024.
        for (var i = 1; i <= 3; i++)
        {
            level.mapIds.Add(new MapID(new Tile(0, i), kinds[i % 3] + 1));
            level.mapIds.Add(new MapID(new Tile(4, i), kinds[i % 3]));
            level.mapIds.Add(new MapID(new Tile(i, 0), kinds[(i + 1) % 3] + 2));
            level.mapIds.Add(new MapID(new Tile(i, 4), kinds[(i + 1) % 3] + 3));
        }
        var error = new StringWriter();
        var options = new MonkeyOptions(1500, 5, 1, 80, null) { OnlyLevels = [level] };

        MonkeySummary summary;
        using (var run = new MonkeyRun(options, error))
        {
            summary = run.Run();
        }

        Assert.Equal(0, summary.Exceptions);
        Assert.True(summary.SoftLocks > 0, error + string.Join(",", summary.Scenes) + string.Join(",", summary.Levels));
        var failure = summary.Failures[0];
        Assert.Equal("softLock", failure.Kind);
        Assert.Equal("Game 2", failure.Scene);
        // One is added because the command takes a count: a failure at input 41 needs a run of 42
        // inputs to be reached again.
        Assert.Equal($"larkmoor-sim monkey --inputs {failure.Input + 1} --seed 5", failure.Reproduce);
        Assert.Contains("reproduce with: " + failure.Reproduce, error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheFixtureLevelsAreSoundAndHoldEveryWinTypeVehicleAndObstacle()
    {
        var levels = Enumerable.Range(0, MonkeyFixtures.Count).Select(MonkeyFixtures.Level).ToList();

        Assert.All(levels, level => Assert.Empty(LevelValidator.Validate(level, TestCatalogue.Load().Facts, "fixture")));
        // Equality includes order and length, so there must be one fixture per win type, in enum
        // order. A new WinType value fails here until a fixture is added for it.
        Assert.Equal(Enum.GetValues<WinType>(), levels.Select(level => level.winType));
        var ids = levels.SelectMany(level => level.mapIds).Select(item => item.idContent).ToHashSet();
        Func<int, bool>[] kinds =
        [
            ContentIds.IsWall, ContentIds.IsTrafficCone, ContentIds.IsVirus, ContentIds.IsWreckCar, ContentIds.IsRoadRoller,
            ContentIds.IsBarrier, ContentIds.IsHelicopterPad, ContentIds.IsTrainTrack, ContentIds.IsSnow, ContentIds.IsWheelLock,
            ContentIds.IsSleepLock, ContentIds.IsGrass, ContentIds.IsArrow, ContentIds.IsBoardLock, ContentIds.IsBoardSleep,
            ContentIds.IsAmbulance,
        ];
        // Each predicate needs at least one matching id across the fixtures together; no single
        // level has to hold them all.
        Assert.All(kinds, kind => Assert.Contains(ids, id => kind(id)));
    }
}
