namespace Harvel.ZQPlugins;

/// <summary>The platform's side of <see cref="ZQPCore"/>.</summary>
public interface IZQPCore
{
    void Setup();

    bool OnBackPressed();

    bool IsConnectedToTheInternet();

    bool IsRemoteConfigExistAndEnabled();

    long GetSessionNumber();
}

/// <summary>What the wrappers and the SDK manager need of the core beyond its public face.</summary>
public interface IZQPCoreInternal
{
    JavaObject? GetServiceJavaObject(string name);

    JavaObject? GetCurrentActivity();

    JavaObject? GetServiceManager();

    string GetPackageInfo();

    string? GetConfigurationJson(string serviceName);
}
