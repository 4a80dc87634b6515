/// <summary>Marks one layout of an obstacle group, so that the group can give each layout a lane of its own.</summary>
public class GameRaceObstacleTag : Component;
