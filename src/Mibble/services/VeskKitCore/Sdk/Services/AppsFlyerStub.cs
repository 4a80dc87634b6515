/*
 * Declares the attribution service and a version of it that drops events: LogEvent returns false
 * whatever it is given, while GetImplementation still returns a non-null object.
 */
namespace Harvel.Plugins.VESK;

/// <summary>Takes attribution events.</summary>
public interface IVeskAppsFlyer : IVeskService
{
    IVeskAppsFlyer? GetImplementation();

    bool LogEvent(string eventName, Dictionary<string, object?>? eventParams);
}

/// <summary>An attribution service that sends nothing.</summary>
public sealed class AppsFlyerStub : IVeskAppsFlyer
{
    public IVeskAppsFlyer? GetImplementation() => this;

    public bool LogEvent(string eventName, Dictionary<string, object?>? eventParams) => false;
}
