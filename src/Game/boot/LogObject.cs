using System.Globalization;
using System.Text;
using Engine.Core;

/// <summary>A testing aid: writes its object's name, position and the activity of its children when it starts.</summary>
public sealed class LogObject : Behaviour
{
    protected override void Start()
    {
        var children = Transform.ChildCount;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Name: {SceneObject.Name}; Position: {Transform.Position}; Child count: {children}; Is child active: ");
        for (var i = 0; i < children; i++)
            text.Append(CultureInfo.InvariantCulture, $"Child #{i}: {Transform.GetChild(i).SceneObject.ActiveSelf}; ");
        Log.Error(text.ToString());
    }
}
