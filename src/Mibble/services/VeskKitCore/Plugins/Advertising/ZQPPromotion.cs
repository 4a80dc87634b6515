namespace Harvel.ZQPlugins;

/// <summary>Shows the promotion stand through the native SDK.</summary>
public static class ZQPPromotion
{
    private static readonly ZQPNativeService Impl = new(
        "getPromotion",
        "ZQPPromotion::AndroidImpl: failed to get promotion native instance.",
        "ZQPPromotion::Impl: failed to create native impl");

    private static Action? _onContinueAction;

    public static event Action<bool>? ReadyEvent;

    public static bool IsReady() => Impl.Ask("isStandReady");

    /// <summary>True when the stand shows. The action runs at its close, or at once on a refusal.</summary>
    public static bool ShowStand(string location, Action? onContinueAction)
    {
        _onContinueAction = onContinueAction;
        return Impl.Show("showStand", location, onContinueAction);
    }

    /// <summary>Receives the native SDK's messages about the stand.</summary>
    public sealed class PromotionDelegate : Component
    {
        public void OnPromotionLoaded(string message)
        {
            Log.Info("PromotionDelegate::OnPromotionLoaded: " + message);
            if (Json.ReadObject(message) is { } state)
            {
                ReadyEvent?.Invoke(state.FlagAt("loaded"));
            }
        }

        public void OnPromotionClosed()
        {
            Log.Info("PromotionDelegate::OnPromotionClosed");
            _onContinueAction?.Invoke();
        }
    }
}
