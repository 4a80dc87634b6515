namespace Harvel.Plugins.VESK;

/// <summary>A component of which there is one, made on first use and kept across level loads.</summary>
public abstract class VeskSingleton<T> : Component
    where T : VeskSingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>The one instance; null once it has been destroyed, so that late callers do not make another.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null;
            }

            // A component records itself as it is created, so when none is recorded there is none to look for.
            lock (_lock)
            {
                return _instance ?? new Node(typeof(T).Name).Add<T>();
            }
        }
    }

    protected override void OnCreate()
    {
        if (_instance.IsAlive())
        {
            Node.DestroyNow();
            applicationIsQuitting = false;
            return;
        }

        Node.KeptAcrossLevels = true;
        _instance = (T)this;
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
