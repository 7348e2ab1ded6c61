/*
 * Fills the battle window each time it is shown with the two fighters it is given, the heroine
 * first and the rival second. It hands each to its own health bar, which from then on follows that
 * fighter's events without further help from here. The name list is fetched once on waking, the
 * level is read from the save at each show, and parts that are not alive are skipped.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>The battle's information window: both fighters' health, the rival's name drawn anew each time it is shown, and the level.</summary>
public sealed class AssBattleInfoWindow : ParameterWindow<AssBattleParticipant, AssBattleParticipant>
{
    public const string ENEMY_NAMES = "@enemy_names";
    public const string LEVEL_FORMAT = "Level {0}";

    private const float PORTRAIT_PUNCH = 0.25f;
    private const float PORTRAIT_PUNCH_DURATION = 0.5f;

    /// <summary>
    /// Parsed once and reused at each show; level 7 gives "Level 7".
    /// </summary>
    private static readonly CompositeFormat LevelFormat = CompositeFormat.Parse(LEVEL_FORMAT);

    [Authored] private AssBattleHealthBar? _playerHealthInfo;
    [Authored] private AssBattleHealthBar? _opponentHealthInfo;
    [Authored] private Text? _levelNumber;
    [Authored] private Text? _enemyName;
    [Authored] private Image? _playerImage;
    [Authored] private Image? _opponentImage;

    private ConfEnemyNames? _confEnemyNames;

    public string EnemyName => _enemyName.IsAlive() ? _enemyName.Content : "";

    public string LevelText => _levelNumber.IsAlive() ? _levelNumber.Content : "";

    internal void Setup(AssBattleHealthBar playerHealth, AssBattleHealthBar opponentHealth, Text levelNumber, Text enemyName, Image playerImage, Image opponentImage)
    {
        _playerHealthInfo = playerHealth;
        _opponentHealthInfo = opponentHealth;
        _levelNumber = levelNumber;
        _enemyName = enemyName;
        _playerImage = playerImage;
        _opponentImage = opponentImage;
    }

    protected override void Awake()
    {
        base.Awake();
        _confEnemyNames = G.Instance.Configs.Get<ConfEnemyNames>(ENEMY_NAMES);
    }

    protected override void OnShow(AssBattleParticipant a1, AssBattleParticipant a2)
    {
        // Without a list, or with an empty one, the text already there stays. Next excludes its
        // upper bound, so 5 names give an index from 0 to 4.
        if (_enemyName.IsAlive() && _confEnemyNames is { names.Count: > 0 } names)
            _enemyName.Content = names.names[SequenceBuilder.Random.Next(names.names.Count)];
        // Init reads the fighters' health at once, so both must have been prepared for battle
        // before the window is shown.
        _playerHealthInfo?.Init(a1);
        _opponentHealthInfo?.Init(a2);
        if (_levelNumber.IsAlive())
            _levelNumber.Content = string.Format(CultureInfo.InvariantCulture, LevelFormat, Save.Progress.Level);
        Greet(_playerImage);
        Greet(_opponentImage);
    }

    // The two portraits pop in as the fighters are announced.
    private static void Greet(Image? portrait)
    {
        // A punch swings the scale out and back to where it began, so the portrait ends at its
        // resting size; depth is left alone.
        if (portrait.IsAlive())
            portrait.Transform.DoPunchScale(new Vector3(PORTRAIT_PUNCH, PORTRAIT_PUNCH, 0f), PORTRAIT_PUNCH_DURATION).SetTarget(portrait);
    }
}
