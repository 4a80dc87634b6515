/// <summary>Consumable and interactive items. The member names are hashed into the keys of saved counts.</summary>
public enum GameItemId
{
    /// <summary>
    /// The enum's default: a GameDragItemManager without a drag item on its node keeps this id.
    /// </summary>
    None = 0,

    /// <summary>
    /// Numbers run in blocks with gaps between them: Feed from 1, Bedroom from 10, Bathroom from
    /// 20, Clinic from 30, Park from 40 and Dress from 60.
    /// </summary>
    Feed_Carrot = 1,
    Feed_Coconut = 2,
    Feed_Cake = 3,
    Feed_Donut = 4,
    Feed_Ice = 5,

    Bedroom_Radio = 10,
    Bedroom_Nipple = 11,
    Bedroom_Clock = 12,
    Bedroom_Blankets = 13,
    Bedroom_Cubs = 14,
    Bedroom_Radio_2 = 15,
    Bedroom_Cubs_2 = 16,
    Bedroom_Blankets_2 = 17,

    Bathroom_Brush = 20,
    Bathroom_Sponge = 21,
    Bathroom_Showers = 22,
    Bathroom_Tower = 23,
    Bathroom_Perfume = 24,

    Clinic_Thermometer = 30,
    Clinic_Syringes = 31,
    Clinic_Heartbeat = 32,
    Clinic_Medication = 33,
    Clinic_Clips = 34,
    Clinic_DrugSpray = 35,
    Clinic_Magnifier = 36,
    Clinic_XrayMachine = 37,

    Park_Flower = 40,
    Park_Ball = 41,
    Park_Millionaire = 42,
    Park_Bubbles = 43,
    Park_Skipping = 44,
    Park_Balloon = 45,
    Park_Jump = 46,
    Park_Pumpkin = 47,
    Park_Jump_002 = 48,

    Dress_Blue = 60,
    Dress_Red = 61,

    /// <summary>
    /// From 100 up, clear of the blocks above, so those can grow without a clash.
    /// </summary>
    Scene_Gift = 100,
    Ticket_Park = 101,
    Ticket_Race = 102,
}
