namespace Mibble.Workbench;

/// <summary>Shows every sprite of an atlas at its size in the game, the low ones first.</summary>
internal sealed class AtlasViewer : IViewer
{
    public string Kind => "atlas";

    public IEnumerable<string> Names => Resources.Names<Atlas>();

    public IEnumerable<Shot> Show(string name, Studio studio) => SpriteViewer.SpritesOf(name)
        .Select(sprite => SpriteViewer.Take(name, sprite, studio, scale: 1))
        .OrderBy(shot => shot.Picture.Height);
}
