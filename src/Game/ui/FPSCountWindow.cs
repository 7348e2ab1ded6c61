/// <summary>The frame-rate overlay's window; its template carries the label.</summary>
public sealed class FPSCountWindow : ParameterlessWindow;
