/// <summary>Marks the clinic's layout; it holds nothing and does nothing.</summary>
public class GameClinicData : Component
{
}
