using System.Numerics;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Randomness;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Engine.Web;

namespace Larkmoor.Engine;

/// <summary>
/// One running game: its objects, clock, input, services and scenes. A frame runs, in order:
/// the clock; objects and components added since the last frame join; web results arrive;
/// pointer input is dispatched; components start and update; sequences and delayed calls run;
/// tweens advance; destroyed objects go; a requested scene switch happens.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private const int VisualStream = -1;
    private const int AdsStream = -2;

    private readonly List<GameObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<Component> addedComponents = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];

    // What one flush is destroying, a pair of lists per nesting depth: a destroy step that loads
    // a scene flushes again inside, and each depth walks its own copy without allocating.
    private readonly List<(List<GameObject> Objects, List<Component> Components)> flushScratch = [];
    private int flushDepth;
    private readonly DrawList drawList = new();
    private long drawListFrame = -1;
    private bool quitting;

    public Runtime(RuntimeOptions options)
    {
        State = TakeUpcomingState();
        cameBefore = Current;
        MakeCurrent();
        Data = options.DataFolder;
        LevelsFolder = Path.GetFullPath(options.LevelsFolder ?? Path.Combine(Data.Path, "levels"));
        Log = new Log(options.WriteLogFile ? Data.File("log.txt") : null, options.EchoLogToConsole, () => options.WallClock.LocalNow);
        Resources = options.Resources;
        WallClock = options.WallClock;
        Seed = options.Seed;
        VisualRandom = new RandomService(Seed, VisualStream);
        AdsRandom = new RandomService(Seed, AdsStream);
        var settingsPath = Data.ConfigFile(Storage.Settings.FileName);
        FileMove.Once(System.IO.Path.Combine(Data.Path, Storage.Settings.FileName), settingsPath, Log);
        FileMove.Once(System.IO.Path.Combine(Data.Path, Storage.Settings.FileName + Storage.Settings.DamagedSuffix),
            settingsPath + Storage.Settings.DamagedSuffix, Log);
        Settings = new Settings(settingsPath, Log);
        Settings.OverrideStrings(options.SettingOverrides);
        Device = new DeviceInfo(Settings);
        Web = new WebRequests();
        UrlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        Video = options.Video ?? VideoSupport.Find();
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend(ClipSecondsFromResources, () => Clock.RealTime), Clock);
        Scenes = new SceneManager(this, Log);
    }

    public Clock Clock { get; } = new();

    public PointerInput Input { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    /// <summary>The seed of this run; every random stream derives from it.</summary>
    public int Seed { get; }

    /// <summary>Randomness for looks only (particles, floating numbers), kept apart so it never changes the game's sequence.</summary>
    public RandomService VisualRandom { get; }

    /// <summary>The ads' choices (which creative, which free vehicle), apart from the game and the looks.</summary>
    public RandomService AdsRandom { get; }

    public IWallClock WallClock { get; }

    public DataFolder Data { get; }

    /// <summary>The folder of levels made in the editor, read before the shipped ones.</summary>
    public string LevelsFolder { get; }

    public Settings Settings { get; }

    public TextResources Resources { get; }

    public Log Log { get; }

    public WebRequests Web { get; }

    public DeviceInfo Device { get; }

    /// <summary>Opens store and web pages; hosts without a browser only record them.</summary>
    public IUrlOpener UrlOpener { get; }

    public VideoSupport Video { get; }

    public AudioSystem Audio { get; }

    public SceneManager Scenes { get; }

    public Camera? MainCamera { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    public int ObjectCount => liveObjects;

    /// <summary>The player has left the window (or minimised it): the game stands still and is silent.</summary>
    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    public GameObject Create(string name)
    {
        var obj = new GameObject(this, name, ++objectsCreated);
        roots.Add(obj);
        liveObjects++;
        return obj;
    }

    public GameObject Create(string name, Vector2 position, Transform? parent = null)
    {
        var obj = Create(name);
        obj.Transform.SetParent(parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>Builds a template's object tree under <paramref name="parent"/> at a local position.</summary>
    public GameObject Instantiate(Template template, Vector2 localPosition, Transform? parent = null)
    {
        var obj = Create(template.Name, localPosition, parent);
        template.BuildInto(obj);
        return obj;
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.Persistent = true;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
            {
                return match;
            }
        }
        foreach (var component in addedComponents)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
            {
                return match;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var list in new[] { components, addedComponents })
        {
            foreach (var component in list)
            {
                if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                {
                    found.Add(match);
                }
            }
        }
        return found;
    }

    /// <summary>The first live object with this name, searching every tree depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
            var found = root.FindDescendant(name);
            if (found is not null && !found.IsDestroyed)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> seconds; a paused game stands still instead, as an app in the background does: no
    /// time passes, nothing updates, and web results wait for the return.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        if (IsPaused)
        {
            return;
        }
        MakeCurrent();
        Clock.Advance(unscaledDelta);
        JoinAddedComponents();
        Web.Deliver();
        Input.Dispatch(this);
        Keyboard.Dispatch();
        StartAndUpdateComponents();
        TickTimedWork();
        TickTweens();
        Audio.Backend.Update();
        FlushDestroyed();
        Scenes.EndOfFrame();
    }

    /// <summary>The draw list of the current frame, built at most once a frame.</summary>
    public DrawList RefreshDrawList()
    {
        if (drawListFrame != Clock.FrameCount)
        {
            drawList.Build(this);
            drawListFrame = Clock.FrameCount;
        }
        return drawList;
    }

    /// <summary>Rebuilds the draw list now (after this frame's changes), for drawing.</summary>
    public DrawList BuildDrawListForDrawing()
    {
        drawList.Build(this);
        drawListFrame = -1;
        return drawList;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }
        IsPaused = paused;
        MakeCurrent();
        if (paused)
        {
            Audio.Backend.PauseAll();
        }
        else
        {
            Audio.Backend.ResumeAll();
        }
        foreach (var component in components.ToArray())
        {
            if (!component.IsDestroyed)
            {
                component.OnApplicationPause(paused);
            }
        }
    }

    /// <summary>Asks the host to stop after this frame, as a quit button does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit step of every component, then destroys everything.</summary>
    public void Quit()
    {
        if (quitting)
        {
            return;
        }
        quitting = true;
        MakeCurrent();
        JoinAddedComponents();
        foreach (var component in components.ToArray())
        {
            if (!component.IsDestroyed)
            {
                component.OnApplicationQuit();
            }
        }
        foreach (var root in roots.ToArray())
        {
            root.DestroyNow();
        }
        roots.Clear();
        components.Clear();
        addedComponents.Clear();
        ForgetFrameWork();
        Input.ForgetAll();
    }

    public void Dispose()
    {
        MakeCurrent();
        Quit();
        var left = Web.Drain(Web.ExitWait);
        if (left > 0)
        {
            Log.Debug($"Web: {left} requests still running at exit were dropped");
        }
        Web.Dispose();
        Log.Dispose();
        ReleaseCurrent();
    }

    internal void RegisterComponent(Component component) => addedComponents.Add(component);

    internal void UnregisterComponent(Component component)
    {
        if (!quitting)
        {
            componentsDestroyed++;
        }
        component.GameObject.RemoveComponent(component);
    }

    internal void Unregister(GameObject obj)
    {
        // On quit every object goes and the lists are cleared once, instead of searched per object.
        if (quitting)
        {
            return;
        }
        // Only a parentless object is a root; a child keeps its parent while it is destroyed.
        if (obj.Transform.Parent is null)
        {
            roots.Remove(obj);
        }
        liveObjects--;
        Input.Forget(obj);
    }

    internal void QueueDestroy(GameObject obj) => destroyQueue.Add(obj);

    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    internal void RootChanged(GameObject obj, bool wasRoot, bool isRoot)
    {
        if (wasRoot && !isRoot)
        {
            roots.Remove(obj);
        }
        else if (!wasRoot && isRoot && !obj.IsDestroyed)
        {
            roots.Add(obj);
        }
    }

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void MoveRootToEnd(GameObject obj)
    {
        if (roots.Remove(obj))
        {
            roots.Add(obj);
        }
    }

    internal void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.Persistent)
            {
                root.DestroyNow();
            }
        }
        FlushDestroyed();
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0)
        {
            return;
        }
        if (flushScratch.Count == flushDepth)
        {
            flushScratch.Add(([], []));
        }
        var (objects, doomedComponents) = flushScratch[flushDepth];
        flushDepth++;
        try
        {
            while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
            {
                if (componentDestroyQueue.Count > 0)
                {
                    doomedComponents.AddRange(componentDestroyQueue);
                    componentDestroyQueue.Clear();
                    for (var i = 0; i < doomedComponents.Count; i++)
                    {
                        var component = doomedComponents[i];
                        component.RunDestroy(component.GameObject.ActiveInHierarchy);
                    }
                    doomedComponents.Clear();
                }
                if (destroyQueue.Count > 0)
                {
                    objects.AddRange(destroyQueue);
                    destroyQueue.Clear();
                    for (var i = 0; i < objects.Count; i++)
                    {
                        objects[i].DestroyNow();
                    }
                    objects.Clear();
                }
            }
        }
        finally
        {
            objects.Clear();
            doomedComponents.Clear();
            flushDepth--;
        }
    }

    private double ClipSecondsFromResources(string clip) => Resources.ClipSeconds(clip);
}
