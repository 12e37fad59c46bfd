using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;

namespace Larkmoor.Engine.Hosting;

/// <summary>
/// Runs the game with no window: one fixed step of 1/60 s per frame, silent audio that
/// records what played. Tests and tools drive it frame by frame and tap objects as a player would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly string? temporaryFolder;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var dataPath = options.DataFolder;
        if (dataPath is null)
        {
            temporaryFolder = Path.Combine(Path.GetTempPath(), "larkmoor-" + Guid.NewGuid().ToString("N"));
            dataPath = temporaryFolder;
        }
        Runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = new DataFolder(dataPath),
            Resources = options.Resources ?? TextResources.Default(),
            WallClock = options.WallClock ?? new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Seed = options.Seed,
            EchoLogToConsole = options.EchoLog,
            WriteLogFile = options.WriteLogFile,
            Video = options.Video,
            LevelsFolder = options.LevelsFolder,
            SettingOverrides = options.SettingOverrides,
        });
    }

    public Runtime Runtime { get; }

    public long Frames => Runtime.Clock.FrameCount;

    public void Step() => Runtime.Frame(FrameSeconds);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; fails when <paramref name="maxSeconds"/> of real time pass first.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 60, string? what = null)
    {
        var limit = Runtime.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime >= limit)
            {
                throw new TimeoutException($"Not reached within {maxSeconds} s of game frames: {what ?? "condition"}.");
            }
            Step();
        }
    }

    /// <summary>Like <see cref="RunUntil"/> but answers false instead of failing.</summary>
    public bool TryRunUntil(Func<bool> condition, double maxSeconds)
    {
        var limit = Runtime.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime >= limit)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    public void LoadScene(string name)
    {
        Runtime.Scenes.LoadScene(name);
        Step();
    }

    /// <summary>The point of the canvas where the object's centre is drawn.</summary>
    public Vector2 CanvasPointOf(GameObject obj)
    {
        var renderer = obj.GetComponent<Renderer>() ?? obj.GetComponentInChildren<Renderer>();
        if (renderer is not null && Runtime.RefreshDrawList().TryFind(renderer, out var item))
        {
            return Vector2.Transform(Vector2.Zero, item.ToCanvas);
        }
        var world = obj.Transform.Position;
        if (obj.Canvas is not null)
        {
            return world;
        }
        return Runtime.MainCamera?.WorldToCanvas(world) ?? world;
    }

    /// <summary>Presses and releases the pointer on the object, a frame each, through the hit test.</summary>
    public void Tap(GameObject obj)
    {
        var point = CanvasPointOf(obj);
        Runtime.Input.PointerDown(point);
        Step();
        Runtime.Input.PointerUp(point);
        Step();
    }

    public void Press(GameObject obj)
    {
        Runtime.Input.PointerDown(CanvasPointOf(obj));
        Step();
    }

    public void Release(GameObject obj)
    {
        Runtime.Input.PointerUp(CanvasPointOf(obj));
        Step();
    }

    /// <summary>Moves the pressed pointer to a canvas point (for example away from the pressed object).</summary>
    public void MovePointer(Vector2 canvasPoint)
    {
        Runtime.Input.PointerMove(canvasPoint);
        Step();
    }

    public void ReleaseAt(Vector2 canvasPoint)
    {
        Runtime.Input.PointerUp(canvasPoint);
        Step();
    }

    public void PressBack()
    {
        Runtime.Input.Back();
        Step();
    }

    public GameObject? Find(string name) => Runtime.Find(name);

    public GameObject Get(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    public T? Find<T>() where T : class => Runtime.FindObjectOfType<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        if (temporaryFolder is not null)
        {
            try
            {
                Directory.Delete(temporaryFolder, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
