/// <summary>Gives its renderer one of several looks at random.</summary>
public class GameRaceCreateObstacleTexture : Component
{
    public Material[] mMaterials = [];

    protected override void OnFirstFrame()
    {
        if (mMaterials.Length > 0 && Get<Renderer>() is { } renderer)
        {
            renderer.Material = mMaterials[Dice.Range(0, mMaterials.Length)];
        }
    }
}
