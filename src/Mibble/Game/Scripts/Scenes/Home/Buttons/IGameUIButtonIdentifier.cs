/// <summary>A button that scenes and popups tell apart from others by its id.</summary>
public interface IGameUIButtonIdentifier
{
    GameButtonId ButtonId { get; }
}
