namespace Harvel.Plugins.VESK;

/// <summary>A configuration text that a game may keep with the SDK manager.</summary>
public sealed record VeskLocalConfig(string Json);
