/*
 * Keeps the registered scene builders and the scenes they have produced, and turns load and unload
 * requests into building and destroying root objects. Direct loads go straight to Activate, while
 * asynchronous ones wait in queues that RunProgress works through at the end of a frame. Activate
 * and Destroy share the loaded list, the active scene and the scene being built, which together
 * decide where new objects land. The persistent scene is held apart from the loaded list, so
 * replacing scenes leaves it alone; only DestroyAll removes it.
 */
using Engine.Core;
using Engine.Platform;

namespace Engine.Scenes;

/// <summary>The scenes of one running engine: registered builders, loaded scenes in load order, pending loads.</summary>
internal sealed class SceneRuntime
{
    private const string PersistentName = "DontDestroyOnLoad";

    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly List<Scene> _loaded = [];
    /// <summary>
    /// Served strictly from the front, so a load whose activation is held back also holds those
    /// queued behind it.
    /// </summary>
    private readonly List<SceneLoadOperation> _loads = [];
    private readonly List<SceneUnloadOperation> _unloads = [];
    private Scene? _persistent;
    /// <summary>
    /// Set only while a builder runs; it takes precedence over Active, so an additive build fills
    /// its own scene.
    /// </summary>
    private Scene? _building;

    public Scene? Active { get; private set; }

    public int Count => _loaded.Count;

