/// <summary>Destroys its node when the clip on it, or below it, has ended.</summary>
public class AnimationDestory : Component
{
    private ClipPlayer? mAnimation;

    protected override void OnFirstFrame() => mAnimation = Node.GetInChildren<ClipPlayer>();

    protected override void OnUpdate()
    {
        if (mAnimation.IsAlive() && !mAnimation.IsPlaying)
        {
            Node.Destroy();
        }
    }
}
