/// <summary>Blows the wind streaks sideways: scrolls its material's picture, wrapping back to the start.</summary>
public class GameRaceWindUvEffect : Component
{
    public bool mIsShouldChangeUv = true;

    /// <summary>In picture widths a second.</summary>
    public float mUvChangeSpeed = 1;

    public void ChangeUvEffect()
    {
        if (Get<Renderer>()?.Material is not { } material)
        {
            return;
        }

        float u = material.TextureOffset.X - (Time.Delta * mUvChangeSpeed);
        if (u < 0)
        {
            u = 1;
        }

        material.TextureOffset = new Vector2(u, 0);
    }

    protected override void OnUpdate()
    {
        if (mIsShouldChangeUv)
        {
            ChangeUvEffect();
        }
    }
}
