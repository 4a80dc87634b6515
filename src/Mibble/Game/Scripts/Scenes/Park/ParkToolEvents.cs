/// <summary>The names under which a park game's press, start and completion are counted.</summary>
public sealed record ParkToolEvents(string Click, string GameStart, string GameCompleted);
