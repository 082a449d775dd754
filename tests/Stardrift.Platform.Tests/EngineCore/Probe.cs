/*
 * Records lifecycle calls as "label.call" strings that tests compare in order. Label tells probes
 * apart, and OnUpdate lets a test act from inside a running frame, for instance to destroy an
 * object or load a scene.
 */
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.EngineCore;

/// <summary>A component that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// A probe starts with a list of its own; journals mix only when a test assigns one list to
    /// several probes.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "p";
    public Action<Probe>? OnUpdate;

    void Log(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Log("Awake");
    protected internal override void OnEnable() => Log("OnEnable");
    protected internal override void Start() => Log("Start");
    protected internal override void FixedUpdate() => Log("FixedUpdate");
    protected internal override void Update()
    {
        Log("Update");
        // Logged first, so the journal holds the Update even if the callback throws.
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Log("LateUpdate");
    protected internal override void OnDisable() => Log("OnDisable");
    protected internal override void OnDestroy() => Log("OnDestroy");
    protected internal override void OnTriggerEnter(Collider2D other) => Log("TriggerEnter");
    protected internal override void OnTriggerStay(Collider2D other) => Log("TriggerStay");
    protected internal override void OnTriggerExit(Collider2D other) => Log("TriggerExit");
}
