/*
 * Builds the splash scene's objects and registers the builder under the splash name. Build sets up
 * sound and the purchase processor first, then the canvas with its pictures, loading text and bar.
 * Two components on the canvas take over from there: ScreenMotion receives the logo and the cars,
 * and Splash receives the bar's fill image.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Shop;

namespace Larkmoor.Game.Scenes;

/// <summary>The first screen: background, logo and a loading bar that fills while the game gets ready.</summary>
public static class SplashScene
{
    public const string LoadingBarName = "LoadingBarFill";
    private static readonly Vector2 BarSize = new(800f, 60f);
    private const float BarY = -620f;
    // Where the background's road runs.
    private const float RoadY = -795f;
    /// <summary>
    /// A car's place in this list also sets its starting x and its object name.
    /// </summary>
    private static readonly string[] RoadCars = ["car_red_right", "car_yellow_right", "car_green_right"];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.Splash, Build);

    private static void Build(Runtime runtime)
    {
        PresentationSetup.AddSound(runtime);
        // Needs an object of its own: the processor keeps its whole GameObject across scenes and
        // destroys it when done, which would take the canvas along if it sat there.
        runtime.Create(nameof(IAPSilentProcesser)).AddComponent<IAPSilentProcesser>();
        var canvas = runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        AddImage(canvas, "Background", "splash_bg", Vector2.Zero, Canvas.ReferenceSize);
        var logo = AddImage(canvas, "Logo", "logo", new Vector2(0f, 360f), new Vector2(900f, 400f));
        logo.PreserveAspect = true;
        AddLoadingText(canvas);
        var track = AddImage(canvas, "LoadingBar", "loading_bar_bg", new Vector2(0f, BarY), BarSize);
        track.Sliced = true;
        // The fill starts empty at the track's left end, inset by the track's 3-unit rim.
        var fillHeight = BarSize.Y - 6f;
        // Width 0 is the empty state, and the height is 60 - 6 = 54. The x comes from
        // Splash.BarFullWidth, so the start follows the full width Splash declares.
        var fill = AddImage(track.GameObject, LoadingBarName, "loading_bar_fill",
            new Vector2(-Splash.BarFullWidth / 2f, 0f), new Vector2(0f, fillHeight));
        fill.Sliced = true;
        var motion = canvas.AddComponent<ScreenMotion>();
        motion.bobbing = logo.Transform;
        // Cars start 470 units apart, at x = -700, -230 and 240, on the road's line.
        motion.cars = [.. RoadCars.Select((sprite, i) => AddImage(canvas, "Car" + i, sprite, new Vector2(-700f + i * 470f, RoadY), new Vector2(160f, 160f)).Transform)];
        var splash = canvas.AddComponent<Splash>();
        splash.processStar = fill;
    }

    private static Image AddImage(GameObject parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps these pictures out of pointer hit tests, as none of them is a button.
        image.RaycastTarget = false;
        return image;
    }

    private static void AddLoadingText(GameObject canvas)
    {
        // Sits 80 units above the bar's centre and moves with BarY.
        var obj = canvas.CreateChild("LoadingText", new Vector2(0f, BarY + 80f));
        obj.Transform.Size = new Vector2(800f, 70f);
        var label = obj.AddComponent<TextLabel>();
        label.Text = "Loading...";
        label.FontSize = 52f;
        label.OutlineColor = new Color(0.1f, 0.2f, 0.35f);
        label.OutlineWidth = 4f;
    }
}
