using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

public enum VESKAudienceMode
{
    NON_CHILDREN,
    CHILDREN,
    MIXED_NON_CHILDREN,
    MIXED_CHILDREN,
    MIXED_UNKNOWN,
}

/// <summary>Tells whom the game is being played by.</summary>
public interface IVeskAudience : IVeskService
{
    IVeskAudience? GetImplementation() => null;

    bool Setup() => true;

    void SetBirthYear(int birthYear);

    /// <summary>-1 while the age still has to be asked for, otherwise 0: never a real age.</summary>
    int GetAge();

    VESKAudienceMode GetAudienceMode();
}

/// <summary>Answers from the privacy wrapper's age gate.</summary>
public sealed class VeskAudience(IVeskServiceManager manager) : VeskService(manager), IVeskAudience
{
    public void SetBirthYear(int birthYear) => ZQPPrivacySettings.SetAge(Time.Calendar.Year - birthYear);

    public int GetAge() => ZQPPrivacySettings.ShouldShowAgeGate() ? -1 : 0;

    public VESKAudienceMode GetAudienceMode() =>
        ZQPPrivacySettings.ShouldShowAgeGate() ? VESKAudienceMode.MIXED_UNKNOWN : VESKAudienceMode.CHILDREN;
}
