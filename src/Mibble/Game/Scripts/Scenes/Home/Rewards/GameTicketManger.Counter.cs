// The three-slot counter of the town, and the flight of a new ticket into it. Both need the hub's interface.
public partial class GameTicketManger
{
    private const float GrowSeconds = 0.8f;
    private const float GrownScale = 0.8f;
    private const float FlightSeconds = 1.5f;
    private const float FlightAfterCameraSeconds = 1;
    private const float SlotScale = 0.3f;
    private const float EmptySlotAlpha = 0.5f;

    // The counter's slots and their highlights, first to third, as the town's interface names them.
    private static readonly string[] SlotNames = ["Ticke01", "Ticke02", "Ticke03"];
    private static readonly string[] SlotLightNames = ["Ticke01_light", "Ticke02_light", "Ticke03_light"];

    private Node? animTicket;

    public bool HasTicketsForRace => GetTicketNum(GameItemId.Ticket_Race) >= TicketsForRace;

    public void InitTicketNum()
    {
        Log.Info("init Ticket Num start");
        GetTicketNum(GameItemId.Ticket_Park);
        GetTicketNum(GameItemId.Ticket_Race);
        UpdateMapRaceTicketNum();
    }

    /// <summary>Lights a slot for each ticket, except for one that has yet to fly in.</summary>
    public void UpdateMapRaceTicketNum()
    {
        Log.Info("Find ticketOne");
        Log.Info("update race Ticket num");
        int landed = getNewticket ? mRaceTicket - 1 : mRaceTicket;
        for (int slot = 1; slot <= TicketsForRace; slot++)
        {
            Node.FindByName(SlotName(slot))?.Get<Sprite>()?.Color = Color.White.WithAlpha(slot <= landed ? 1 : EmptySlotAlpha);
        }

        Node.FindByName("Label - TickeNum")?.Get<Label>()?.Text = $"{mRaceTicket}/{TicketsForRace}";
    }

    /// <summary>Flies the newest ticket from the building that earned it into its slot.</summary>
    public IEnumerator<Wait> RaceTicketAnim(Node getTicketRoom)
    {
        // The sprite belongs to this town's interface, which the manager must not keep once the town is gone.
        try
        {
            var controller = GameMainController.SharedController;
            animTicket = Node.FindByName("Sprite_Ticket_FromOneRoomToOther");
            if (controller.mCurrSceneManager is not GameMainSceneManager hub || animTicket is not { } ticket)
            {
                yield break;
            }

            int count = GetTicketNum(GameItemId.Ticket_Race);
            var onScreen = controller.SceneMainCamera.WorldToScreen(getTicketRoom.Position);
            ticket.Position = controller.SceneUICamera.ScreenToWorld(onScreen with { Z = 0 });
            ticket.LocalScale = Vector3.Zero;
            ticket.Require<Sprite>().Alpha = 1;
            ticket.ScaleTo(new(GrownScale), GrowSeconds).Ease(Ease.Linear);
            yield return Wait.Seconds(GrowSeconds);

            ticket.ScaleTo(new(SlotScale), FlightSeconds).Ease(Ease.InOutExpo);
            var (seconds, ease) = (FlightSeconds, Ease.InOutExpo);
            if (GameData.SharedData.mGetTicketSceneId == GameSceneId.Singroom)
            {
                hub.CameraMoveToCenterPos(FlightSeconds);
                yield return Wait.Seconds(FlightSeconds);
                (seconds, ease) = (FlightAfterCameraSeconds, Ease.Linear);
            }

            if (SlotLight(count) is { } target)
            {
                ticket.MoveTo(target.Position, seconds).Ease(ease);
            }

            yield return Wait.Seconds(seconds);
            Land(ticket, count);
        }
        finally
        {
            animTicket = null;
        }
    }

    /// <summary>Fills the counter.</summary>
    public void OnClick()
    {
        Log.Info("Full Ticket");
        AddTicket(GameItemId.Ticket_Race, TicketsForRace);
        InitTicketNum();
    }

    private static string SlotName(int pSlot) => SlotNames[pSlot - 1];

    // A count outside the three slots, such as none yet, lights nothing.
    private static Node? SlotLight(int pSlot) =>
        SlotLightNames.ElementAtOrDefault(pSlot - 1) is { } name ? Node.FindByName(name) : null;

    private void Land(Node pTicket, int pCount)
    {
        KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
        pTicket.Require<Sprite>().Alpha = 0;
        getNewticket = false;
        InitTicketNum();
        for (int slot = 1; slot <= pCount; slot++)
        {
            SlotLight(slot)?.Get<AlphaTween>()?.Enabled = true;
        }
    }
}
