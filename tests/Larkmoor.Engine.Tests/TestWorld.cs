/*
 * Gives engine tests a world they can step by hand: TestWorld owns a headless host and shuts it
 * down on Dispose, and Probe turns the callbacks it receives into strings in one list, so that
 * their order can be compared.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tests;

/// <summary>A headless host with a scratch data folder, plus a few helpers for building objects.</summary>
internal sealed class TestWorld : IDisposable
{
    /// <summary>
    /// The seed is fixed unless a test picks another, which keeps random behaviour repeatable.
    /// </summary>
    public TestWorld(int seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, WriteLogFile = false });
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public GameObject Create(string name = "obj") => Runtime.Create(name);

    /// <summary>
    /// Makes a new object on each call, even for a name already in use.
    /// </summary>
    public T Add<T>(string name = "obj") where T : Component, new() => Runtime.Create(name).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}

/// <summary>A component that runs whatever the test hands it.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Calls.Add("Awake");

    protected override void Start() => Calls.Add("Start");

    protected internal override void Update()
    {
        // Recorded before the action runs, so the call is listed even if the action throws.
        Calls.Add("Update");
        OnUpdate?.Invoke();
    }

    protected override void OnDestroy() => Calls.Add("OnDestroy");

    protected internal override void OnApplicationQuit() => Calls.Add("Quit");

    protected internal override void OnApplicationPause(bool paused) => Calls.Add(paused ? "Pause" : "Resume");
}
