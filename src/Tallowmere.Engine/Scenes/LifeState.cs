namespace Tallowmere.Engine.Scenes;

/// <summary>Where an object stands between being built and being gone.</summary>
public enum LifeState
{
    /// <summary>Built as data; no callback has run.</summary>
    Inert,

    /// <summary>Part of a running scene.</summary>
    Alive,

    /// <summary>Asked to go: hidden from searches now, gone at the end of the frame.</summary>
    Destroying,

    /// <summary>Gone; compares as not alive.</summary>
    Destroyed,
}
