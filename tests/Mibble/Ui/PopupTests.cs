/*
 * Opens popups and works them with clicks and the back key, checking that each finishes once,
 * frees the screen and leaves the right answer behind. The constructor gives the shared controller
 * a screen root and a mask to put popups on, and resets the saved game data. Showing is a routine,
 * so a test starts it, runs the clock until the popup has opened, answers, and runs again until it
 * has closed. Finishes are counted in one field, because a popup closed in two ways must still
 * report only once.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>The popups, on their real templates and worked by the pointer.</summary>
public sealed class PopupTests : GameUiTest
{
    private int finishes;

    public PopupTests()
    {
        Controller.mScreenRootTrans = AddRoot(Layer.Screen, cameraDepth: 2);
        var mask = new Node("Mask", Controller.mScreenRootTrans);
        mask.Add(new TextureWidget { Size = new Vector2(2000), AutoCollider = true });
        Controller.mScreenMask = mask.Add<KiruUIScreenMask>();
        // The mask is far larger than the interface, so it starts with its collider off to let
        // clicks through.
        Controller.mScreenMask.ColliderEnabled = false;
        Localization.Language = "language_en";
        GameData.SharedData.Init();
        // Cleared so that the stored answer decides whether the rating popup opens; the test of a
        // new version sets it again.
        GameData.SharedData.IsFristCheckNewVersion = false;
    }

    [Fact]
    public void APopupWithoutATransitionFinishesOnceAndReleasesTheOwnerThatWaitsForIt()
    {
        var popup = new Node("Popup").Add(new GamePopupBase { mPopupObjectPrefabs = new Template("Plain", _ => { }) });
        popup.onPopupFinished += () => finishes++;
        Controller.StartRoutine("show", popup.ShowPopup(false));
        // Asking twice while the popup is opening must still make only one "Plain" object.
        Controller.StartRoutine(popup.ShowPopup(false));
        Step(3);
        Assert.Single(Controller.mScreenRootTrans.Children, child => child.Name.StartsWith("Plain"));
        Assert.True(Controller.ScreenPopupIsShowing);

        popup.ProcessBackEvent();
        Assert.Equal(1, finishes);
        // The back key has already finished the popup, so this call must not report again.
        popup.ClosePopup();
        Step(3);

        Assert.Equal(1, finishes);
        Assert.False(Controller.HasRoutine("show") || Controller.ScreenPopupIsShowing || popup.IsAlive());
        // The one child left is the mask from the constructor.
        Assert.Single(Controller.mScreenRootTrans.Children);
    }

    [Fact]
    public void APopupIgnoresTheBackKeyUntilItHasAppearedAndCanBeShownAgain()
    {
        var popup = new Node("Popup").Add(new GamePopupBase { mPopupObjectPrefabs = Resources.Load<Template>("kit_popup") });
        popup.onPopupFinished += () => finishes++;
        for (int shown = 0; shown < 2; shown++)
        {
            popup.StartRoutine(popup.ShowPopup(needScreenMaskFade: shown == 1));
            Run(0.1f);
            // After 0.1 s the popup is still appearing, so this press is lost and the count below
            // stays as it was.
            popup.ProcessBackEvent();
            Run(1.1f);
            // The controller's flag is expected in the first round only, the one without the mask
            // fade. The mask is half opaque in both.
            Assert.Equal((shown, shown == 0), (finishes, Controller.ScreenPopupIsShowing));
            Assert.Equal(0.5f, Controller.mScreenMask.MaskColor.A);

            popup.ProcessBackEvent();
            Run(1);
            Assert.Equal((shown + 1, false), (finishes, popup.PopupIsProcessing));
        }
    }

    [Theory]
    [InlineData("Later", 0, 0)]
    [InlineData("Close", 0, 0)]
    [InlineData("Remind Close", 1, 0)]
    [InlineData("Remind Remind Later", 0, 0)]
    [InlineData("Rate", 1, 1)]
    [InlineData("Rate Rate", 1, 1)]
    public void RateUsRemembersTheAnswer(string buttons, int stored, int pagesOpened)
    {
        Device.Settings = new Settings { StoreAppAddress = "https://store.example/app" };
        var popup = ShowRateUs();
        var opened = ((HeadlessDeviceHost)Device.Host).Opened;

        Array.ForEach(buttons.Split(' '), Click);
        // The page opens only while the popup closes, not at the click.
        Assert.Empty(opened);
        Run(1);

        // The default of -1 tells a stored 0 from an answer never written.
        Assert.Equal((stored, pagesOpened, 1), (Prefs.GetInt("isShowPopupLater", -1), opened.Count, finishes));
        Assert.False(popup.IsAlive() || Controller.ScreenPopupIsShowing);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void RateUsStaysAwayOnceRefusedUnlessTheVersionIsNew(bool isNewVersion, int finishesAtOnce)
    {
        Prefs.SetInt("isShowPopupLater", 1);
        GameData.SharedData.IsFristCheckNewVersion = isNewVersion;

        var popup = ShowRateUs();

        // A refused popup finishes and is gone within the second that ShowRateUs waits. A new
        // version lets it open once more and uses up the flag.
        Assert.Equal((finishesAtOnce, isNewVersion, isNewVersion), (finishes, popup.IsAlive(), Controller.ScreenPopupIsShowing));
        Assert.False(GameData.SharedData.IsFristCheckNewVersion);
    }

    [Theory]
    [InlineData("Go", "Stay", true)]
    [InlineData("Stay", "Go", false)]
    public void TheTipDialogShowsThePetAndTakesOnlyTheFirstAnswer(string first, string second, bool goes)
    {
        GameData.SharedData.CurSelectKittyIndex = 4;
        (Controller.tipLabel, Controller.TipTargetId) = ("Bath time", GameSceneId.Bathroom);
        Controller.StartRoutine(Controller.ShowOrHideTip(true, true, null));
        Run(1);
        var dialog = Controller.Controller!;
        Assert.Equal(
            ("map_avatar_006", "icon_bathroom", "Bath time"),
            (dialog.targetPuppySprite.SpriteName, dialog.targetSceneSprite?.SpriteName, dialog.targetTipLabel.Text));

        Click(first);
        // Neither the second button nor the back key may overturn the first answer, though both
        // come before the dialog has closed.
        Click(second);
        dialog.ProgressBackEvent();
        Run(1);

        Assert.Equal(goes, Controller.ShouldGoNewScene);
        Assert.False(dialog.IsAlive() || Controller.IsTipShow || Controller.ScreenPopupIsShowing);
    }

    [Fact]
    public void ThePromptShowsAnItemAndReportsEachClickOnce()
    {
        var item = AddSprite(-300, -400, picture: "b").Node.Add<GameUIDragDropItem>();
        var prompt = Resources.Load<Template>("prompt_bubble")!.Instantiate(Root).Require<GamePrompt>();
        int clicks = 0;
        prompt.onFeedPromptClicked += () => clicks++;

        prompt.SetPromptSprite([item]);
        prompt.SetPromptSprite([item]);
        // An empty list leaves the current item in place, and setting the same item twice must not
        // double the click report.
        prompt.SetPromptSprite([]);
        Step();
        Click("Bubble");

        Assert.Equal((item, "kit/b", 1), (prompt.mCurItem, prompt.categorySprite.Image, clicks));
        Assert.Equal(new Vector2(60), prompt.categorySprite.Size);
    }

    private GameRetaus ShowRateUs()
    {
        var popup = Resources.Load<Template>("common_retaus")!.Instantiate().Require<GameRetaus>();
        // Subscribed before the clock runs, so a popup that finishes while opening is counted too.
        // The popup returned may then already be destroyed.
        popup.onPopupFinished += () => finishes++;
        Run(1);
        return popup;
    }

    private void Click(string name)
    {
        // Popups hang under another root, so the button's world position is turned into Root's
        // units, which the pointer uses. The name must belong to a living node, or the lookup
        // gives null and the test fails here.
        Vector3 point = Root.ToLocalPoint(Node.FindByName(name)!.Position);
        Click(point.X, point.Y);
    }
}
