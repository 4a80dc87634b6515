namespace Harvel.Plugins.VESK;

/// <summary>Tells which experiment the player takes part in.</summary>
public interface IVeskExternalConfiguration : IVeskService
{
    bool Setup() => true;

    string GetExperimentGroup();

    IVeskExternalConfiguration? GetImplementation() => null;
}

/// <summary>This game runs no experiments.</summary>
public sealed class VeskExternalConfiguration(IVeskServiceManager manager) : VeskService(manager), IVeskExternalConfiguration
{
    public string GetExperimentGroup() => "";
}
