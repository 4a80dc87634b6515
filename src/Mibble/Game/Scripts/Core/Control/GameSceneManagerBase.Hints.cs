public partial class GameSceneManagerBase
{
    /// <summary>Where this scene shows its gesture hints, clear of the pet and of its own buttons; none leaves the panel where it stands.</summary>
    public GestureHintsPlace? gestureHints;
}
