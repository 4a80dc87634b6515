namespace Mibble.Workbench;

/// <summary>Shows a level through its own cameras, or from where it puts the game's camera.</summary>
internal sealed class LevelViewer : IViewer
{
    private const string CameraMark = "CameraPos";

    public string Kind => "level";

    public IEnumerable<string> Names => Resources.Names<Level>();

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        Level.Load(name, beforeWaking: studio.Quieten);
        studio.Settle(subject: null);
        bool hasView = studio.AimAsAsked(CameraMark) || Studio.HasInterface || Camera.All.Count > 0;
        return hasView ? [studio.TakeScreen(name)] : ModelViewer.WalkRound(name, studio);
    }
}
