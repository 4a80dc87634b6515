// The buttons, and the way into a building and out of it.
public partial class GameMainSceneManager
{
    /// <summary>
    /// Used by TransitionFromScene when the scene just left has a button in the tables but no
    /// building was found for it, so there is nothing to fly out of.
    /// </summary>
    private const float PauseWithoutFlightSeconds = 1;

    /// <summary>The camera's local pose when the player last left the town.</summary>
    public static Vector3 mBeforeEnterSceneTransPos;
    /// <summary>
    /// The angles that belong to the position above. RememberCameraPose writes both together, and
    /// being static they outlive this manager, so TransitionFromScene can fly back to them after
    /// another scene has been shown.
    /// </summary>
    public static Vector3 mBeforeEnterSceneTransRot;

    /// <summary>
    /// The same pairing read in two directions: scene to button finds the building to fly to,
    /// button to scene decides what a click opens and which buttons count as buildings.
    /// </summary>
    private readonly Dictionary<GameSceneId, GameButtonId> mSceneDicts = TownBuildings.ButtonsByScene();
    private readonly Dictionary<GameButtonId, GameSceneId> mButton2SceneDicts = TownBuildings.ScenesByButton();

    /// <summary>The buildings, which a tap reaches by a ray.</summary>
    private readonly Dictionary<GameButtonId, GameUISpriteIDButton> mButtonDicts = [];

    /// <summary>Their sign boards, which are clicked as any button is.</summary>
    private readonly Dictionary<GameButtonId, GameUISpriteIDButton> mButtonDicts_UI = [];

    /// <summary>
    /// Raised by TransitionEnterScene before the flight. It turns away a second tap and tells
    /// EnterGameScene that the pose has already been saved.
    /// </summary>
    private bool mIsEntering;

    /// <summary>The building that leads to a scene, if there is one.</summary>
    public GameUISpriteIDButton? BuildingOf(GameSceneId pSceneId) =>
        mSceneDicts.TryGetValue(pSceneId, out var id) ? mButtonDicts.GetValueOrDefault(id) : null;

    public override void EnterGameSceneWithAnimation(GameSceneId pSceneId)
    {
        // BuildingOf gives null both for a scene without a button and for a button that was not
        // found in the town. In either case the scene opens at once, without a flight or the
        // mIsEntering guard.
        if (BuildingOf(pSceneId) != null)
        {
            StartRoutine(TransitionEnterScene(pSceneId));
        }
        else
        {
            EnterScene(pSceneId);
        }
    }

    public override void EnterGameScene(GameSceneId pSceneId)
    {
        // The way back needs a pose also when no flight led in.
        if (!mIsEntering)
        {
            // After a flight the camera stands at the building, so saving then would overwrite the
            // pose from before the flight and the way back would end in the wrong place.
            RememberCameraPose();
        }

        base.EnterGameScene(pSceneId);
    }

    public void EnterScene(GameSceneId pEnterSceneId) => EnterGameScene(pEnterSceneId);

