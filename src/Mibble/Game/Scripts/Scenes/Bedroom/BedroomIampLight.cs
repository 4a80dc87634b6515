/// <summary>The bedside lamp's light, which can be switched on and off.</summary>
public class BedroomIampLight : Component
{
    public Node? mLight;
    private bool mIsLight;

    public bool IsLight
    {
        get => mIsLight;
        set
        {
            mIsLight = value;
            mLight?.Active = value;
        }
    }
}
