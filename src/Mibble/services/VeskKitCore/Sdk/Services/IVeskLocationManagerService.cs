namespace Harvel.Plugins.VESK;

/// <summary>Shows advertising placements by name. Attributes are 0 for none, 1 for the silent stand, 2 for the others.</summary>
public interface IVeskLocationManagerService : IVeskService
{
    bool Setup();

    long Show(string location);

    long LocationStatus(string location);

    bool IsLocationReady(string location);

    bool IsViewVisible();

    void ReportLocation(string location) { }

    IVeskLocationManagerService? GetImplementation() => null;

    string GetLocations();

    void LevelOfFirstPopupStatus(bool enabled) { }
}
