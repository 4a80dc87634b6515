namespace Mibble.Engine;

public sealed class World;
