using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>An offer in a window to watch a video for a bonus: the ad button, its multiplier and a delayed skip button.</summary>
public abstract class BaseRewardSection : Behaviour
{
    [Authored] private float _delayForShowingSkipButton = 3f;
    [Authored] private SkipButton? _skipButton;

    private Routine? _skipButtonShowDelay;
    private RewardResult? _resultCallback;

    /// <summary>The multiplier the offer pays, read when <see cref="EnumRewardResult.NEED_REWARD"/> arrives.</summary>
    public abstract int Power { get; }

    public abstract RewardButton RewardButton { get; }

    public SkipButton SkipButton => _skipButton ?? throw new InvalidOperationException("The reward section has no skip button.");

    public float DelayForShowingSkipButton => _delayForShowingSkipButton;

    /// <summary>Set by the owning window.</summary>
    public RewardResult? ResultCallback
    {
        set => _resultCallback = value;
    }

    internal void SetupSection(SkipButton skipButton, float delayForShowingSkipButton)
    {
        _skipButton = skipButton;
        _delayForShowingSkipButton = delayForShowingSkipButton;
    }

    /// <summary>Starts or restarts the offer; the skip button waits its full delay again.</summary>
    public void Begin()
    {
        RewardButton.Begin();
        StopRoutine(_skipButtonShowDelay);
        _skipButtonShowDelay = StartRoutine(ShowSkipLater());
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Leaves only the skip button.</summary>
    public void HideRewardButton() => RewardButton.SceneObject.SetActive(false);

    protected override void Awake()
    {
        SkipButton.Init(() => Report(EnumRewardResult.SKIP));
        RewardButton.SetRewardCallback(rewarded => Report(rewarded ? EnumRewardResult.NEED_REWARD : EnumRewardResult.FAIL));
        RewardButton.Init();
    }

    private IEnumerator ShowSkipLater()
    {
        SkipButton.Hide();
        yield return Wait.Seconds(_delayForShowingSkipButton);
        SkipButton.Show();
    }

    private void Report(EnumRewardResult result) => _resultCallback?.Invoke(result);
}
