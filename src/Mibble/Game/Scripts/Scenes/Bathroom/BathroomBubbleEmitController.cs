/// <summary>Lets bubbles rise through the bathroom now and then. Each one bursts when it is tapped.</summary>
public class BathroomBubbleEmitController : Component
{
    public Template? targetBubblePrefab;
    public bool creatOnAwake = true;
    public float minDuration = 1;
    public float maxDuration = 2;
    /// <summary>
    /// A point in time, not a length: at time 10 a draw of 1.5 puts the next bubble at 11.5.
    /// </summary>
    public float mEmitDuration;
    public float minLifeTime = 5;
    public float maxLifeTime = 8;
    public float mLifeTime;
    public float minTargetScale = 0.1f;
    public float maxTargetScale = 0.3f;
    public float targetScale;
    public float minTargetMoveSpeed = 0.3f;
    public float maxTargetMoveSpeed = 0.8f;

    /// <summary>The range of a new bubble's world x.</summary>
    public Vector2 targetPosX;

    /// <summary>The range of a new bubble's world z.</summary>
    public Vector2 targetPosZ;

    /// <summary>
    /// Starts a bubble at world height 0 and draws its place, speed, scale and lifetime at random.
    /// Without a template nothing happens.
    /// </summary>
    public void EmitBubble()
    {
        if (targetBubblePrefab == null)
        {
            return;
        }

        var bubble = targetBubblePrefab.Instantiate(new Vector3(Between(targetPosX), 0, Between(targetPosZ)), Quaternion.Identity);
        // Keeping the world pose holds the drawn x and z; the scale, set afterwards, is local to
        // this node.
        bubble.SetParent(Node, keepWorldPose: true);
        bubble.GetOrAdd<ObjectLookAtMainCamera>().mMoveSpeed = Dice.Range(minTargetMoveSpeed, maxTargetMoveSpeed);
        targetScale = Dice.Range(minTargetScale, maxTargetScale);
        bubble.LocalScale = new Vector3(targetScale);
        mLifeTime = Dice.Range(minLifeTime, maxLifeTime);
        // A tap only deactivates the bubble; this timer destroys it, after 5 to 8 s by default.
        bubble.DestroyAfter(mLifeTime);
    }

    protected override void OnUpdate()
    {
        if (creatOnAwake && Time.Now > mEmitDuration)
        {
            mEmitDuration = Time.Now + Dice.Range(minDuration, maxDuration);
            EmitBubble();
        }

        // Works with creatOnAwake off too and leaves the timed schedule alone.
        if (Input.WentDown(Key.W))
        {
            EmitBubble();
        }
    }

    private static float Between(Vector2 range) => Dice.Range(range.X, range.Y);
}
