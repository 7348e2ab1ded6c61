using Engine.UI;
using game;

namespace Game.Autoplay;

/// <summary>What the bot taps on the chest screen: a shut chest while it holds keys, then the claim button; it never watches a video for keys.</summary>
internal static class ChestsPicker
{
    /// <summary>The chest screen when it is up and taking taps.</summary>
    public static ChestsWindow? Showing()
        => Singleton<G>.Instance?.Windows.GetWindow<ChestsWindow>() is { } window && window.IsVisible() ? window : null;

    /// <summary>The button to tap now; none while the screen is busy (a lid opening, the claim button still hidden, the coins flying).</summary>
    public static Button? Next(ChestsWindow window, Func<Button, bool> pressable)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(pressable);
        if (window.IsClosing)
            return null;
        if (Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY) > 0)
        {
            foreach (var chest in window.Views)
            {
                if (!chest.IsOpen && pressable(chest.Button))
                    return chest.Button;
            }
            return null;
        }
        return pressable(window.ClaimButton) ? window.ClaimButton : null;
    }
}
