namespace Mibble.Engine;

/// <summary>Marks the node on whose source sounds are played that belong to nothing in the scene.</summary>
public sealed class SoundListener : Component;
