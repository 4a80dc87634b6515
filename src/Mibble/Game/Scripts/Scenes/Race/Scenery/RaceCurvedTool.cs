/// <summary>Holds the bend of the track's world, which the opponents' looks take on too, and can push a new one to the track.</summary>
public class RaceCurvedTool : Component
{
    public Vector4 mQOffset = new(0, -0.0015f, 0, 0);

    public Vector4 QOffset => mQOffset;

    /// <summary>Reaches the first material of each renderer.</summary>
    public void SetOffsetY(float y)
    {
        mQOffset.Y = y;
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.Material?.Set(Material.BendProperty, mQOffset);
        }
    }

    /// <summary>Reaches every material of each renderer.</summary>
    public void SetOffsetX(float x)
    {
        mQOffset.X = x;
        foreach (var material in Node.GetAllInChildren<Renderer>(includeInactive: true).SelectMany(renderer => renderer.Materials))
        {
            material.Set(Material.BendProperty, mQOffset);
        }
    }

    /// <summary>The track is laid out by the builder before this, and its materials take the bend from here.</summary>
    protected override void OnFirstFrame() => SetOffsetX(mQOffset.X);

    public void SetBrightness(float light)
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.Material?.Set("Brightness", light);
        }
    }
}
