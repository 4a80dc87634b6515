public partial class GameSceneManagerBase
{
    /// <summary>
    /// The pool for Non. Each of these has both a text and an event in TipFor, so a random proposal
    /// is labelled and counted; a scene added here needs its own arm there.
    /// </summary>
    private static readonly GameSceneId[] CareScenes =
        [GameSceneId.Bathroom, GameSceneId.Bedroom, GameSceneId.Clinic, GameSceneId.Feed];

    /// <summary>Proposes a scene in the tip dialog and goes there if the player agrees. Non proposes any care scene.</summary>
    public IEnumerator<Wait> EnterNextSceneOnTip(GameSceneId pTargetSceneId)
    {
        var controller = mGameMainController;
        var target = pTargetSceneId == GameSceneId.Non ? Dice.Pick(CareScenes) : pTargetSceneId;
        // This must come before IsEnterRace is cleared below, since the text for Feed depends on
        // that flag.
        var (textKey, eventName) = TipFor(target);
        // A target without a text, such as Park, leaves the label as it stands.
        if (textKey != null)
        {
            controller.tipLabel = Localization.Get(textKey);
        }

        CountTipClick(eventName, "Popup_Opened");
        controller.TipTargetId = target;
        yield return StartRoutine(controller.ShowOrHideTip(true, true, null));

        controller.IsEnterRace = false;
        // ShouldGoNewScene is read only once the dialog is down, when the player's answer is in.
        yield return Wait.Until(() => !controller.IsTipShow);

        if (controller.ShouldGoNewScene)
        {
            controller.ShowOrHideAppShelf(false);
            EnterGameSceneWithAnimation(target);
        }

        CountTipClick(eventName, controller.ShouldGoNewScene ? "Go" : "Close");
    }

    private static void CountTipClick(string? pEvent, string pClick)
    {
        if (pEvent != null)
        {
            KRTool.FlurryNumberCount(pEvent, "Clicks", pClick);
        }
    }

    /// <summary>
    /// Feed after a race, with IsEnterRace set, gives "txt_tip_goFeed", otherwise
    /// "txt_tip_ticket_race_notfull", both under one event. Dress has a text but no event, so its
    /// clicks go uncounted.
    /// </summary>
    private (string? TextKey, string? Event) TipFor(GameSceneId pTarget) => pTarget switch
    {
        GameSceneId.Dress => ("txt_novice_teach_tip01", null),
        GameSceneId.Feed =>
            (mGameMainController.IsEnterRace ? "txt_tip_goFeed" : "txt_tip_ticket_race_notfull", "Popup_RaceClick_to_Feeding"),
        GameSceneId.Bedroom => ("txt_tip_goBedroom", "Popup_RaceEnd_to_BedRoom"),
        GameSceneId.Bathroom => ("txt_tip_goSpa", "Popup_RaceEnd_to_Shower"),
        GameSceneId.Clinic => ("txt_tip_goClinic", "Popup_RaceEnd_to_Doctor"),
        GameSceneId.Race => ("txt_tip_goRace", "Popup_FeedingEnd_to_Race"),
        _ => (null, null),
    };
}
