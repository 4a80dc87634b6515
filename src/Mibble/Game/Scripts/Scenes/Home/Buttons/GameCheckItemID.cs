/// <summary>Marks an entry of a care check list with the item whose completion it shows.</summary>
public class GameCheckItemID : Component
{
    public GameItemId itemID;
}
