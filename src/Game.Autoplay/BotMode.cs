namespace Game.Autoplay;

/// <summary>How the bot runs a level: steering to win, or holding still down the middle. Both move on through menus, meters and windows alike.</summary>
public enum BotMode
{
    Careful,
    Careless,
}
