/*
 * Turns component callbacks into strings such as "v.Start", so tests can compare the order of
 * calls across several objects that write to one list.
 */
namespace Velto.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle step it sees into a shared journal.</summary>
public class Recorder : Component
{
    public List<string>? journal { get; set; }
    public string label { get; set; } = "";

    /// <summary>
    /// Steps seen before a journal is set are dropped silently.
    /// </summary>
    private void Note(string step) => journal?.Add($"{label}.{step}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// Only trigger entries carry a colon, which the trigger tests use to pick them out.
    /// </summary>
    public override void OnTriggerEnter(Collider other) => Note("Enter:" + other.gameObject.name);
    public override void OnTriggerExit(Collider other) => Note("Exit:" + other.gameObject.name);
}
