/// <summary>Owns the ticket counts. Three race tickets open the race.</summary>
public partial class GameTicketManger : Component
{
    public const int TicketsForRace = 3;

    /// <summary>A race ticket was earned and has not yet flown into its slot in the town.</summary>
    public static bool getNewticket;

    /// <summary>The town must run its ticket step.</summary>
    public static bool needShowTicketAnim;

    public int mParkTicket;
    public int mRaceTicket;

    private static GameTicketManger? mShareTicketManger;

    public static GameTicketManger Instance() => mShareTicketManger =
        mShareTicketManger.IfAlive() ?? new Node("GameTicketManger") { KeptAcrossLevels = true }.Add<GameTicketManger>();

    public int GetTicketNum(GameItemId ticketType) => ticketType switch
    {
        GameItemId.Ticket_Race => mRaceTicket = GameData.SharedData.GetConsumeRemainingCount(ticketType),
        GameItemId.Ticket_Park => mParkTicket = GameData.SharedData.GetConsumeRemainingCount(ticketType),
        _ => 0,
    };

    public void AddTicket(GameItemId ticketType, int addnum)
    {
        if (ticketType == GameItemId.Ticket_Race)
        {
            addnum = Math.Min(addnum, TicketsForRace - GetTicketNum(ticketType));

            // Only a ticket that was really added flies: otherwise the town would replay the last one's flight.
            if (addnum > 0)
            {
                getNewticket = needShowTicketAnim = true;
                GameData.SharedData.mGetTicketSceneId = GameMainController.CurSceneId;
            }
        }

        if (ticketType is GameItemId.Ticket_Race or GameItemId.Ticket_Park)
        {
            GameData.SharedData.AddConsumeRemainingCount(ticketType, addnum);
        }
    }
}
