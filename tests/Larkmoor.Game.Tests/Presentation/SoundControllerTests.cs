/*
 * Checks the sound controller through what the headless audio records: clip, voice and volume of
 * each play. Most tests begin in StartedScene, which boots the game, enters the main scene and
 * empties that record. The Launches folder keeps settings on disk between hosts, so one test can
 * close the game and start it again. The last test stands apart and compares the FXSound fields
 * with the sound resources.
 */
using System.Reflection;
using System.Text.Json;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.Presentation;

public sealed class SoundControllerTests : IDisposable
{
    private readonly Launches launches = new();

    public void Dispose() => launches.Dispose();

    [Fact]
    public void A_fresh_install_turns_both_switches_on_and_a_later_launch_keeps_the_players_choice()
    {
        // The block disposes the first host before the second opens the same folder, so what the
        // second one reads must have been stored.
        using (var first = launches.Launch())
        {
            var settings = first.Runtime.Settings;
            Assert.Equal(1, settings.GetInt(SoundController.FirstPlayKey));
            Assert.Equal(1, settings.GetInt(SoundController.MusicOnKey));
            Assert.Equal(1, settings.GetInt(SoundController.SoundOnKey));
            var controller = SoundController.Instance!;
            controller.Mute();
            controller.ToggleSound(false);
        }

        using var second = launches.Launch();
        second.Step();

        var stored = second.Runtime.Settings;
        Assert.Equal(1, stored.GetInt(SoundController.FirstPlayKey));
        Assert.Equal(0, stored.GetInt(SoundController.MusicOnKey));
        Assert.Equal(0, stored.GetInt(SoundController.SoundOnKey));
        // Instance is static, so it is fetched again to get the second launch's controller and not
        // the closed one.
        var restarted = SoundController.Instance!;
        Assert.Equal(0f, restarted.musicSource!.Volume);
        Assert.All(new[] { restarted.efxSource1!, restarted.efxSource2!, restarted.efxSource3! }, v => Assert.Equal(0f, v.Volume));
    }

    /// <summary>
    /// No time passes between the plays, so earlier clips still hold their voices: five plays fill
    /// voices 1 and 2, and the remaining three all go to voice 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(5, new[] { 1, 2, 3, 3, 3 })]
    public void Effects_take_the_first_free_voice_and_the_third_takes_every_overflow(int plays, int[] voices)
    {
        using var host = StartedScene();
        for (var i = 0; i < plays; i++)
        {
            SoundController.Instance!.PlaySingle("Fx_ComboUnbelivable");
        }

        Assert.Equal(voices.Select(v => $"efxSource{v}"), host.Runtime.Audio.Played.Select(p => p.Voice));
    }

    [Fact]
    public void A_voice_whose_clip_has_ended_is_free_again()
    {
        using var host = StartedScene();
        var controller = SoundController.Instance!;
        controller.PlaySingle("Fx_ComboUnbelivable"); // 1.2 s
        controller.PlaySingle("Fx_Button1"); // 0.12 s
        // At 0.2 s the short clip on voice 2 has ended while the 1.2 s clip still holds voice 1,
        // so the next play takes voice 2. At 1.3 s both are free and the first one is taken.
        host.RunSeconds(0.2);
        controller.PlaySingle("Fx_Button1");
        host.RunSeconds(1.1);
        controller.PlaySingle("Fx_Button1");

        Assert.Equal(["efxSource1", "efxSource2", "efxSource2", "efxSource1"], host.Runtime.Audio.Played.Select(p => p.Voice));
    }

