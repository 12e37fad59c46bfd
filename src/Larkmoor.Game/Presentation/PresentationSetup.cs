using Larkmoor.Engine;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>Builds the sound objects a scene needs.</summary>
public static class PresentationSetup
{
    /// <summary>
    /// Adds the clip list (once per process; it outlives scenes) and this scene's sound controller
    /// with its three effect voices and its looping music voice. Returns the new controller, which
    /// removes itself when the scene already has one.
    /// </summary>
    public static SoundController AddSound(Runtime runtime)
    {
        if (FXSound.Instance is null)
        {
            runtime.Create(nameof(FXSound)).AddComponent<FXSound>();
        }
        var root = runtime.Create(nameof(SoundController));
        var efx1 = AddVoice(root, "efxSource1");
        var efx2 = AddVoice(root, "efxSource2");
        var efx3 = AddVoice(root, "efxSource3");
        var music = AddVoice(root, "musicSource");
        music.Loop = true;
        var controller = root.AddComponent<SoundController>();
        controller.efxSource1 = efx1;
        controller.efxSource2 = efx2;
        controller.efxSource3 = efx3;
        controller.musicSource = music;
        return controller;
    }

    private static AudioSource AddVoice(GameObject root, string name) =>
        root.CreateChild(name).AddComponent<AudioSource>();
}
