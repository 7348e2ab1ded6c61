namespace Engine.Localization;

/// <summary>A language the texts are translated into: its code in the tables and its name in itself.</summary>
public sealed record Language(string Code, string NativeName);
