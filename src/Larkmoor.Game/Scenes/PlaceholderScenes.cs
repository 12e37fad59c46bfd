/*
 * Fills in scenes for the gameplay and editor names where none is registered yet, so switching to
 * either name has something to show. Register stores a builder per free name, and Build later
 * makes a blue canvas with the scene's own name as its title.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Scenes;

/// <summary>Plain scenes that name themselves, until the real screens are built.</summary>
internal static class PlaceholderScenes
{
    public static void Register(Runtime runtime)
    {
        foreach (var name in new[] { SceneNames.GamePlay, SceneNames.Editor })
        {
            // A taken name keeps its builder, so real scenes must be registered before this runs.
            if (!runtime.Scenes.IsRegistered(name))
            {
                runtime.Scenes.Register(name, r => Build(r, name));
            }
        }
    }

    private static void Build(Runtime runtime, string name)
    {
        PresentationSetup.AddSound(runtime);
        var canvas = runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var background = canvas.CreateChild("Background");
        background.Transform.Size = Canvas.ReferenceSize;
        background.AddComponent<RectFill>().Color = new Color(0.33f, 0.6f, 0.85f);
        var label = canvas.CreateChild("Title", new Vector2(0f, 0f));
        label.Transform.Size = new Vector2(900f, 140f);
        var text = label.AddComponent<TextLabel>();
        text.Text = name;
        text.FontSize = 96f;
    }
}
