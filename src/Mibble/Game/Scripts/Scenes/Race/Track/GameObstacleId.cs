/// <summary>What the pet can run into: in the race, and among the park's carrots.</summary>
public enum GameObstacleId
{
    /// <summary>A radish.</summary>
    Obstacle_Fish = 0,
    Obstacle_Bridge = 1,

    /// <summary>A pool.</summary>
    Obstacle_Hurdles = 2,
    Obstacle_Finished = 3,

    /// <summary>A bouncing flower.</summary>
    Obstacle_Mushroom = 4,
    Obstacle_Tutorial_01 = 5,
    Obstacle_Tutorial_02 = 6,
    Obstacle_Tutorial_03 = 7,
    Obstacle_Tutorial_04 = 8,
    Obstacle_Carrot_Normal = 20,
    Obstacle_Carrot_Gold = 21,
}
