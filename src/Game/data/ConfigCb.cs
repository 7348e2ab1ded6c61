/// <summary>Visits one index entry, decoded or not.</summary>
public delegate void ConfigCb(ConfEntry entry);
