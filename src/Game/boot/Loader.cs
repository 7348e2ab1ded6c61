using System.Collections;
using Engine.Core;
using Engine.Scenes;

/// <summary>Lives in the loader scene: loads the game scene beside it, makes it active, and drives the loading screen while the game boots.</summary>
public sealed class Loader : Singleton<Loader>, ILoader
{
    public const string GAME_SCENE = "game";

    private const int LOADER_SCENE_INDEX = 0;

    [Authored] private LoaderView? _view;

    public IEnumerator Load(ILoading? target, float progress)
    {
        if (target is not null)
            yield return target.Load();
        else
            yield return null;
        SetProgress(progress);
    }

    public void Close()
    {
        if (SceneManager.SceneCount > 1)
            SceneManager.UnloadSceneAsync(LOADER_SCENE_INDEX);
    }

    public void SetProgress(float progress) => View.Fill(Math.Max(0f, progress));

    public void ShowError(string message) => View.ShowError(message);

    /// <summary>Wires a loader built in code.</summary>
    internal void Setup(LoaderView view) => _view = view;

    protected override void Awake() => StartRoutine(LoadGameScene());

    private LoaderView View => _view ?? throw new InvalidOperationException("The loader has no loading view.");

    private IEnumerator LoadGameScene()
    {
        var load = SceneManager.LoadSceneAsync(GAME_SCENE, true);
        load.AllowSceneActivation = false;
        while (load.Progress < 0.9f)
            yield return null;
        SetProgress(0.1f);
        load.AllowSceneActivation = true;
        yield return load;
        SceneManager.SetActiveScene(load.Scene!);
    }
}
