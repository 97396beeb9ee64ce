/*
 * Moves objects and their components through the life states and holds the queues of what waits to
 * start, run or end. StartScene and BringToLife lead to Create, which queues enabled components
 * for RunPendingStarts; that in turn fills the lists walked by RunFrame and RunAfterFrame.
 * Destruction requests only mark or queue, and FlushDestruction carries them out, whereas Unload
 * destroys at once. Nothing here locks, so calls must not overlap on several threads. Exceptions
 * from injection and component callbacks are logged, so one failing component does not stop the
 * rest.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Engine.Scenes;

/// <summary>
/// Brings objects to life, runs their callbacks in frame order and ends them. Only components that
/// override a frame callback are in that callback's list, so idle components cost nothing per frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineHost host;
    private readonly List<Component> startQueue = [];
    private readonly List<Component> frameList = [];
    private readonly List<Component> afterFrameList = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    /// <summary>
    /// Set by DestroyNow, so that FlushDestruction sweeps the frame lists only after something was
    /// destroyed.
    /// </summary>
    private bool hasDestroyed;

    public Lifecycle(EngineHost host) => this.host = host;

    /// <summary>Collects, injects, then creates every component of the trees: no component is created before all are injected.</summary>
    public void BringToLife(IReadOnlyList<SceneObject> roots, Scene scene)
    {
        var components = new List<Component>();
        foreach (var root in roots)
        {
            if (root.Parent is null)
            {
                scene.AddRoot(root);
            }

            // The whole tree becomes Alive and lands in the list, parents before children, before
            // any injection runs; that order is also the order of injection and creation.
            Adopt(root, scene, components);
        }

        var scope = ScopeOf(scene);
        foreach (var component in components)
        {
            Inject(scope, component);
        }

        foreach (var component in components)
        {
            // An earlier create callback may have deactivated this object, or activated it and so
            // created the component through OnActiveChanged. Components of inactive objects are
            // injected but wait for activation to be created.
            if (component.SceneObject.IsLive && !component.IsCreated)
            {
                Create(component);
            }
        }
    }

    public void BringToLife(SceneObject root, Scene scene) => BringToLife([root], scene);

    /// <summary>A component added to an object that is already alive.</summary>
    public void BringToLife(Component component)
    {
        // Injection happens even on an inactive object, because OnActiveChanged later creates
        // without injecting.
        Inject(ScopeOf(component.SceneObject.Scene!), component);
        if (component.SceneObject.IsLive)
        {
            Create(component);
        }
    }

    /// <summary>A scene starts with no frame callback between these steps.</summary>
    public void StartScene(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        // Looked up while the roots are still inert, since its installers shape the scope that
        // injection needs.
        var context = FindSceneContext(roots);
        var installers = context is null ? [] : context.Installers.ToList();
        // The scope must be set before BringToLife, or ScopeOf would fall back to the process
        // scope.
        scene.Scope = host.ProcessScope.CreateChild(host, installers, () => CreateContextObject(scene));
        scene.Scope.CreateEagerServices();
        BringToLife(roots, scene);
        // Hooks run after every create callback of active objects and before the first start
        // callback.
        scene.Scope.RunInitializeHooks();
        RunPendingStarts();
        scene.IsLoaded = true;
    }

    /// <summary>Destroys every object of the scene now and disposes its services.</summary>
    public void Unload(Scene scene)
    {
        // Backwards, because DestroyNow takes each root out of this list.
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            DestroyNow(scene.Roots[i]);
        }

        // Disposed last, so destroy callbacks can still use the scene's services.
        scene.Scope?.Dispose();
        scene.Scope = null;
        scene.IsLoaded = false;
    }

    public SceneObject CreateContextObject(Scene scene)
    {
        var contextObject = new SceneObject();
        BringToLife(contextObject, scene);
        return contextObject;
    }

    public void QueueStart(Component component)
    {
        // A component starts at most once, and sits in the queue at most once however often it is
        // toggled.
        if (component.IsStartQueued || component.IsStarted)
        {
            return;
        }

        component.IsStartQueued = true;
        startQueue.Add(component);
    }

    public void OnActiveChanged(SceneObject sceneObject, bool active)
    {
        // By index: a component's creation may add another, which the addition itself brings to life.
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!active)
            {
                host.Routines.StopAll(component);
            }
            else if (!component.IsCreated)
            {
                // Create queues the start itself, so the branch below serves only components
                // created earlier.
                Create(component);
            }
            else if (component.Enabled)
            {
                QueueStart(component);
            }
        }
    }

    public void OnReparented(SceneObject sceneObject)
    {
        // An inert object has no scene yet and gets one when it is brought to life; one being
        // destroyed stays where it is.
        if (sceneObject.State != LifeState.Alive)
        {
            return;
        }

        var parent = sceneObject.Parent;
        if (parent is null)
        {
            sceneObject.Scene!.AddRoot(sceneObject);
            return;
        }

        // Must come before MoveToScene, which overwrites the scene whose root list still holds the
        // object.
        sceneObject.Scene!.RemoveRoot(sceneObject);
        if (parent.Scene is { } parentScene && parentScene != sceneObject.Scene)
        {
            MoveToScene(sceneObject, parentScene);
        }
    }

    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        // The whole tree is kept, even when the call names a child deep inside it.
        var root = sceneObject.Transform.Root.SceneObject;
        if (root.Scene is null or { IsPersistent: true })
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        MoveToScene(root, host.PersistentScene);
        host.PersistentScene.AddRoot(root);
    }

    public void RequestDestroy(SceneObject sceneObject)
    {
        // Marking changes the state, so a second request for the same object, or one for a child
        // of a marked tree, is ignored.
        if (sceneObject.State != LifeState.Alive)
        {
            return;
        }

        MarkDestroying(sceneObject);
        destroyQueue.Add(sceneObject);
    }

    public void RequestDestroy(Component component)
    {
        if (!componentDestroyQueue.Contains(component))
        {
            componentDestroyQueue.Add(component);
        }
    }

    public void RunPendingStarts()
    {
        // The count is read anew on each pass, so a component queued by a start callback starts in
        // this same call.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            // Cleared before the checks, so a component skipped as inactive or disabled can be
            // queued again later.
            component.IsStartQueued = false;
            if (component.IsStarted || !component.IsCreated || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Set before the callback, so a start that throws is not retried; the component still
            // joins the frame lists.
            component.IsStarted = true;
            Guard(component.InvokeStart);
            var traits = component.Traits;
            if (traits.HasFrame)
            {
                frameList.Add(component);
            }

            if (traits.HasAfterFrame)
            {
                afterFrameList.Add(component);
            }
        }

        startQueue.Clear();
    }

    public void RunFrame()
    {
        // Fixed up front, so entries appended during the loop wait for the next call. Entries
        // leave the list only through FlushDestruction, which must not run inside this loop.
        var count = frameList.Count;
        for (var i = 0; i < count; i++)
        {
            var component = frameList[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            // Called directly, not through a delegate, so that a frame allocates nothing.
            try
            {
                component.InvokeFrame();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public void RunAfterFrame()
    {
        var count = afterFrameList.Count;
        for (var i = 0; i < count; i++)
        {
            var component = afterFrameList[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.InvokeAfterFrame();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>The last step of a frame: what was destroyed during it is now gone.</summary>
    public void FlushDestruction()
    {
        // Components go before objects: one that is queued here and also sits on a dying object is
        // off its list before EndTree, and so gets a single destroy callback. Removals queued by
        // these callbacks are handled in this loop; those queued by the object loop below wait for
        // the next flush.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            RemoveNow(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        if (hasDestroyed)
        {
            hasDestroyed = false;
            // One sweep covers all the objects destroyed, including whole subtrees and scenes
            // unloaded since the last flush.
            frameList.RemoveAll(static c => c.SceneObject.State == LifeState.Destroyed);
            afterFrameList.RemoveAll(static c => c.SceneObject.State == LifeState.Destroyed);
        }
    }

    private static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static SceneContext? FindSceneContext(IReadOnlyList<SceneObject> roots)
    {
        // The first context found in root order wins, even on an inactive object.
        foreach (var root in roots)
        {
            var context = root.GetComponentInChildren<SceneContext>(includeInactive: true);
            if (context is not null)
            {
                return context;
            }
        }

        return null;
    }

    private static void Adopt(SceneObject sceneObject, Scene scene, List<Component> components)
    {
        sceneObject.Scene = scene;
        sceneObject.State = LifeState.Alive;
        components.AddRange(sceneObject.Components);
        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            Adopt(sceneObject.Transform.GetChild(i).SceneObject, scene, components);
        }
    }

    private static void MoveToScene(SceneObject sceneObject, Scene scene)
    {
        sceneObject.Scene = scene;
        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            MoveToScene(sceneObject.Transform.GetChild(i).SceneObject, scene);
        }
    }

    private InjectionScope ScopeOf(Scene scene) => scene.Scope ?? host.ProcessScope;

    private static void Inject(InjectionScope scope, Component component)
    {
        try
        {
            scope.Inject(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Create(Component component)
    {
        // Set before the callback, so that toggling the object from within it, or an exception,
        // does not lead to a second creation.
        component.IsCreated = true;
        Guard(component.InvokeCreate);
        // The callback may have disabled the component or deactivated its object; the start then
        // waits for a later activation.
        if (component.Enabled && component.SceneObject.IsLive)
        {
            QueueStart(component);
        }
    }

    private void MarkDestroying(SceneObject sceneObject)
    {
        sceneObject.State = LifeState.Destroying;
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            // Routines stop at the request, while destroy callbacks wait until the object is
            // ended.
            host.Routines.StopAll(sceneObject.Components[i]);
        }

        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var child = sceneObject.Transform.GetChild(i).SceneObject;
            if (child.State == LifeState.Alive)
            {
                MarkDestroying(child);
            }
        }
    }

    private void DestroyNow(SceneObject sceneObject)
    {
        // With a parent queued ahead of its child, ending the parent already ends the child, whose
        // own turn then stops here.
        if (sceneObject.State == LifeState.Destroyed)
        {
            return;
        }

        // True for objects that were never requested, such as roots ended by Unload.
        if (sceneObject.State == LifeState.Alive)
        {
            MarkDestroying(sceneObject);
        }

        // Ended before it is unlinked, so destroy callbacks still find the object's scene and
        // parent.
        EndTree(sceneObject);
        sceneObject.Scene?.RemoveRoot(sceneObject);
        sceneObject.Transform.Parent?.DetachChildForDestruction(sceneObject.Transform);
        hasDestroyed = true;
    }

    private void RemoveNow(Component component)
    {
        if (component.IsRemoved || !component.HasObject)
        {
            return;
        }

        component.IsRemoved = true;
        host.Routines.StopAll(component);
        // A component that was never created gets no destroy callback.
        if (component.IsCreated && component.SceneObject.State != LifeState.Destroyed)
        {
            Guard(component.InvokeDestroy);
        }

        component.SceneObject.Components.Remove(component);
        // Needed here because the sweep in FlushDestruction drops only components whose object is
        // destroyed, and this object may live on.
        frameList.Remove(component);
        afterFrameList.Remove(component);
    }

    private void EndTree(SceneObject sceneObject)
    {
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            var component = sceneObject.Components[i];
            if (component.IsCreated)
            {
                Guard(component.InvokeDestroy);
            }
        }

        // Changed only after the object's own callbacks, which therefore still see it as
        // Destroying; its children end after it.
        sceneObject.State = LifeState.Destroyed;
        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var child = sceneObject.Transform.GetChild(i).SceneObject;
            if (child.State != LifeState.Destroyed)
            {
                EndTree(child);
            }
        }
    }
}
