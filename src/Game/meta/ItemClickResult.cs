/// <summary>Hears what a tap on a shop card did.</summary>
public delegate void ItemClickResult(EnumClickResult result);
