/*
 * Indexes Input's button array by value, so values must run from zero without gaps.
 */
namespace Tallowmere.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
