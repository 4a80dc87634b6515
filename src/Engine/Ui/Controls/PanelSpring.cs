namespace Mibble.Engine;

/// <summary>Pulls a panel's contents to a local position in real time, behind a window that stays in place.</summary>
public sealed class PanelSpring : Component
{
    private const float ArrivedWithin = 0.5f;

    private float strength;
    private Action? finished;

    public Vector3 Target { get; private set; }

    /// <summary>Starts the movement in place of any under way. The stronger, the quicker.</summary>
    public static PanelSpring Start(Panel panel, Vector3 target, float strength, Action? finished = null)
    {
        var spring = panel.Node.GetOrAdd<PanelSpring>();
        (spring.Target, spring.strength, spring.finished, spring.Enabled) = (target, strength, finished, true);
        return spring;
    }

    protected internal override void OnUpdate()
    {
        Vector3 next = Vector3.Lerp(Target, Node.LocalPosition, MathF.Exp(-strength * Time.RealDelta));
        bool hasArrived = Vector3.Distance(next, Target) < ArrivedWithin;
        Node.Require<Panel>().ScrollTo(hasArrived ? Target : next);
        if (hasArrived)
        {
            Enabled = false;
            finished?.Invoke();
        }
    }
}
