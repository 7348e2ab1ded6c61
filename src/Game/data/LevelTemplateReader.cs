/*
 * Turns one level's JSON text into a template tree in two stages. Read walks the document depth
 * first and creates objects, components and plain field values at once, but queues each reference
 * and listener in _links to run when the tree is complete. The track is laid before the children,
 * because a child placed with "at" needs the runway. Ids, links, materials and the runway pile up
 * in the instance and are not cleared, so each level takes a new reader. TemplatesNamedIn stands
 * apart: a static scan that lists template paths and builds nothing.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Content.Templates;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds a level template from its JSON file: the root with its <see cref="Level"/>, template instances with
/// their overrides, references and listeners, and plain objects with an explicit set of components.
/// </summary>
internal sealed class LevelTemplateReader
{
    /// <summary>
    /// The presence of this key alone makes a child an instance; without it the child is read as a
    /// plain object.
    /// </summary>
    private const string TEMPLATE_KEY = "template";

    /// <summary>
    /// Limits the absolute value of each number in a position, rotation, scale or collider box; the
    /// limit itself is still accepted.
    /// </summary>
    private const float MAX_PLACEMENT = 100_000f;

    // The yaw of a runway along +X, the frame that positions and rotations are written in.
    private const float RUNWAY_YAW = 90f;

    /// <summary>
    /// Shared by Read and TemplatesNamedIn, so both accept the same text as JSON, comments and
    /// trailing commas included.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // The only component types a level file may name; nothing else is ever looked up by name.
    private static readonly Dictionary<string, Type> GameComponents = new(StringComparer.Ordinal)
    {
        [nameof(Level)] = typeof(Level),
        [nameof(Game.LevelTendency)] = typeof(Game.LevelTendency),
        [nameof(Game.ParentToLevel)] = typeof(Game.ParentToLevel),
    };

    /// <summary>
    /// Holds factories, so a mesh is asked for only when a level names it. Names are
    /// case-sensitive, and the keys also make up the error for an unknown mesh.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> MeshesByName = new(StringComparer.Ordinal)
    {
        ["Box"] = static () => Meshes.Box,
        ["Sphere"] = static () => Meshes.Sphere,
        ["Cylinder"] = static () => Meshes.Cylinder,
        ["Cone"] = static () => Meshes.Cone,
        ["Capsule"] = static () => Meshes.Capsule,
        ["Plane"] = static () => Meshes.Plane,
        ["Quad"] = static () => Meshes.Quad,
    };

    /// <summary>
    /// Besides errors, this supplies names: "content/levels/Level3.json" gives the root the default
    /// name "Level3" and its materials the prefix "Level3 ".
    /// </summary>
    private readonly string _file;
    private readonly Func<string, SceneObject?> _templates;
    /// <summary>
    /// One set of ids for the whole level, filled during the walk and looked up by the queued
    /// links. An instance enters only its own top object, so objects inside a placed template
    /// cannot be targets.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Runs in file order, which is also the order in which listeners are appended to an event.
    /// </summary>
    private readonly List<Action> _links = [];
    /// <summary>
    /// Renderers of exactly equal colour share one material within the level.
    /// </summary>
    private readonly Dictionary<Vector4, Material> _materials = [];
    /// <summary>
    /// Null until LayTrack has run, and for good in a level without a "track"; ReadIdentity then
    /// refuses "at".
    /// </summary>
    private Game.RunwayPath? _runway;

    /// <param name="file">The file's name as errors show it.</param>
    /// <param name="templates">The object template at a resource path, or none.</param>
    public LevelTemplateReader(string file, Func<string, SceneObject?> templates)
    {
        _file = file;
        _templates = templates;
    }

    public SceneObject Read(string text)
    {
        // The queued links still read JSON values, so they have to run before this document is
        // disposed on return.
        using var document = Parse(text);
        var json = new LevelJson(document.RootElement, _file, "$").Keys("name", "id", "position", "rotation", "scale", "track", "components", "children");
        var root = SceneObject.CreateTemplate(json.TryGet("name", out var name) ? name.String() : Path.GetFileNameWithoutExtension(_file));
        ReadIdentity(json, root);
        ReadComponents(json, root);
        // Checked after the components are read, since they are what adds the Level, and before
        // LayTrack, which writes the location into it.
        var level = root.GetComponent<Level>() ?? throw json.Error("the root needs a Level component");
        if (json.TryGet("track", out var track))
            LayTrack(track, root, level);
        ReadChildren(json, root);
        // References and listeners may point at objects declared further down, so they are bound last.
        foreach (var link in _links)
            link();
        return root;
    }

    /// <summary>The values of every "template" key in <paramref name="text"/>, in order and each once; none for text that is not JSON.</summary>
    public static IReadOnlyList<string> TemplatesNamedIn(string text)
    {
        var found = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            CollectTemplates(document.RootElement, found);
        }
        catch (JsonException)
        {
            // Parsing fails before anything is collected, so no partial list is lost. Read reports
            // the same text as an error with its position.
            return [];
        }
        return found;
    }

    /// <summary>
    /// Descends into every key, not just "children", so a path is found wherever it is nested. A
    /// file with A holding B and another A yields A, B. The parser's default depth limit of 64
    /// bounds the recursion.
    /// </summary>
    private static void CollectTemplates(JsonElement element, List<string> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // A "template" whose value is not text is no path; it is searched like any
                    // other value.
                    if (property.NameEquals(TEMPLATE_KEY) && property.Value.ValueKind == JsonValueKind.String)
                    {
                        var path = property.Value.GetString()!;
                        if (!found.Contains(path))
                            found.Add(path);
                    }
                    else
                    {
                        CollectTemplates(property.Value, found);
                    }
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    CollectTemplates(item, found);
                break;
        }
    }

    private void LayTrack(LevelJson json, SceneObject root, Level level)
    {
        var plan = RunwayPlanReader.Read(json, DecorationSets.Locations);
        // The layout asks by path alone, so a missing template is reported at the "track" value as
        // a whole.
        _runway = RunwayLayout.Build(root, plan, path => _templates(path) ?? throw json.Error("no object template at \"" + path + "\""));
        level.Location = plan.Location;
    }

    private JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(_file, "$", $"invalid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}");
        }
    }

    private void ReadChild(LevelJson json, Transform parent)
    {
        if (json.Object().TryGet(TEMPLATE_KEY, out _))
            ReadInstance(json, parent);
        else
            ReadPlain(json, parent);
    }

    private void ReadPlain(LevelJson json, Transform parent)
    {
        json.Keys("name", "id", "position", "at", "rotation", "scale", "layer", "components", "children");
        // The parent is set at creation because ReadIdentity compares it with the runway's
        // transform when it meets "at".
        var obj = new SceneObject(json.TryGet("name", out var name) ? name.String() : "Object", parent);
        if (json.TryGet("layer", out var layer))
            obj.Layer = TrackLayers.ByName(layer.String()) ?? throw layer.Error("unknown layer \"" + layer.String() + "\"; expected " + TrackLayers.GROUND + " or " + TrackLayers.PIT);
        ReadPlainBody(json, obj);
    }

    private void ReadPlainBody(LevelJson json, SceneObject obj)
    {
        ReadIdentity(json, obj);
        ReadComponents(json, obj);
        ReadChildren(json, obj);
    }

    private void ReadComponents(LevelJson json, SceneObject obj)
    {
        if (json.TryGet("components", out var components))
        {
            foreach (var component in components.Items())
                ReadComponent(component, obj);
        }
    }

    private void ReadChildren(LevelJson json, SceneObject obj)
    {
        if (json.TryGet("children", out var children))
        {
            foreach (var child in children.Items())
                ReadChild(child, obj.Transform);
        }
    }

    private void ReadInstance(LevelJson json, Transform parent)
    {
        json.Keys(TEMPLATE_KEY, "name", "id", "position", "at", "rotation", "scale", "fields", "references", "listeners");
        var path = json.Get(TEMPLATE_KEY);
        var template = _templates(path.String()) ?? throw path.Error("no object template at \"" + path.String() + "\"");
        // Overrides go onto this copy, so the template it came from can be placed again unchanged.
        var copy = EngineObject.Instantiate(template, parent);
        if (json.TryGet("name", out var name))
            copy.Name = name.String();
        ReadIdentity(json, copy);
        // The Transform is left out so that names under "fields" cannot match its fields;
        // placement goes through the range-checked keys instead.
        ReadSettings(json, [.. copy.GetComponents<Component>().Where(static c => c is not Transform)]);
    }

    /// <summary>
    /// Registers the id and applies the placement. A key that is absent writes nothing, so an
    /// instance keeps the position and scale of its template.
    /// </summary>
    private void ReadIdentity(LevelJson json, SceneObject obj)
    {
        if (json.TryGet("id", out var id))
        {
            if (!_ids.TryAdd(id.String(), obj))
                throw id.Error("duplicate id \"" + id.String() + "\"");
        }
        var hasPosition = json.TryGet("position", out var position);
        if (hasPosition)
            obj.Transform.LocalPosition = Placement(position);
        var yaw = 0f;
        if (json.TryGet("at", out var at))
        {
            if (hasPosition)
                throw at.Error("give either \"position\" or \"at\"");
            if (_runway is null)
                throw at.Error("\"at\" places along the level's \"track\", and this level has none");
            // The point is stored as a local position, measured from the parent; under a deeper
            // parent the same numbers would land elsewhere.
            if (obj.Transform.Parent != _runway.Transform)
                throw at.Error("\"at\" places only the children of the level's root");
            var place = Placement(at);
            // Z is passed before Y: "at" [30, 2, 1] calls PointAt(30, 1, 2).
            obj.Transform.LocalPosition = _runway.PointAt(place.X, place.Z, place.Y);
            // Only the turn away from a straight runway is kept: a YawAt of 90 gives 0, and 120
            // gives 30.
            yaw = _runway.YawAt(place.X) - RUNWAY_YAW;
        }
        var hasRotation = json.TryGet("rotation", out var rotation);
        // The track's turn adds to the written rotation: [0, 15, 0] with a yaw of 30 becomes [0,
        // 45, 0]. With a yaw but no "rotation", the result replaces the object's angles; with
        // neither, they stay as they were.
        if (hasRotation || yaw != 0f)
            obj.Transform.LocalEulerAngles = (hasRotation ? Placement(rotation) : Vector3.Zero) + new Vector3(0f, yaw, 0f);
        if (json.TryGet("scale", out var scale))
            obj.Transform.LocalScale = Placement(scale);
    }

    // Far beyond any track, and well inside what the physics can step.
    private static Vector3 Placement(LevelJson json)
    {
        var value = json.Vector3();
        // Compares the largest absolute component: [3, -200000, 1] gives 200000 and throws.
        // Infinity and NaN fail the comparison as well.
        return MathF.Max(MathF.Abs(value.X), MathF.Max(MathF.Abs(value.Y), MathF.Abs(value.Z))) <= MAX_PLACEMENT
            ? value
            : throw json.Error("expected numbers from -" + MAX_PLACEMENT + " to " + MAX_PLACEMENT);
    }

    /// <summary>
    /// The two engine components are set through their own short keys; the game components go
    /// through reflection in ReadSettings.
    /// </summary>
    private void ReadComponent(LevelJson json, SceneObject obj)
    {
        var type = json.Object().Get("type");
        switch (type.String())
        {
            case nameof(MeshRenderer):
                json.Keys("type", "mesh", "color", "castShadows");
                var renderer = obj.AddComponent<MeshRenderer>();
                var mesh = json.Get("mesh");
                renderer.Mesh = MeshesByName.TryGetValue(mesh.String(), out var make)
                    ? make()
                    : throw mesh.Error("expected one of " + string.Join(", ", MeshesByName.Keys));
                renderer.SharedMaterial = MaterialOf(json.TryGet("color", out var color) ? color.Color() : Vector4.One);
                // Shadows are off unless the level turns them on, whatever the renderer starts
                // with.
                renderer.CastShadows = json.TryGet("castShadows", out var shadows) && shadows.Bool();
                break;
            case nameof(BoxCollider):
                json.Keys("type", "center", "size", "isTrigger");
                var box = obj.AddComponent<BoxCollider>();
                if (json.TryGet("center", out var center))
                    box.Center = Placement(center);
                if (json.TryGet("size", out var size))
                    box.Size = Placement(size);
                // An absent "isTrigger" is written as false, while an absent "center" or "size"
                // leaves the collider's own value.
                box.IsTrigger = json.TryGet("isTrigger", out var trigger) && trigger.Bool();
                break;
            default:
                if (!GameComponents.TryGetValue(type.String(), out var gameType))
                    throw type.Error("unknown component; expected one of MeshRenderer, BoxCollider, " + string.Join(", ", GameComponents.Keys));
                json.Keys("type", "fields", "references", "listeners");
                // Only the new component is searched, so field names cannot match another
                // component on the same object.
                ReadSettings(json, [obj.AddComponent(gameType)]);
                break;
        }
    }

    /// <summary>
    /// Plain fields are set immediately, while references and listeners are checked as far as
    /// possible here and bound later.
    /// </summary>
    private void ReadSettings(LevelJson json, IReadOnlyList<Component> components)
    {
        if (json.TryGet("fields", out var fields))
        {
            foreach (var (name, value) in fields.Properties())
            {
                var (owner, field) = FieldOn(components, name, value);
                field.SetValue(owner, LevelFieldValues.Convert(value, field.FieldType));
            }
        }
        if (json.TryGet("references", out var references))
        {
            foreach (var (name, value) in references.Properties())
            {
                var (owner, field) = FieldOn(components, name, value);
                if (!LevelFieldValues.IsReference(field.FieldType))
                    throw value.Error("not a reference field; set it under \"fields\"");
                // The field's name and kind are already verified; only the lookup by id has to
                // wait.
                _links.Add(() => field.SetValue(owner, Reference(value, field.FieldType)));
            }
        }
        if (json.TryGet("listeners", out var listeners))
        {
            foreach (var listener in listeners.Items())
                ReadListener(listener.Keys("event", "target", "component", "method", "argument"), components);
        }
    }

    /// <summary>The authored field "name" (or "Component.name") on one of <paramref name="components"/>.</summary>
    private static (Component Owner, FieldInfo Field) FieldOn(IReadOnlyList<Component> components, string name, LevelJson at)
    {
        // Splits at the first dot: "Level.speed" looks for "speed" on components whose own type is
        // named Level, base types not counting. Without a dot, all the given components are
        // searched and exactly one must have the field.
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var typeName = dot >= 0 ? name[..dot] : null;
        var fieldName = dot >= 0 ? name[(dot + 1)..] : name;
        var matches = components
            .Where(c => typeName is null || c.GetType().Name == typeName)
            .Select(c => (Owner: c, Field: LevelFieldValues.Find(c.GetType(), fieldName)))
            .Where(static m => m.Field is not null)
            .ToList();
        return matches.Count switch
        {
            0 => throw at.Error("no authored field \"" + fieldName + "\" here"),
            1 => (matches[0].Owner, matches[0].Field!),
            _ => throw at.Error("more than one component has \"" + fieldName + "\"; write Component." + fieldName),
        };
    }

    private object? Reference(LevelJson value, Type type)
    {
        // A list field takes an array of ids and keeps their order; each item is resolved by the
        // element type.
        if (LevelFieldValues.ElementOf(type) is { } element)
            return LevelFieldValues.Sequence(type, element, value.Items().Select(item => Reference(item, element)!));
        var obj = ObjectWithId(value);
        // True for a field typed as SceneObject or one of its base types, which takes the object
        // itself instead of a component.
        if (type.IsAssignableFrom(typeof(SceneObject)))
            return obj;
        if (type == typeof(Transform))
            return obj.Transform;
        return obj.GetComponent(type) ?? throw value.Error("object \"" + value.String() + "\" has no " + type.Name);
    }

    private SceneObject ObjectWithId(LevelJson id)
        => _ids.TryGetValue(id.String(), out var obj) ? obj : throw id.Error("no object with id \"" + id.String() + "\"");

    private void ReadListener(LevelJson json, IReadOnlyList<Component> components)
    {
        var eventName = json.Get("event");
        var (owner, field) = FieldOn(components, eventName.String(), eventName);
        if (!LevelFieldValues.IsEvent(field.FieldType))
            throw eventName.Error("not an authored event");
        // The event is checked at once, but target, component, method and argument are resolved in
        // the link, so errors in them surface only after the whole tree has been read.
        _links.Add(() =>
        {
            var target = json.Get("target");
            var componentName = json.Get("component");
            var component = ObjectWithId(target).GetComponents<Component>().FirstOrDefault(c => c.GetType().Name == componentName.String())
                ?? throw componentName.Error("object \"" + target.String() + "\" has no component " + componentName.String());
            var hasArgument = json.TryGet("argument", out var argumentJson);
            var method = json.Get("method");
            // For AuthoredEvent<int> this is int; for a plain event it is null, which matches no
            // parameter type.
            var eventArgument = field.FieldType.IsGenericType ? field.FieldType.GetGenericArguments()[0] : null;
            var parameter = ParameterOf(component.GetType(), method.String(), hasArgument, eventArgument)
                ?? throw method.Error(component.GetType().Name + " has no method " + method.String() + " that this event can call");
            // With an argument, ParameterOf returned the method's real parameter type, so the
            // typeof(void) marker never reaches Convert.
            var argument = hasArgument ? LevelFieldValues.Convert(argumentJson, parameter) : null;
            // The field may hold no event yet; a new one must be stored in it, or the listener
            // would be lost.
            var authoredEvent = field.GetValue(owner) ?? Activator.CreateInstance(field.FieldType)!;
            field.SetValue(owner, authoredEvent);
            // The field may be the plain event or a closed generic one, so the list is fetched by
            // property name from the actual type. New listeners go after those already in it.
            var persistent = (List<PersistentListener>)field.FieldType.GetProperty(nameof(AuthoredEvent.Persistent))!.GetValue(authoredEvent)!;
            persistent.Add(new PersistentListener(component, method.String(), argument));
        });
    }

    /// <summary>
    /// The parameter type of a fitting method (typeof(void) for none), or null: with a constant argument
    /// the method takes one value; otherwise it takes nothing or the event's own argument.
    /// </summary>
    private static Type? ParameterOf(Type type, string name, bool hasArgument, Type? eventArgument)
    {
        // The first fit in reflection's order wins. For AuthoredEvent<int> without an argument,
        // Foo() and Foo(int) fit and Foo(string) does not; with an argument, any single-parameter
        // Foo fits and the value is converted to that type. Private methods count, except those
        // declared on a base class, which reflection does not return.
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                continue;
            var parameters = method.GetParameters();
            if (hasArgument && parameters.Length == 1)
                return parameters[0].ParameterType;
            if (!hasArgument && parameters.Length == 0)
                return typeof(void);
            if (!hasArgument && parameters.Length == 1 && parameters[0].ParameterType == eventArgument)
                return eventArgument;
        }
        return null;
    }

    private Material MaterialOf(Vector4 color)
    {
        // The count is read before the new entry is stored, so the first colour of Level3 is named
        // "Level3 0" and the second "Level3 1".
        if (!_materials.TryGetValue(color, out var material))
            _materials[color] = material = new Material(Path.GetFileNameWithoutExtension(_file) + " " + _materials.Count, color);
        return material;
    }
}
