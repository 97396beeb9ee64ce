/*
 * Carries a vector through serialization as three public fields and converts it to and from
 * System.Numerics.Vector3 implicitly, so calling code can mix the two types without casts.
 */
using System.Numerics;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Three floats in a form that saves as plain fields.</summary>
public struct Vector3Data
{
    public float x;
    public float y;
    public float z;

    public Vector3Data(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// Maps 0, 1 and 2 to x, y and z, so index 1 reads or writes y; other indexes, negative ones
    /// included, throw.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        // Changes this struct value only; a copy taken earlier keeps its old component.
        set
        {
            switch (index)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                case 2:
                    z = value;
                    break;
                default:
                    throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public static implicit operator Vector3(Vector3Data data) => new(data.x, data.y, data.z);

    public static implicit operator Vector3Data(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Returning this as a Vector3 runs the implicit conversion above.
    /// </summary>
    public readonly Vector3 ToVector3() => this;
}
