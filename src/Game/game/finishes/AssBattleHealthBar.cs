/*
 * Shows one fighter's health through two separate feeds. OnTakeDamage carries the damage, which is
 * subtracted from a count kept here, while OnApplyDamage carries the fill the bar slides to. Init
 * binds the bar to a fighter and may be called again for another; destruction unbinds it.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>One fighter's health on the battle window: the number left and a bar that slides down to it.</summary>
public sealed class AssBattleHealthBar : Behaviour
{
    private const float _changeHealthBarTime = 1f;

    [Authored] private Image? _healthBar;
    [Authored] private Text? _healthText;

    private AssBattleParticipant? _character;
    private int _currentHealth;
    private Tween? _fill;

    public int CurrentHealth => _currentHealth;

    internal void Setup(Image healthBar, Text healthText)
    {
        _healthBar = healthBar;
        _healthText = healthText;
    }

    public void Init(AssBattleParticipant participant)
    {
        ArgumentNullException.ThrowIfNull(participant);
        // Dropping the former fighter first keeps a repeated Init from subscribing twice, which
        // would subtract each hit twice.
        Unsubscribe();
        _character = participant;
        _currentHealth = participant.Health.StartHeath;
        ShowHealth();
        // A slide still running would overwrite the fill set just below.
        _fill?.Kill();
        if (_healthBar.IsAlive())
            _healthBar.FillAmount = participant.Health.HealthPercent;
        participant.BattleCommands.OnTakeDamage += ChangeHealthText;
        participant.Health.OnApplyDamage += ChangeHealthBar;
    }

    public void ChangeHealthText(int damage)
    {
        // Stops at zero: with 10 left, a hit of 25 shows 0, not -15.
        _currentHealth = Math.Max(0, _currentHealth - damage);
        ShowHealth();
    }

    public void ChangeHealthBar(float value)
    {
        if (!_healthBar.IsAlive())
            return;
        var bar = _healthBar;
        // Only one slide may drive the bar; the new one starts from wherever the old one had got
        // to.
        _fill?.Kill();
        _fill = Tweens.To(() => bar.FillAmount, amount => bar.FillAmount = amount, value, _changeHealthBarTime).SetTarget(bar);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        _fill?.Kill();
    }

    private void ShowHealth()
    {
        if (_healthText.IsAlive())
            _healthText.Content = _currentHealth.ToString(CultureInfo.InvariantCulture);
    }

    private void Unsubscribe()
    {
        // The fighter can be destroyed before this bar, and then there is nothing left to
        // unsubscribe from.
        if (_character is null || !_character.IsAlive())
            return;
        _character.BattleCommands.OnTakeDamage -= ChangeHealthText;
        _character.Health.OnApplyDamage -= ChangeHealthBar;
    }
}
