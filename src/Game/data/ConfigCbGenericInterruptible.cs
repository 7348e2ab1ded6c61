using game;

/// <summary>Visits one decoded config; false stops the walk.</summary>
public delegate bool ConfigCbGenericInterruptible<in T>(T conf)
    where T : ConfBase;
