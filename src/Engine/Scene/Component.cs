namespace Mibble.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>.</summary>
public abstract partial class Component : SceneObject
{
    private bool enabled = true;
    private bool created;
    private bool ending;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no first frame and no updates; its routines go on.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Whether this is enabled on an active node: true from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>The scene's lists in which this component stands now.</summary>
    internal Callbacks Listed { get; set; }

    /// <summary>The first component of a type on the same node.</summary>
    public T? Get<T>() where T : class => Node.Get<T>();

    public sealed override void DestroyNow()
    {
        if (ending)
        {
            return;
        }

        End();
        Node.Remove(this);
    }

    public override string ToString() => $"{GetType().Name}({Node?.Name})";

    /// <summary>Runs inside instantiation, once the whole tree and its authored fields stand, active or not.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs once before the first update, in hierarchy order; waits for first activation.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Lets a copy take state that is not authored, before its <see cref="OnCreate"/>.</summary>
    /// <param name="source">The component of the same type that was copied.</param>
    /// <param name="counterpart">Gives the copy of a node of the copied tree, and any other node as it is.</param>
    protected internal virtual void OnCopied(Component source, Func<Node, Node> counterpart)
    {
    }

    internal void Create()
    {
        if (created || ending)
        {
            return;
        }

        created = true;
        Guard.Run(static component => component.OnCreate(), this);
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool running = created && !ending && enabled && Node.ActiveInHierarchy;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            World.Scene.Enlist(this);
            Guard.Run(static component => component.OnEnabled(), this);
        }
        else
        {
            Guard.Run(static component => component.OnDisabled(), this);
        }
    }

    internal void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        RefreshRunning();
        if (created)
        {
            Guard.Run(static component => component.OnDestroy(), this);
        }

        StopAllRoutines();
        IsDestroyed = true;
    }
}