    public Scene GetAt(int index) => _loaded[index];

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        // Both keys are checked before either map is written, so a rejected registration leaves
        // the two maps in step.
        if (_byName.ContainsKey(name) || _byIndex.ContainsKey(buildIndex))
            throw new InvalidOperationException($"A scene named \"{name}\" or with build index {buildIndex} is already registered.");
        var definition = new SceneDefinition(name, buildIndex, build);
        _byName[name] = definition;
        _byIndex[buildIndex] = definition;
    }

    /// <summary>Where a new root object goes: the scene being built, else the active scene.</summary>
    public Scene SceneForNewObjects()
        => _building ?? Active ?? throw new InvalidOperationException("No scene is loaded to hold new objects.");

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == _persistent)
            throw new ArgumentException($"Scene {scene} is not loaded and cannot be made active.", nameof(scene));
        Active = scene;
    }

    /// <summary>
    /// One definition can be loaded additively more than once; the earliest loaded copy is the one
    /// found.
    /// </summary>
    public Scene? FindLoaded(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>The loaded scenes and, last, the persistent one when it exists: indexed so that searches allocate nothing.</summary>
    public int CountWithPersistent => _loaded.Count + (_persistent is null ? 0 : 1);

    /// <summary>
    /// With two loaded scenes, indexes 0 and 1 are those and index 2 is the persistent one, valid
    /// only while CountWithPersistent is 3.
    /// </summary>
    public Scene GetWithPersistent(int index) => index < _loaded.Count ? _loaded[index] : _persistent!;

    public IEnumerable<Scene> LoadedWithPersistent()
    {
        foreach (var scene in _loaded)
            yield return scene;
        if (_persistent is not null)
            yield return _persistent;
    }

    public SceneLoadOperation LoadAsync(string name, bool additive) => Queue(Definition(name), additive);

    public SceneLoadOperation LoadAsync(int buildIndex, bool additive) => Queue(Definition(buildIndex), additive);

    /// <summary>Loads and activates at once; the host's first scene is loaded this way.</summary>
    public Scene Load(string name, bool additive) => Activate(Definition(name), additive);

    public Scene Load(int buildIndex, bool additive) => Activate(Definition(buildIndex), additive);

    public SceneUnloadOperation UnloadAsync(int buildIndex)
        => Unload(_loaded.Find(s => s.BuildIndex == buildIndex) ?? throw new ArgumentException($"No loaded scene has build index {buildIndex}.", nameof(buildIndex)));

    public SceneUnloadOperation UnloadAsync(string name)
        => Unload(FindLoaded(name) ?? throw new ArgumentException($"No loaded scene is named \"{name}\".", nameof(name)));

    /// <summary>
    /// The scene stays loaded and usable until RunProgress destroys it, so a second request for it
    /// before then is accepted too.
    /// </summary>
    public SceneUnloadOperation Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == _persistent)
            throw new ArgumentException($"Scene {scene} is not loaded.", nameof(scene));
        var operation = new SceneUnloadOperation(scene);
        _unloads.Add(operation);
        return operation;
    }

    public void MoveToPersistent(SceneObject root)
    {
        if (root.IsTemplate)
            throw new InvalidOperationException($"The template '{root.Name}' cannot be kept across scenes.");
        _persistent ??= new Scene(PersistentName, -1) { IsLoaded = true };
        if (root.Scene == _persistent)
            return;
        // Must come before SetSceneRecursive, while root.Scene still names the scene whose root
        // list holds it.
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(_persistent, false);
        _persistent.AddRoot(root);
    }

    /// <summary>Advances loads and unloads; runs at the end of each frame.</summary>
    public void RunProgress()
    {
        foreach (var unload in _unloads.ToArray())
        {
            _unloads.Remove(unload);
            // With two requests for one scene, the first destroys it and the second merely
            // completes.
            if (unload.Target.IsLoaded)
                Destroy(unload.Target);
            unload.Finish();
        }

        var activatedThisFrame = false;
        while (_loads.Count > 0)
        {
            var load = _loads[0];
            if (load.Progress < 0.9f)
            {
                // Marks the whole queue, then returns, so a load reaches 0.9 in one call and
                // activates in a later one at the earliest. Three ready loads therefore activate
                // over three further calls.
                foreach (var pending in _loads)
                    pending.MarkLoaded();
                return;
            }
            if (!load.AllowSceneActivation || activatedThisFrame)
                return;
            _loads.RemoveAt(0);
            activatedThisFrame = true;
            load.Finish(Activate(load.Definition, load.Additive));
        }
    }

    public void DestroyAll()
    {
        // Copied first because the iterator is lazy and Destroy changes the list it walks.
        foreach (var scene in LoadedWithPersistent().ToArray())
            Destroy(scene);
        // Dropped operations are not completed, so anything waiting on them sees no end.
        _loads.Clear();
        _unloads.Clear();
    }

    private SceneLoadOperation Queue(SceneDefinition definition, bool additive)
    {
        var operation = new SceneLoadOperation(definition, additive);
        _loads.Add(operation);
        return operation;
    }

    private Scene Activate(SceneDefinition definition, bool additive)
    {
        if (!additive)
        {
            foreach (var old in _loaded.ToArray())
                Destroy(old);
        }
        var scene = new Scene(definition.Name, definition.BuildIndex) { IsLoaded = true };
        // Listed and made active before the builder runs, so the builder already sees its scene as
        // loaded.
        _loaded.Add(scene);
        if (!additive || Active is null)
            Active = scene;

        // A builder may itself load a scene; restoring the outer one lets its remaining objects go
        // to the right place.
        var outer = _building;
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            // The exception stops here, and the scene stays loaded with whatever was built before
            // it.
            EngineLog.Error($"Building scene \"{definition.Name}\" failed: {e}");
        }
        finally
        {
            _building = outer;
        }
        return scene;
    }

    private void Destroy(Scene scene)
    {
        foreach (var root in scene.RootTransforms.ToArray())
        {
            // Destroying an earlier root may already have taken this one from the copied list.
            if (root.IsAlive())
                Destruction.DestroyNow(root.SceneObject);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (scene == _persistent)
            _persistent = null;
        // Falls back to the earliest loaded scene, or to none, but not to the persistent one.
        if (Active == scene)
            Active = _loaded.Count > 0 ? _loaded[0] : null;
    }

    private SceneDefinition Definition(string name)
        => _byName.TryGetValue(name, out var definition) ? definition : throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));

    private SceneDefinition Definition(int buildIndex)
        => _byIndex.TryGetValue(buildIndex, out var definition) ? definition : throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));
}
