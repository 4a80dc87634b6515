/// <summary>The popup that invites the player to the park, once a calendar day.</summary>
public class GameInvitationController : GamePopupBase
{
    /// <summary>The preference that is 1 once today's invitation has been answered.</summary>
    public const string mHadShowIncitationKey = "HadShowIncitationKey";

    private const float CheckIntervalSeconds = 1;

    public static bool HadShowInvitation = true;

    /// <summary>The controller that exists now, if one does.</summary>
    public static GameInvitationController? Instace;

    private GameData mData = null!;

    /// <summary>The player chose to go now.</summary>
    public bool NeedGoPark { get; set; }

    public bool IsInvitationEnable => !HadShowInvitation;

    /// <summary>Makes a controller from its template, and tells it whom to report its popup's end to.</summary>
    public static GameInvitationController? Create(string pTemplateName, OnPopupFinished pOnFinished)
    {
        var controller = Resources.Load<Template>(pTemplateName)?.Instantiate().Get<GameInvitationController>();
        controller?.mData = GameData.SharedData;
        controller?.onPopupFinished += pOnFinished;
        return controller;
    }

    /// <summary>Closes the popup as answered for today.</summary>
    public void CloseAfterClick()
    {
        HadShowInvitation = true;
        saveShowInvitation(1);
        ClosePopup();
    }

    public void saveShowInvitation(int pShowInvitation) => GameData.SetIntData(mHadShowIncitationKey, pShowInvitation);

    public void loadShowInvitation() => HadShowInvitation = GameData.GetBoolData(mHadShowIncitationKey);

    /// <summary>Makes the invitation due whenever the date differs from the saved one.</summary>
    public IEnumerator<Wait> CheckTime()
    {
        while (true)
        {
            if (mData.DailyPresentIntervalDays != 0)
            {
                mData.DailyRaceTicketSaveDate();
                mData.SaveRecord();
                HadShowInvitation = false;
                saveShowInvitation(0);
            }

            yield return Wait.Seconds(CheckIntervalSeconds);
        }
    }

    public void StopCheckTime() => StopRoutines(nameof(CheckTime));

    protected override void Init()
    {
        Instace = this;
        NeedGoPark = false;
        loadShowInvitation();
        StartRoutine(nameof(CheckTime), CheckTime());
    }

    protected override void OnDestroy()
    {
        if (Instace == this)
        {
            Instace = null;
        }
    }

    protected override void ProcessButtonClick(GameUISpriteIDButton? pButton)
    {
        if (pButton?.ButtonId is GameButtonId.Race_Pause_Continue or GameButtonId.Race_Pause_Close)
        {
            NeedGoPark = pButton.ButtonId == GameButtonId.Race_Pause_Continue;
            KRTool.FlurryNumberCount("Park_Scene_PopUp", "PopUp_Clicks", NeedGoPark ? "Go_Now" : "Later");
            CloseAfterClick();
        }
    }
}
