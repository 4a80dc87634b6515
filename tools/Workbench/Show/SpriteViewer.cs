/*
 * Draws one sprite on a quad in front of an orthographic camera, on a screen cut to its size. Show
 * splits the name and calls Take, which the atlas viewer also uses for every name from SpritesOf.
 */
namespace Mibble.Workbench;

/// <summary>Shows a sprite, named ATLAS/SPRITE, as the game draws it: twice as large when it has the sheet to itself.</summary>
internal sealed class SpriteViewer : IViewer
{
    public string Kind => "sprite";

    public IEnumerable<string> Names =>
        Resources.Names<Atlas>().SelectMany(atlas => SpritesOf(atlas).Select(sprite => $"{atlas}/{sprite}"));

    /// <summary>
    /// An atlas that does not load yields no sprites, so listing names goes on past it.
    /// </summary>
    public static IEnumerable<string> SpritesOf(string atlas) =>
        Resources.Load<Atlas>(atlas)?.SpriteNames.Order().ToList() ?? [];

    public static Shot Take(string atlas, string sprite, Studio studio, float scale)
    {
        const float Margin = 8;
        var entry = Resources.Load<Atlas>(atlas)!.Find(sprite)!;
        Screen.Resize((int)(entry.Size.X + Margin), (int)(entry.Size.Y + Margin));
        var easel = new Node("Easel");
        // Half the screen's height as the orthographic size makes one world unit one screen unit,
        // so the sprite keeps its size with 4 units free on each side.
        float half = Screen.Height / 2f;
        easel.Add(new Camera { Orthographic = true, OrthographicSize = half, Near = -1, Background = Studio.Backdrop });
        easel.Add(new QuadRenderer { Texture = entry.Page, Size = entry.Size, Uv = Rect.FromCorners(entry.UvMin, entry.UvMax) });
        var shot = studio.Take($"{sprite} {entry.Size.X:0}x{entry.Size.Y:0}", scale);
        // An atlas takes many sprites in a row, and an easel left standing would appear in the
        // next picture.
        easel.DestroyNow();
        return shot;
    }

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        int slash = name.IndexOf('/');
        yield return Take(name[..slash], name[(slash + 1)..], studio, studio.IsCrowded ? 1 : 2);
    }
}
