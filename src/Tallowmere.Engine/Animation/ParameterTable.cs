/*
 * Holds parameters and their current values in parallel arrays, in the controller's order, with a
 * dictionary from name hash to slot. Set and Get check hash and kind on every call, while
 * index-based members skip both checks and expect an index already resolved through IndexOf.
 */
namespace Tallowmere.Engine.Animation;

/// <summary>The live values of a controller's parameters, found by name hash; every kind is held as a number.</summary>
internal sealed class ParameterTable
{
    private readonly Dictionary<int, int> indexByHash = [];
    private readonly AnimatorParameter[] parameters;
    private readonly float[] values;

    public ParameterTable(AnimatorController controller)
    {
        parameters = [.. controller.Parameters];
        values = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            indexByHash[Animator.StringToHash(parameters[i].Name)] = i;
            values[i] = parameters[i].Default;
        }
    }

    /// <summary>
    /// An unresolved -1 throws IndexOutOfRangeException here.
    /// </summary>
    public float this[int index] => values[index];

    /// <summary>The index of the parameter with this hash, or -1.</summary>
    public int IndexOf(int hash) => indexByHash.GetValueOrDefault(hash, -1);

    public void Set(int hash, AnimatorParameterKind kind, float value) => values[Require(hash, kind)] = value;

    public float Get(int hash, AnimatorParameterKind kind) => values[Require(hash, kind)];

    /// <summary>
    /// Resets to zero, not to the parameter's Default: one declared with 5 reads 0 afterwards.
    /// </summary>
    public void Clear(int index) => values[index] = 0f;

    public AnimatorParameterKind KindAt(int index) => parameters[index].Kind;

    /// <summary>
    /// Throws before Set writes, so a rejected call leaves the values unchanged.
    /// </summary>
    private int Require(int hash, AnimatorParameterKind kind)
    {
        var index = IndexOf(hash);
        if (index < 0)
        {
            throw new ArgumentException($"The animator has no parameter with the hash {hash}.");
        }

        // Kinds must match exactly, even though all are stored as floats: setting an Integer as a
        // Float throws.
        if (parameters[index].Kind != kind)
        {
            throw new ArgumentException($"The parameter '{parameters[index].Name}' is a {parameters[index].Kind}, not a {kind}.");
        }

        return index;
    }
}
