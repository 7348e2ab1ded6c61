using game;

/// <summary>Visits one decoded config.</summary>
public delegate void ConfigCbGeneric<in T>(T conf)
    where T : ConfBase;
