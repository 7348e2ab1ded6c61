namespace Content.Figures;

/// <summary>What the heroine's face shows.</summary>
public enum HeroineMood
{
    /// <summary>A gentle smile, blinking now and then.</summary>
    Calm,

    /// <summary>Laughing, eyes closed in happy arcs: a win, a dance, a pose.</summary>
    Happy,

    /// <summary>A frown under worried brows: a loss.</summary>
    Sad,

    /// <summary>Eyes squeezed shut and an "oh" of a mouth: a wall, a fall, a bad pickup.</summary>
    Hurt,
}
