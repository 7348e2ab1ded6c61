using game;

namespace Game.Tests.Skins;

/// <summary>One clothing piece of a fixture list.</summary>
internal sealed record Piece(string Name, EnumSkinType Type, bool HideHair = false);