    [Fact]
    public void Music_started_after_mute_is_silent_until_it_is_continued()
    {
        using var host = StartedScene();
        var controller = SoundController.Instance!;
        controller.Mute();
        controller.PlayMusic("BGGamPlay");

        // Muted music is still started and recorded, only at volume 0; that is why ContinueMusic
        // can make it heard without another PlayMusic.
        var started = host.Runtime.Audio.Played[^1];
        Assert.Equal(("BGGamPlay", "musicSource", 0f), (started.Clip, started.Voice, started.Volume));
        Assert.Equal(0, host.Runtime.Settings.GetInt(SoundController.MusicOnKey));

        controller.ContinueMusic();

        Assert.Equal(1f, controller.musicSource!.Volume);
        Assert.True(controller.musicSource.IsPlaying);
        Assert.Equal(1, host.Runtime.Settings.GetInt(SoundController.MusicOnKey));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Toggling_sound_sets_every_effect_voice_and_the_stored_switch(bool isOn, int stored)
    {
        using var host = StartedScene();
        var controller = SoundController.Instance!;
        // Switching to the opposite first makes the second call a real change in both cases,
        // whatever the starting state.
        controller.ToggleSound(!isOn);
        controller.ToggleSound(isOn);
        for (var i = 0; i < 3; i++)
        {
            controller.PlaySingle("Fx_ComboUnbelivable");
        }

        // The stored number doubles as the expected volume, 0 or 1.
        Assert.All(host.Runtime.Audio.Played, p => Assert.Equal((float)stored, p.Volume));
        Assert.Equal(stored, host.Runtime.Settings.GetInt(SoundController.SoundOnKey));
        // The sound switch must leave the music voice alone.
        Assert.Equal(1f, controller.musicSource!.Volume);
    }

    [Fact]
    public void The_first_controller_of_a_scene_stays_and_the_next_scene_brings_its_own()
    {
        using var host = StartedScene();
        var first = SoundController.Instance!;
        // Adds a second controller to the running scene. After one step it must be destroyed, with
        // the first still in Instance.
        var copy = PresentationSetup.AddSound(host.Runtime);
        host.Step();

        Assert.Same(first, SoundController.Instance);
        Assert.True(copy.GameObject.IsDestroyed);

        // Unlike the controller, the clip list outlives the scene change: the same instance stays,
        // and the new scene must not leave a second one beside it.
        var clips = FXSound.Instance!;
        host.LoadScene(SceneNames.Main);

        Assert.True(first.IsDestroyed);
        Assert.NotNull(SoundController.Instance);
        Assert.NotSame(first, SoundController.Instance);
        Assert.Same(clips, FXSound.Instance);
        Assert.Single(host.Runtime.FindObjectsOfType<FXSound>());
    }

    [Fact]
    public void The_clip_list_names_exactly_the_shipped_clips()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        var clips = host.Runtime.Create("Clips").AddComponent<FXSound>();
        var named = new List<string>();
        // Reflection picks up newly added public fields without a change here. A string field must
        // hold its own name; an array must hold its name with _0, _1 and so on. Fields of other
        // types, or null, are passed over.
        foreach (var field in typeof(FXSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(clips))
            {
                case string clip:
                    Assert.Equal(field.Name, clip);
                    named.Add(clip);
                    break;
                case string[] numbered:
                    Assert.Equal(Enumerable.Range(0, numbered.Length).Select(i => $"{field.Name}_{i}"), numbered);
                    named.AddRange(numbered);
                    break;
            }
        }

        var shipped = JsonDocument.Parse(host.Runtime.Resources.LoadText("Sounds/sounds")!)
            .RootElement.EnumerateObject().Select(p => p.Name);
        // Both lists are sorted the same way and compared in full, so a missing, extra or repeated
        // clip fails.
        Assert.Equal(shipped.Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
        // A name in the JSON list is not enough; the .wav itself must be found too.
        Assert.All(named, clip => Assert.NotNull(host.Runtime.Resources.FindFile("Sounds/" + clip, [".wav"])));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The record is cleared last, so that
    /// Played holds only sounds the test itself starts.
    /// </summary>
    private HeadlessHost StartedScene()
    {
        var host = launches.Launch();
        host.Runtime.Scenes.LoadScene(SceneNames.Main);
        host.RunFrames(2);
        host.Runtime.Audio.ClearRecord();
        return host;
    }
}
