/*
 * Creates one placed and sized object per call, adds its component with the usual settings and
 * returns that component for the caller to adjust. Scene builders import these methods statically.
 * Button is built on Image, so the object behind a returned button also carries an Image, which
 * callers can fetch to slice or tint.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Scenes;

/// <summary>Small builders for the canvas pieces of the gameplay screen.</summary>
internal static class GamePlaySceneUi
{
    public static GameObject Canvas(Runtime runtime, string name, int sortOrder)
    {
        var obj = runtime.Create(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static Image Image(GameObject parent, string name, Vector2 position, Vector2 size, string sprite, bool raycast = false)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        // Off unless asked for, so that icons and ribbons laid over a button don't take the press
        // meant for it.
        image.RaycastTarget = raycast;
        return image;
    }

    public static TextLabel Label(GameObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        // The dark outline is only a default: callers that need another colour or none set it on
        // the returned label.
        label.OutlineColor = new Color(0.1f, 0.15f, 0.3f);
        label.OutlineWidth = 4f;
        return label;
    }

    public static Engine.Input.Button Button(GameObject parent, string name, Vector2 position, Vector2 size, string sprite)
    {
        // Raycasts are on because the button is pressed through its image.
        var image = Image(parent, name, position, size, sprite, raycast: true);
        return image.GameObject.AddComponent<Engine.Input.Button>();
    }
}
