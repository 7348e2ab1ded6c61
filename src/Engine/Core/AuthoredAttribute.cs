namespace Engine.Core;

/// <summary>
/// Marks a non-public field as authored: copied by instantiation and settable from level content,
/// like a public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
