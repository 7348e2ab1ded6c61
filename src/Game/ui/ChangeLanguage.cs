/*
 * Fills a drop-down from the localization service each time the component is enabled, and listens
 * for choices only until it is disabled. An option's position is its index in the service's
 * language list, so both must keep the same order. A choice sets the language by its code and then
 * refreshes the separate label.
 */
using Engine.Core;
using Engine.Localization;
using Engine.UI;

/// <summary>A language drop-down: lists every language by its own name and switches the game to the chosen one.</summary>
public sealed class ChangeLanguage : Behaviour
{
    public Text? activeItemText;

    [Authored] private Dropdown? _dropdown;

    internal void Setup(Dropdown dropdown, Text active)
    {
        _dropdown = dropdown;
        activeItemText = active;
    }

    protected override void OnEnable()
    {
        var dropdown = Dropdown;
        var localization = LocalizationService.Current;
        dropdown.Options = [.. localization.Languages.Select(static language => language.NativeName)];
        // A negative index, meaning no current language, selects the first option, while
        // ShowActive leaves the label as it was.
        dropdown.SetValueWithoutNotify(Math.Max(0, localization.CurrentIndex));
        dropdown.RefreshShownValue();
        ShowActive(localization);
        dropdown.OnValueChanged.AddListener(OnLanguageChosen);
    }

    protected override void OnDisable() => _dropdown?.OnValueChanged.RemoveListener(OnLanguageChosen);

    private Dropdown Dropdown => _dropdown ?? throw new InvalidOperationException($"{nameof(ChangeLanguage)} on '{Name}' has no drop-down.");

    private void OnLanguageChosen(int index)
    {
        var localization = LocalizationService.Current;
        // With no languages the upper bound below would be -1, and Math.Clamp throws when the
        // maximum is under the minimum.
        if (localization.Languages.Count == 0)
            return;
        localization.SetLanguage(localization.Languages[Math.Clamp(index, 0, localization.Languages.Count - 1)].Code);
        ShowActive(localization);
    }

    private void ShowActive(LocalizationService localization)
    {
        if (activeItemText.IsAlive() && localization.CurrentIndex >= 0)
            activeItemText.Content = localization.Languages[localization.CurrentIndex].NativeName;
    }
}
