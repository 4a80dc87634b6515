/// <summary>Spreads the layouts of one obstacle group over distinct lanes.</summary>
public class GameRaceCreateObstaclePos : Component
{
    /// <summary>
    /// Lanes still free, as local x. GetRandomPos removes what it returns, so a draw after the last
    /// entry has gone would fail at the indexer.
    /// </summary>
    public readonly List<float> mPositions = [9, 0, -9];

    /// <summary>A lane's x, drawn without replacement.</summary>
    public float GetRandomPos()
    {
        int index = Dice.Range(0, mPositions.Count);
        float position = mPositions[index];
        mPositions.RemoveAt(index);
        return position;
    }

    protected override void OnFirstFrame()
    {
        var layouts = Node.Children.Select(child => child.Get<GameRaceObstacleTag>()).OfType<GameRaceObstacleTag>().ToList();
        if (layouts.Count > mPositions.Count)
        {
            Log.Error("err  > 3" + Node.Name);
        }

        // Take gets the count once, before the draws shrink the list: of five layouts, three are
        // placed and two stay where they are.
        foreach (var layout in layouts.Take(mPositions.Count))
        {
            layout.Node.LocalPosition = new Vector3(GetRandomPos(), 0, 0);
        }
    }
}