    /// <summary>
    /// Handles clicks on interface buttons and sign boards as well as taps on buildings and on the
    /// thought bubble, which pass their building in here. Whatever the button, the bubble is sent
    /// away first.
    /// </summary>
    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        mData.mJustFirstGuidToSelectBack = false;
        StartHidePrompt();
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_ForParent:
                KRTool.FlurryNumberCount("Map", "Clicks", "For_Parents");
                GamePluginManager.ShareManager.ShowForParents();
                break;
            case GameButtonId.Common_TermsOfUse:
                GamePluginManager.ShareManager.ShowTermsOfUse();
                break;
            case GameButtonId.Common_SelectKitty:
                StartRoutine(TransitionEnterScene(GameSceneId.Select));
                break;
            case GameButtonId.Main_Start:
                KRTool.FlurryNumberCount("Cover_Page", "Clicks", "Play");
                StartRoutine(MainUIDisappearAnimPlay());
                break;
            // Has to stand above the table lookup. Without tickets the click leads to the tip for
            // the Feed scene; with tickets the guard fails and the button is looked up in the
            // table like any other.
            case GameButtonId.Map_Race when !GameTicketManger.Instance().HasTicketsForRace:
                StartRoutine(nameof(EnterNextSceneOnTip), EnterNextSceneOnTip(GameSceneId.Feed));
                break;
            case var id when mButton2SceneDicts.TryGetValue(id, out var scene):
                KRTool.FlurryNumberCount("Map_Scene_Clicks", "Scene_Name", mData.mSceneName[scene] + "_unlocked");
                StartRoutine(TransitionEnterScene(scene));
                break;
            default:
                base.ProcessButtonClick(pButton);
                break;
        }

        return true;
    }

    /// <summary>
    /// Runs once for the town model and once for the sign boards, each with its own dictionary.
    /// Buttons whose id leads to no scene are left out, and if two share an id the later one
    /// replaces the earlier.
    /// </summary>
    private void CollectBuildingButtons(Node pRoot, Dictionary<GameButtonId, GameUISpriteIDButton> pButtons)
    {
        foreach (var button in pRoot.GetAllInChildren<GameUISpriteIDButton>())
        {
            if (mButton2SceneDicts.ContainsKey(button.ButtonId))
            {
                pButtons[button.ButtonId] = button;
            }
        }
    }

    /// <summary>
    /// Searches from the building up through its parents for the clip player. Null means either no
    /// building or no animation, and callers that care ask BuildingOf to tell the two apart.
    /// </summary>
    private ClipPlayer? AnimatedRootOf(GameSceneId pSceneId) => BuildingOf(pSceneId)?.Node.GetInParents<ClipPlayer>();

    private void RememberCameraPose() =>
        (mBeforeEnterSceneTransPos, mBeforeEnterSceneTransRot) = (CameraTrans.LocalPosition, CameraTrans.LocalEulerAngles);

    private IEnumerator<Wait> TransitionEnterScene(GameSceneId pEnterSceneId)
    {
        // Only the first request gets through. Taps that arrive during the flight, or once play
        // has ended, finish here without touching the saved pose.
        if (mIsEntering || HasPlayEnded)
        {
            yield break;
        }

        mIsEntering = true;
        StopVisitRoutines();
        SetMapGestureActive(false);
        HideBothTips();
        // Must come before SceneTransAnimation moves the camera, because EnterGameScene will not
        // save the pose again while mIsEntering is set.
        RememberCameraPose();
        mGameMainController.ShowOrHideAppShelf(false);
        yield return Wait.For(SceneTransAnimation(pEnterSceneId));
    }

    private IEnumerator<Wait> SceneTransAnimation(GameSceneId pEnterSceneId)
    {
        mPlayStatus = PlayStatus.Animationing;
        if (AnimatedRootOf(pEnterSceneId) is { } root)
        {
            yield return Wait.For(TownBuildings.FlyInto(root, CameraTrans));
        }
        else if (BuildingOf(pEnterSceneId) != null)
        {
            Log.Warning("The 3D button don't have any animation in parent root object!");
        }

        // Reached in all cases: after the flight, after the warning when the building has no
        // animation, and directly for a scene without a building, such as Select when the table
        // has none.
        EnterScene(pEnterSceneId);
    }

    /// <summary>
    /// Gives the flight out its starting point: InitUI puts the camera at the building, and
    /// TransitionFromScene later flies from there to the saved pose. Without an animated root or a
    /// pose for it the camera stays where it is.
    /// </summary>
    private void PutCameraAtBuildingJustLeft()
    {
        if (AnimatedRootOf(mGameMainController.PreSceneID) is { } root && TownBuildings.CameraPoseOf(root) is { } pose)
        {
            PutCamera(pose.LocalPosition, pose.LocalEulerAngles);
        }
    }

    private IEnumerator<Wait> TransitionFromScene()
    {
        mPlayStatus = PlayStatus.Animationing;
        var previous = mGameMainController.PreSceneID;
        if (AnimatedRootOf(previous) != null)
        {
            TownBuildings.Fly(CameraTrans, mBeforeEnterSceneTransPos, mBeforeEnterSceneTransRot);
            // Fly only starts the movement, so this wait keeps the mask call and the change to
            // Play until the flight time has passed.
            yield return Wait.Seconds(TownBuildings.FlightSeconds);
        }
        else if (mSceneDicts.ContainsKey(previous) && BuildingOf(previous) == null)
        {
            yield return Wait.Seconds(PauseWithoutFlightSeconds);
            mUiRootTrans?.LocalScale = Vector3.One;
        }

        // Every path ends here, also for a previous scene that has no button at all, which gets
        // neither flight nor pause.
        mGameMainController.HideScreenMask();
        mPlayStatus = PlayStatus.Play;
    }
}
