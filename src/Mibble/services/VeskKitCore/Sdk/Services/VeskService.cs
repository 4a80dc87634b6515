namespace Harvel.Plugins.VESK;

/// <summary>What all services of the SDK have in common.</summary>
public interface IVeskService
{
    /// <summary>Tells the service that the native SDK has started.</summary>
    void veskStartedEvent() { }
}

/// <summary>A service that the manager makes by its class name, giving itself as the one argument.</summary>
public abstract class VeskService(IVeskServiceManager manager) : IVeskService
{
    public IVeskServiceManager Manager => manager;

    protected static VeskEventSystem? Hub => VeskEventSystem.Instance;
}
