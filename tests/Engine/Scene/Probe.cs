/*
 * Records each engine callback with the name of its node, and carries references and an update
 * hook through which tests set up cloning and failures.
 */
namespace Mibble.Engine.Tests;

/// <summary>Writes its callbacks into a journal.</summary>
internal sealed class Probe : Component
{
    public Node? Target;
    public List<Probe> Friends = [];

    public List<string> Journal { get; init; } = [];

    public Action? Updating { get; set; }

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnLateUpdate() => Note("late");

    protected internal override void OnDestroy() => Note("destroy");

    protected internal override void OnUpdate()
    {
        // Noted before the hook runs, so the entry stands even when the hook throws.
        Note("update");
        Updating?.Invoke();
    }

    private void Note(string what) => Journal.Add($"{what} {Node.Name}");
}
