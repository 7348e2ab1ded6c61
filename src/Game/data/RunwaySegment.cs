/// <summary>A straight piece of runway: its turn from the piece before, in degrees (positive to the right), and its length.</summary>
internal readonly record struct RunwaySegment(float Turn, float Length);
