using System.Numerics;

namespace Tallowmere.Engine.Scenes;

/// <summary>
/// A component with costly work that depends only on its own settings and its object's world place, which
/// the loader does on worker threads while the scene is built, so that coming to life finds it done.
/// </summary>
internal interface IBakesAhead
{
    /// <summary>Called on a worker thread, before the component is alive, with its object's place as built.</summary>
    void BakeAhead(in Matrix4x4 localToWorld);
}
