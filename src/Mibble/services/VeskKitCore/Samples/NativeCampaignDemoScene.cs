/// <summary>Marks the scene that demonstrates the native campaign.</summary>
public sealed class NativeCampaignDemoScene : Component;
