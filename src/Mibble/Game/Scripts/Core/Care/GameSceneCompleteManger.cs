/*
 * Runs the reward at the end of a care scene as one named routine on a node made for it.
 * PlayComplete starts the routine, and StopCompletePrograss ends it by the same name. It waits for
 * the scene transition, plays fireworks and the pet's animations, then opens one popup, for a gift
 * or a ticket. The popup's finish event, not the routine, leads back to the map.
 */
using KiruCommon.GlobalCommon;

/// <summary>The end of a care scene: fireworks, the pet's joy, a race ticket or a gift, and the way back to the town.</summary>
public class GameSceneCompleteManger : Component
{
    private const string MapButtonName = "UI - Sprite Button (Id) - Map";
    private const string GiftButtonName = "UI - Sprite Button - Gift";

    private Template? mFireWorkPrefab;

    private static GameMainController Controller => GameMainController.SharedController;

    /// <summary>The manager belongs to the scene's level, and goes with it.</summary>
    public static GameSceneCompleteManger CreatManager() => new Node("GameSceneCompleteManger").Add<GameSceneCompleteManger>();

    public static void PlayComplete()
    {
        var manager = CreatManager();
        manager.StartRoutine(nameof(CompleteWithGift), manager.CompleteWithGift());
    }

    public void StopCompletePrograss() => StopRoutines(nameof(CompleteWithGift));

    public IEnumerator<Wait> CompleteWithGift()
    {
        var mapButton = Node.FindByName(MapButtonName);
        // With its collider off, the map button can't be clicked during the sequence; the popup
        // takes over the way out.
        mapButton?.Get<Collider>()?.Enabled = false;
        yield return Wait.Until(() => Controller.SceneSwitchTransitionFinished);

        mFireWorkPrefab = Resources.Load<Template>("Puppy_fireworks_001");
        var fireworks = KiruGlobalDefs.AddChild(Controller.UIRootTrans, mFireWorkPrefab);
        fireworks.LocalPosition = new(0, 100, 0);
        KRAudioPlayer.PlayAudio(GameAudioType.FireWork_Audio);

        var animations = GameData.SharedData.GetCompleteAnimData();
        if (Node.FindComponents<KiruRoleIdleAnimationPlayer>() is [var pet, ..])
        {
            StartRoutine(pet.InsertTargetAnimations(animations));
            // Waits for the summed length of the animations, so the popup follows the last one.
            // Without a pet the reward comes at once.
            yield return Wait.Seconds(animations.Sum(pet.GetAnimationLength));
        }

        // The count is read before a ticket is added, so the award that reaches TicketsForRace
        // still shows a ticket.
        if (GameTicketManger.Instance().GetTicketNum(GameItemId.Ticket_Race) >= GameTicketManger.TicketsForRace)
        {
            var giftButton = Node.FindByName(GiftButtonName);
            giftButton?.RotateTo(Vector3.Zero, 0.5f).Ease(Ease.Linear).Local();
            ShowPopup(giftButton ?? mapButton).mPicture.Require<Sprite>().SpriteName = "common_gift";
            GameData.SharedData.GiftAdd(1);
        }
        else
        {
            GameTicketManger.Instance().AddTicket(GameItemId.Ticket_Race, 1);
            ShowPopup(mapButton);
        }

        fireworks.Destroy();
    }

    private static GameTicketEffect ShowPopup(Node? pFlightTarget)
    {
        var popup = KiruGlobalDefs.AddChild(Controller.UIRootTrans, Resources.Load<Template>("Ticket_Effect")).Require<GameTicketEffect>();
        popup.DisappearTransform = pFlightTarget;
        // The scene hears of the reward before the map is entered. A current manager of another
        // type is passed over.
        popup.mOnGiftFinished += () =>
        {
            (Controller.mCurrSceneManager as GameStatusSceneManagerBase)?.OnRewardCollected();
            Controller.EnterMap();
        };
        popup.StartRoutine(popup.Appear());
        return popup;
    }
}
