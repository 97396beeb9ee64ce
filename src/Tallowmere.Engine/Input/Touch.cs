using System.Numerics;

namespace Tallowmere.Engine.Input;

/// <summary>One finger on the screen during this frame, in window pixels.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
