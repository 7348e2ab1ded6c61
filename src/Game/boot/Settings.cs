/// <summary>Build constants of the game.</summary>
public static class Settings
{
    /// <summary>The save file's name in the data folder.</summary>
    public static readonly string DATA_FILE = "game.dat";

    /// <summary>The client version, written with every successful save.</summary>
    public static readonly string VERSION = "0.07.3";

    /// <summary>Salt of the save file's key derivation: 16 printable ASCII characters.</summary>
    public static readonly string AES_SALT_KEY = "RunwayRush#Salt!";

    /// <summary>Initialisation vector of the save file's encryption: 16 printable ASCII characters.</summary>
    public static readonly string AES_VI_KEY = "Catwalk@Vector16";
}
