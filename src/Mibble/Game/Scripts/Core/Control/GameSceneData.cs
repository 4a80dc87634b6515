/// <summary>One row of the main controller's scene table.</summary>
public class GameSceneData(GameSceneId pSceneId, string pManagerName, bool pIsAdditive)
{
    public GameSceneId sceneId = pSceneId;

    /// <summary>The name of the scene manager's template.</summary>
    [ResourceName(typeof(Template))]
    public string managerNameInResources = pManagerName;

    /// <summary>The scene being left is kept alive when this one is entered.</summary>
    public bool isAdditive = pIsAdditive;
}
