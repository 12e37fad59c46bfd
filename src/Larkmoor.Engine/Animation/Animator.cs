using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Animation;

/// <summary>
/// Plays named states once or looped on the object's pose, sets skins by name and reports
/// completion. Stands in for an animator and a skeletal-animation runtime; each template
/// registers the states it knows.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private AnimationClip? current;
    private double startedAt;
    private string skin = "";

    public string? CurrentState { get; private set; }

    public bool IsLooping { get; private set; }

    public bool IsPlaying => current is not null;

    /// <summary>Plays on real time, so it runs while the time scale is 0 (popups).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Called with the state's name when a state played once has ended.</summary>
    public event Action<string>? Completed;

    public event Action<string>? SkinChanged;

    public string Skin => skin;

    public Animator Define(string state, AnimationClip clip)
    {
        states[state] = clip;
        return this;
    }

    /// <summary>Starts a state from its beginning. An unknown state leaves the pose at rest and completes at once.</summary>
    public void Play(string state, bool loop = false)
    {
        CurrentState = state;
        IsLooping = loop;
        startedAt = Runtime.Clock.Now(UseRealTime);
        if (!states.TryGetValue(state, out var clip))
        {
            current = null;
            ApplyPose(Pose.Rest);
            if (!loop)
            {
                Completed?.Invoke(state);
            }
            return;
        }
        current = clip;
        ApplyPose(clip.Evaluate(0f));
    }

    public void SetSkin(string name)
    {
        if (skin == name)
        {
            return;
        }
        skin = name;
        SkinChanged?.Invoke(name);
    }

    /// <summary>Stops any state and returns the object to its set-up pose.</summary>
    public void ResetPose()
    {
        current = null;
        CurrentState = null;
        ApplyPose(Pose.Rest);
    }

    protected internal override void Update()
    {
        if (current is null)
        {
            return;
        }
        var elapsed = Runtime.Clock.Now(UseRealTime) - startedAt;
        if (current.Seconds <= 0f)
        {
            Finish();
            return;
        }
        var progress = (float)(elapsed / current.Seconds);
        if (IsLooping)
        {
            ApplyPose(current.Evaluate(progress - MathF.Floor(progress)));
            return;
        }
        if (progress < 1f)
        {
            ApplyPose(current.Evaluate(progress));
            return;
        }
        Finish();
    }

    private void Finish()
    {
        var state = CurrentState ?? "";
        ApplyPose(current!.Evaluate(1f));
        current = null;
        Completed?.Invoke(state);
    }

    private void ApplyPose(Pose pose)
    {
        var t = Transform;
        t.PoseOffset = pose.Offset;
        t.PoseScale = pose.Scale;
        t.PoseRotation = pose.Rotation;
        t.PoseAlpha = pose.Alpha;
        t.PoseFlash = pose.Flash;
    }
}
