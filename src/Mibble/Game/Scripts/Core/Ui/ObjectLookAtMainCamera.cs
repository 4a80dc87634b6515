/// <summary>A floating thing, such as a soap bubble, that rises facing the camera and bursts when it is tapped.</summary>
public class ObjectLookAtMainCamera : Component
{
    private const float NearestSquaredDistance = 0.01f;
    private const float ExplosionSeconds = 1;

    /// <summary>The main camera's node unless set.</summary>
    public Node? mCameraTrans;

    public float mLookAtSpeed = 20;
    public Template? selfExplosionPrefab;

    /// <summary>The speed upwards.</summary>
    public float mMoveSpeed { get; set; }

    public void GetTapMessage()
    {
        if (selfExplosionPrefab?.Instantiate(Node.Position, Quaternion.Identity) is { } explosion)
        {
            explosion.GetInChildren<ParticleEmitter>()?.Play();
            explosion.DestroyAfter(ExplosionSeconds);
        }

        Node.Active = false;
    }

    protected override void OnFirstFrame() => mCameraTrans ??= Camera.Main?.Node;

    protected override void OnUpdate()
    {
        Node.Position += Vector3.UnitY * (mMoveSpeed * Time.Delta);
        Vector3 toCamera = mCameraTrans.IsAlive() ? mCameraTrans.Position - Node.Position : default;
        if (toCamera.LengthSquared() > NearestSquaredDistance)
        {
            Node.Rotation = Quaternion.Slerp(Node.Rotation, Euler.Looking(toCamera), Maths.Clamp01(mLookAtSpeed * Time.Delta));
        }
    }
}
