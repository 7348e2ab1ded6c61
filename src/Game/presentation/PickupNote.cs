/// <summary>Which pickup blip to play and how far to raise it.</summary>
public readonly record struct PickupNote(string Sound, float Pitch);
