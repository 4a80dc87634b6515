/// <summary>Where a scene shows the row of gesture hints: the first icon's place in UI units from the screen's middle, and the row's size.</summary>
public class GestureHintsPlace
{
    public Vector2 at;

    public float scale = 1;
}
