/// <summary>Destroys its node when the particles on it have ended.</summary>
public class ParticleItem : Component
{
    protected override void OnUpdate()
    {
        if (Get<ParticleEmitter>() is { IsPlaying: false })
        {
            Node.Destroy();
        }
    }
}
