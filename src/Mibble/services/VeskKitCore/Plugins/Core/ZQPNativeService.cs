namespace Harvel.ZQPlugins;

/// <summary>A wrapper's implementation: its Java service object, nothing when switched off, or none off the phones.</summary>
/// <param name="getter">The service manager's method that hands the Java object out.</param>
/// <param name="noJavaObject">The error logged when the service manager hands no Java object out.</param>
/// <param name="noImpl">The error logged on a platform that has no native SDK.</param>
/// <param name="isIncluded">The wrapper's flag among the included services, if it has one.</param>
internal sealed class ZQPNativeService(
    string getter,
    string noJavaObject,
    string noImpl,
    Func<ZQPIncludedServicesAsset, bool>? isIncluded = null)
{
    private bool? _isSwitchedOff;
    private JavaObject? _javaObject;

    /// <summary>Whether the build leaves the service out. The answer of the first use is kept.</summary>
    public bool IsSwitchedOff =>
        _isSwitchedOff ??= ZQPCore.IncludedServices is { } services && isIncluded?.Invoke(services) == false;

    /// <summary>The Java object; null when the service is switched off or, after an error in the log, cannot be had.</summary>
    public JavaObject? Java
    {
        get
        {
            if (_javaObject is not null || IsSwitchedOff || !HasImpl())
            {
                return _javaObject;
            }

            _javaObject = ZQPCore.Internal.GetServiceJavaObject(getter);
            if (_javaObject is null)
            {
                Log.Error(noJavaObject);
            }

            return _javaObject;
        }
    }

    /// <summary>False, with an error in the log, on a platform that has no native SDK.</summary>
    public bool HasImpl()
    {
        if (IsSwitchedOff || ZQPCore.HasNativeSide)
        {
            return true;
        }

        Log.Error(noImpl);
        return false;
    }

    /// <summary>The answer to a yes-or-no method; false without the Java object.</summary>
    public bool Ask(string method, params object?[] arguments) => Java?.Call<bool>(method, arguments) ?? false;

    /// <summary>Asks for a show. No close message follows a refusal, so <paramref name="refused"/> runs in its place.</summary>
    public bool Show(string method, string location, Action? refused)
    {
        if (!HasImpl())
        {
            return false;
        }

        if (Ask(method, location))
        {
            return true;
        }

        refused?.Invoke();
        return false;
    }
}
