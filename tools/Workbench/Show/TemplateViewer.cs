namespace Mibble.Workbench;

/// <summary>Shows a template: an interface as on the game's screen, anything else like a model.</summary>
internal sealed class TemplateViewer : IViewer
{
    public string Kind => "template";

    public IEnumerable<string> Names => Resources.Names<Template>();

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        studio.SetUp(Studio.TemplateOf(name));
        return studio.AimAsAsked() || Studio.HasInterface ? [studio.TakeScreen(name)] : ModelViewer.WalkRound(name, studio);
    }
}
