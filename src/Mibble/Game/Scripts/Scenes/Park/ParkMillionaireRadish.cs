/// <summary>A falling carrot of the carrot game. Only the basket catches it.</summary>
public class ParkMillionaireRadish : Component, ITriggerHandler
{
    public const string BasketTag = "Park_Basket";

    public GameObstacleId ObstacleId = GameObstacleId.Obstacle_Carrot_Normal;
    public float down_speed = 5;
    public bool IsGuideShowing;

    public static event Action<GameObstacleId>? OnCaught;

    private bool mCaught;

    public void OnTouched(Collider pOther)
    {
        // The pet's own collider and anything else that passes are no catch.
        if (pOther.Node.Tag != BasketTag || mCaught)
        {
            return;
        }

        mCaught = true;
        OnCaught?.Invoke(ObstacleId);
        Node.Destroy();
    }

    protected override void OnFirstFrame() => down_speed = IsGuideShowing ? 15 : Dice.Range(4f, 6f);

    protected override void OnUpdate()
    {
        if (Node.LocalPosition.Y < 0)
        {
            Node.Destroy();
            return;
        }

        Node.LocalPosition -= new Vector3(0, down_speed * Time.Delta, 0);
    }
}
