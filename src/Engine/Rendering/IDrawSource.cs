namespace Mibble.Engine;

/// <summary>Something that cameras can draw, once it is registered with <see cref="Graphics.Add"/>.</summary>
public interface IDrawSource
{
    /// <summary>Adds what the list's camera should see. Called for every camera, whatever its layers.</summary>
    void Draw(DrawList list);
}
