/// <summary>Turns its node slowly about its own vertical axis.</summary>
public sealed class NativeCampaignDemoSceneCubeRotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 2;

    protected override void OnUpdate() => Node.Turn(new Vector3(0, speed * Time.Delta, 0));
}
