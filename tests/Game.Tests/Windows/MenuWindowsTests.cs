/*
 * Boots the game scene and checks what the main menu and the settings window put on screen. One
 * test asserts inside the StepUntil condition, so that the check repeats while frames pass; the
 * other builds a UI draw list and works out from its order and colours what remains visible.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Boot;

namespace Game.Tests.Windows;

/// <summary>The main menu and its settings on the booted game, looked at frame by frame.</summary>
public sealed class MenuWindowsTests
{
    [Fact]
    public void Locked_shop_and_map_buttons_stay_hidden_from_the_first_frame_the_menu_flies_in()
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();
        var seen = 0;

        boot.World.StepUntil(() =>
        {
            if (EngineObject.FindObjectOfType<MainWindow>() is { } menu && menu.IsVisible())
            {
                // Counts only checks that find the menu visible. Stepping goes on until more than
                // 60 of them have passed and the game has booted, so the fly-in itself is covered.
                seen++;
                foreach (var name in (ReadOnlySpan<string>)["ShopButton", "MapButton"])
                {
                    // Hidden buttons must be included, or Single would throw for the very state
                    // the test expects.
                    var button = EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.SceneObject.Name == name);
                    Assert.False(button.SceneObject.ActiveInHierarchy, $"{name} shows on frame {seen} of the menu");
                }
            }
            return G.Instance is { IsBooted: true } && seen > 60;
        }, 900);

        // Confirms that the shop and map were still locked, without which hidden buttons would
        // prove nothing.
        Assert.False(Save.Progress.IsMarketAvaialble);
        Assert.False(Save.Progress.TutorialIsOver.Value);
    }

    [Fact]
    public void The_open_language_list_hides_the_settings_beneath_it()
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();
        boot.World.StepUntil(() => G.Instance is { IsBooted: true }, 900);
        var settings = G.Instance.Windows.GetOrCreateWindow<SettingsWindow>();
        settings?.Show();
        boot.World.Step(60);
        EngineObject.FindObjectOfType<Dropdown>()!.Show();
        boot.World.Step();

        var list = new UiDrawList();
        UiSystem.Current.BuildDrawList(list);
        var commands = list.Commands.ToArray();
        var sound = Array.FindIndex(commands, c => c.Text == "Sound");
        var firstItem = Array.FindIndex(commands, c => c.Text == "Español");
        var centre = commands[sound].Quad.Bounds.Center;
        // What the list draws over the label, up to its first item, lets this much of the label through.
        var through = 1f;
        // Each covering rectangle passes on 1 - alpha of what lies below: two at 0.5 would leave
        // 0.25, while one opaque rectangle leaves 0.
        for (var i = sound + 1; i < firstItem; i++)
        {
            if (commands[i].Kind == UiDrawKind.Rect && commands[i].Quad.Bounds.Contains(centre))
                through *= 1f - commands[i].Color.W;
        }

        Assert.NotNull(settings);
        // FindIndex gives -1 for a missing text, so this range also requires both texts to be
        // drawn, the label before the list item.
        Assert.InRange(sound, 0, firstItem - 1);
        Assert.Equal(0f, through, 1e-4f);
    }
}
