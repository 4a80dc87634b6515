/// <summary>Reports the player's pet entering its trigger. A flower then bounces and a radish is gone.</summary>
public class GameRaceObstacle : Component, ITriggerHandler
{
    public GameObstacleId mObstacleId;

    public static event Action<GameObstacleId>? onTriggerPuppy;

    public void OnTouched(Collider pOther)
    {
        if (pOther.Node.Tag != "Player")
        {
            return;
        }

        onTriggerPuppy?.Invoke(mObstacleId);
        if (mObstacleId == GameObstacleId.Obstacle_Mushroom)
        {
            Get<ClipPlayer>()?.Play();
        }
        else if (mObstacleId == GameObstacleId.Obstacle_Fish)
        {
            Node.Destroy();
        }
    }
}
