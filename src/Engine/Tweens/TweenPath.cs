namespace Mibble.Engine;

/// <summary>An authored path in world space that code finds by name, for <see cref="Tweening.MoveAlong"/>.</summary>
public sealed class TweenPath : Component
{
    public string PathName = "";
    public Vector3[] Points = [];

    /// <summary>The points of the active path of that name; none, with an error logged, when there is no such path.</summary>
    public static Vector3[] Find(string name)
    {
        foreach (TweenPath path in Node.FindComponents<TweenPath>())
        {
            if (path.PathName == name)
            {
                return path.Points;
            }
        }

        Log.Error($"There is no path named \"{name}\".");
        return [];
    }
}
