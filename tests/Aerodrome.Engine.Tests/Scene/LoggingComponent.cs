/*
 * Gives tests a component whose callbacks each write "label:callback" to a CallLog, so that order
 * across several components can be compared. Start and Update then run an optional hook, which
 * lets a test act in the middle of a frame.
 */
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

/// <summary>Records every lifecycle callback into a shared log under its label.</summary>
public class LoggingComponent : Component
{
    /// <summary>
    /// While this is null callbacks go unrecorded, so set it before Awake can run.
    /// </summary>
    public CallLog? Log { get; set; }

    public string Label { get; set; } = "?";

    public Action<LoggingComponent>? OnStart { get; set; }

    public Action<LoggingComponent>? OnUpdate { get; set; }

    protected override void Awake() => Log?.Add(Label + ":Awake");

    protected override void OnEnable() => Log?.Add(Label + ":OnEnable");

    protected override void Start()
    {
        Log?.Add(Label + ":Start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        Log?.Add(Label + ":Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Log?.Add(Label + ":LateUpdate");

    protected override void OnDisable() => Log?.Add(Label + ":OnDisable");

    protected override void OnDestroy() => Log?.Add(Label + ":OnDestroy");
}
