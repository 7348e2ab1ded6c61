namespace Game.Desktop;

/// <summary>How the local ad service behaves: like a real network, always filling, or never.</summary>
internal enum AdsMode
{
    Sim,
    Always,
    Never,
}
