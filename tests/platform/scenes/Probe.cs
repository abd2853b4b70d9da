/*
 * Turns each engine callback into a "name.call" entry in Calls, then runs the action set for that
 * call in On, if there is one. Probes placed with the same list show their calls in one common
 * order.
 */
namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Writes down every call it gets, and can be given something to do on any of them.</summary>
public class Probe : Component
{
    public List<string> Calls { get; set; } = [];
    public Dictionary<string, Action> On { get; } = [];

    /// <summary>
    /// The list is handed over in the callback of Add, which runs before OnCreate; set afterwards,
    /// it would miss the create entry.
    /// </summary>
    public static T Place<T>(string name, List<string> calls, Node? parent = null)
        where T : Probe, new() => new Node(name, parent).Add<T>(probe => probe.Calls = calls);

    protected override void OnCreate() => Note("create");

    protected override void OnActivate() => Note("activate");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnAnimate() => Note("animate");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnQuit() => Note("quit");

    protected override void OnDeactivate() => Note("deactivate");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string call)
    {
        Calls.Add($"{Node.Name}.{call}");
        // Runs after the entry is written, so whatever the action causes is listed behind it.
        On.GetValueOrDefault(call)?.Invoke();
    }
}
