namespace Tallowmere.Engine.Animation;

/// <summary>A named value that game code sets and transitions read; integers, flags and triggers are held as numbers.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float Default = 0f)
{
    public static AnimatorParameter Float(string name, float defaultValue = 0f) => new(name, AnimatorParameterKind.Float, defaultValue);

    public static AnimatorParameter Integer(string name, int defaultValue = 0) => new(name, AnimatorParameterKind.Integer, defaultValue);

    public static AnimatorParameter Bool(string name, bool defaultValue = false) => new(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);

    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterKind.Trigger);
}
