/*
 * Shows a cross promotion through the native service and turns the native messages into an event
 * and a callback. Show stores the continue action and passes the request on;
 * CrossPromotionDelegate later receives the ready, shown and closed messages. Shown and closed
 * pause and resume the music under the same caller value, so the two must stay a pair.
 */
namespace Harvel.ZQPlugins;

/// <summary>Shows the publisher's cross promotion through the native SDK.</summary>
public static class ZQPCrossPromotion
{
    private static readonly ZQPNativeService Impl = new(
        "getCrossPromotion",
        "ZQPCrossPromotion::AndroidImpl: failed to get native instance.",
        "ZQPCrossPromotion::Impl: failed to create native impl");

    private static Action? _onContinueAction;

    public static event Action<bool>? ReadyEvent;

    public static bool IsReady() => Impl.Ask("isReady");

    /// <summary>True when the promotion shows. The action runs at its close, or at once on a refusal.</summary>
    public static bool Show(string location, Action? onContinueAction)
    {
        // Stored before the native call, so that the close message finds the action of this show
        // and not of an earlier one.
        _onContinueAction = onContinueAction;
        return Impl.Show("show", location, onContinueAction);
    }

    /// <summary>Receives the native SDK's cross-promotion messages.</summary>
    public sealed class CrossPromotionDelegate : Component
    {
        public void OnCrossPromotionReady(string message)
        {
            Log.Info("CrossPromotionDelegate::OnCrossPromotionReady: " + message);
            if (Json.ReadObject(message) is not { } state)
            {
                // An unreadable message raises no event, so listeners keep the last state they
                // heard.
                return;
            }

            var loaded = state.FlagAt("loaded");
            if (loaded)
            {
                Log.Info("CrossPromotionDelegate::OnCrossPromotionReady: ready");
            }
            else
            {
                Log.Warning("CrossPromotionDelegate::OnCrossPromotionReady: not ready. error - " + state.TextAt("error"));
            }

            // Raised for both outcomes, so listeners also learn when the promotion is not ready.
            ReadyEvent?.Invoke(loaded);
        }

        public void OnCrossPromotionShown()
        {
            Log.Info("CrossPromotionDelegate::OnCrossPromotionShown: ");
            ZQPCore.SoundMgr.PauseGameMusic(true, ZQPSoundMgr.Caller.INTERSTITIAL);
        }

        public void OnCrossPromotionClosed()
        {
            Log.Info("CrossPromotionDelegate::OnCrossPromotionClosed: ");
            ZQPCore.SoundMgr.PauseGameMusic(false, ZQPSoundMgr.Caller.INTERSTITIAL);
            _onContinueAction?.Invoke();
        }
    }
}
