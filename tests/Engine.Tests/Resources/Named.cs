namespace Engine.Tests.Resources;

/// <summary>A stand-in asset that remembers which path and which source made it.</summary>
public sealed record Named(string Path, string Source = "");
