using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The ad button of a reward section: waits until a video is ready, then plays it with the game paused
/// and reports whether it was watched to its reward.
/// </summary>
public class RewardButton : Behaviour
{
    [Authored] private Button? _button;
    [Authored] private SceneObject? _takeMessage;
    [Authored] private SceneObject? _loadingMessage;
    [Authored] private Image? _statusIcon;
    [Authored] private Sprite? _loadingSprite;
    [Authored] private Sprite? _readySprite;
    [Authored] private readonly string _placement = "non";

    private Action<bool>? _rewardCallback;
    private Routine? _offer;

    public Button Button => _button ?? throw new InvalidOperationException("The reward button has no button.");

    internal void Setup(Button button, SceneObject takeMessage, SceneObject loadingMessage, Image statusIcon, Sprite loadingSprite, Sprite readySprite)
    {
        _button = button;
        _takeMessage = takeMessage;
        _loadingMessage = loadingMessage;
        _statusIcon = statusIcon;
        _loadingSprite = loadingSprite;
        _readySprite = readySprite;
    }

    /// <summary>Receives true when a video was watched to its reward, false when it closed or failed without one.</summary>
    public void SetRewardCallback(Action<bool> callback) => _rewardCallback = callback;

    public virtual void Init()
    {
    }

    /// <summary>Starts or restarts the offer: the loading look until a video is ready.</summary>
    public virtual void Begin()
    {
        _takeMessage!.SetActive(false);
        _loadingMessage!.SetActive(true);
        SceneObject.SetActive(true);
        StopRoutine(_offer);
        _offer = StartRoutine(Offer());
    }

    protected virtual void OnRewardLoaded()
    {
    }

    /// <summary>The tap on the ad button: pauses the game and plays the video.</summary>
    protected virtual void OnButtonClick()
    {
        Time.TimeScale = 0f;
        Ads.ShowReward(_placement, OnReward, OnNoReward, OnNoReward);
    }

    protected override void Awake() => Button.OnClick.AddListener(OnButtonClick);

    private IEnumerator Offer()
    {
        while (!Poll())
            yield return null;
        _takeMessage!.SetActive(true);
        _loadingMessage!.SetActive(false);
        OnRewardLoaded();
    }

    private bool Poll()
    {
        var ready = Ads.HasRewardVideo();
        Button.Interactable = ready;
        _statusIcon!.Sprite = ready ? _readySprite : _loadingSprite;
        return ready;
    }

    private void OnReward()
    {
        Time.TimeScale = 1f;
        SceneObject.SetActive(false);
        _rewardCallback?.Invoke(true);
    }

    private void OnNoReward()
    {
        Time.TimeScale = 1f;
        _rewardCallback?.Invoke(false);
    }
}
