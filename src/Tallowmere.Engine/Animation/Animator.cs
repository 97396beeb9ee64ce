using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Animation;

/// <summary>
/// Plays a controller on a skeleton: moves through its states as the parameters say, cross-fades
/// between them, and poses the bones every frame at scaled time times <see cref="Speed"/>. The pose
/// goes to the skin matrices that a <see cref="SkinnedMesh"/> reads, and to the bone objects under a
/// child named <see cref="Skeleton.BoneTreeName"/>, if there is one.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Marks a cross-fade whose source is a pose held from the moment it was interrupted.</summary>
    private const int HeldPose = -2;

    private AnimatorController? controller;
    private Skeleton? skeleton;
    private ParameterTable? parameters;
    private AnimatorGraph? graph;
    private BonePose[] pose = [];
    private BonePose[] sourcePose = [];
    private BonePose[] blendScratch = [];
    private Matrix4x4[] modelMatrices = [];
    private Matrix4x4[] skinMatrices = [];
    private Transform?[] boneTransforms = [];
    private bool boneTransformsFound;
    private int current;
    private float currentTime;
    private int source = -1;
    private float sourceTime;
    private float fadeElapsed;
    private float fadeDuration;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameters = null;
            graph = null;
        }
    }

    public Skeleton? Skeleton
    {
        get => skeleton;
        set
        {
            skeleton = value;
            graph = null;
        }
    }

    /// <summary>Playback speed on top of scaled time; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the name of each clip event that the current state plays past.</summary>
    public event Action<string>? EventReached;

    public string CurrentStateName => Graph.States[current].Name;

    /// <summary>Plays of the current state so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => currentTime;

    public bool IsInTransition => source != -1;

    /// <summary>How far the cross-fade into the current state has come, 0 to 1; 1 when there is none.</summary>
    public float TransitionWeight => IsInTransition ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;

    /// <summary>Moves on each time the pose is computed, so a skin deforms only when it must.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>Each bone's place in the model, for the last pose.</summary>
    public ReadOnlySpan<Matrix4x4> ModelMatrices => modelMatrices;

    /// <summary>From the bind-pose mesh to the posed one, per bone: inverse bind times the bone's model matrix.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices => skinMatrices;

    /// <summary>
    /// The skin matrices as an array that the animator rewrites in place every frame, for a mesh renderer
    /// that skins on the graphics card. It starts as the bind pose; a new controller or skeleton makes a new one.
    /// </summary>
    public Matrix4x4[] SkinMatrixBuffer
    {
        get
        {
            _ = Graph;
            return skinMatrices;
        }
    }

    private ParameterTable Parameters => parameters ??= new ParameterTable(controller ?? throw new InvalidOperationException("The animator has no controller."));

    private AnimatorGraph Graph => graph ?? Bind();

    /// <summary>A stable hash of a parameter name: make it once and use it in place of the name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: the same in every process, unlike string hashes.
        var hash = 2166136261u;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619u;
        }

        return (int)hash;
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Parameters.Set(id, AnimatorParameterKind.Float, value);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Parameters.Set(id, AnimatorParameterKind.Integer, value);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Parameters.Set(id, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Parameters.Set(id, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Parameters.Set(id, AnimatorParameterKind.Trigger, 0f);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Parameters.Get(id, AnimatorParameterKind.Float);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)Parameters.Get(id, AnimatorParameterKind.Integer);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => Parameters.Get(id, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Parameters.Get(StringToHash(name), AnimatorParameterKind.Trigger) != 0f;

    public bool HasParameter(string name) => Parameters.IndexOf(StringToHash(name)) >= 0;

    /// <summary>Jumps to a state from its start, with no cross-fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        current = RequireState(stateName);
        currentTime = normalizedTime;
        source = -1;
    }

    /// <summary>Cross-fades to a state from its start over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration) => BeginTransition(RequireState(stateName), duration);

    /// <summary>Advances by <paramref name="deltaSeconds"/> (times <see cref="Speed"/>), follows any transition that fires, and poses the skeleton.</summary>
    public void Evaluate(float deltaSeconds)
    {
        var graph = Graph;
        var delta = deltaSeconds * Speed;
        if (!float.IsFinite(delta) || delta < 0f)
        {
            delta = 0f;
        }

        Advance(graph, delta);
        FollowTransitions(graph);
        ComputePose(graph);
    }

    protected override void OnStart() => Host.Animation.Register(this);

    protected override void OnDestroy() => Host.Animation.Unregister(this);

    private AnimatorGraph Bind()
    {
        var bones = skeleton ?? throw new InvalidOperationException("The animator has no skeleton.");
        graph = new AnimatorGraph(controller ?? throw new InvalidOperationException("The animator has no controller."), bones, Parameters);
        pose = new BonePose[bones.BoneCount];
        sourcePose = new BonePose[bones.BoneCount];
        blendScratch = new BonePose[bones.BoneCount];
        modelMatrices = new Matrix4x4[bones.BoneCount];
        skinMatrices = new Matrix4x4[bones.BoneCount];

        // The bind pose, so that a mesh drawn before the first frame of animation shows as modelled.
        Array.Fill(skinMatrices, Matrix4x4.Identity);
        bones.CopyBindPose(pose);
        current = graph.DefaultState;
        currentTime = 0f;
        source = -1;
        boneTransformsFound = false;
        return graph;
    }

    private int RequireState(string stateName)
    {
        var index = Graph.IndexOf(stateName);
        return index >= 0 ? index : throw new ArgumentException($"The controller '{controller!.Name}' has no state '{stateName}'.", nameof(stateName));
    }

    private void Advance(AnimatorGraph graph, float delta)
    {
        var before = currentTime;
        currentTime += delta * graph.States[current].Speed / StateLength(graph, current);
        if (source >= 0)
        {
            sourceTime += delta * graph.States[source].Speed / StateLength(graph, source);
        }

        if (source != -1)
        {
            fadeElapsed += delta;
            if (fadeElapsed >= fadeDuration)
            {
                source = -1;
            }
        }

        RaiseEvents(graph.States[current].Clip, before, currentTime);
    }

    private void RaiseEvents(AnimationClip? clip, float from, float to)
    {
        if (clip is null || to <= from || EventReached is null)
        {
            return;
        }

        for (var i = 0; i < clip.Events.Count; i++)
        {
            var at = clip.Events[i].Time / clip.Length;
            var passed = clip.IsLooping ? MathF.Floor(to - at) > MathF.Floor(from - at) : from < at && at <= to;
            if (passed)
            {
                EventReached(clip.Events[i].Name);
            }
        }
    }

    private void FollowTransitions(AnimatorGraph graph)
    {
        var fired = FirstReady(graph.AnyStateTransitions) ?? FirstReady(graph.StateTransitions[current]);
        if (fired is null)
        {
            return;
        }

        for (var i = 0; i < fired.Parameters.Length; i++)
        {
            if (Parameters.KindAt(fired.Parameters[i]) == AnimatorParameterKind.Trigger)
            {
                Parameters.Clear(fired.Parameters[i]);
            }
        }

        BeginTransition(fired.To, fired.Duration);
    }

    private GraphTransition? FirstReady(GraphTransition[] transitions)
    {
        for (var i = 0; i < transitions.Length; i++)
        {
            var transition = transitions[i];
            if (IsReady(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private bool IsReady(GraphTransition transition)
    {
        if (transition.From < 0 && transition.To == current && !transition.CanTransitionToSelf)
        {
            return false;
        }

        if (transition.ExitTime is { } exitTime && currentTime < exitTime)
        {
            return false;
        }

        for (var i = 0; i < transition.Parameters.Length; i++)
        {
            if (!transition.Conditions[i].IsMet(Parameters[transition.Parameters[i]]))
            {
                return false;
            }
        }

        return true;
    }

    private void BeginTransition(int to, float duration)
    {
        if (duration <= 0f)
        {
            source = -1;
        }
        else if (source != -1)
        {
            // Interrupted mid-fade: fade on from the pose as it stands, so nothing jumps.
            Array.Copy(pose, sourcePose, pose.Length);
            source = HeldPose;
        }
        else
        {
            source = current;
            sourceTime = currentTime;
        }

        current = to;
        currentTime = 0f;
        fadeElapsed = 0f;
        fadeDuration = duration;
    }

    private void ComputePose(AnimatorGraph graph)
    {
        SampleState(graph, current, currentTime, pose);
        if (source != -1)
        {
            if (source >= 0)
            {
                SampleState(graph, source, sourceTime, sourcePose);
            }

            var weight = TransitionWeight;
            for (var i = 0; i < pose.Length; i++)
            {
                pose[i] = BonePose.Blend(sourcePose[i], pose[i], weight);
            }
        }

        skeleton!.ComputeModelMatrices(pose, modelMatrices);
        var inverseBind = skeleton.InverseBindMatrices;
        for (var i = 0; i < skinMatrices.Length; i++)
        {
            skinMatrices[i] = inverseBind[i] * modelMatrices[i];
        }

        WriteBoneTransforms();
        PoseVersion++;
    }

    private void SampleState(AnimatorGraph graph, int stateIndex, float normalizedTime, BonePose[] into)
    {
        var state = graph.States[stateIndex];
        var clips = graph.TrackBones[stateIndex];
        skeleton!.CopyBindPose(into);
        if (state.Clip is { } clip)
        {
            clip.Sample(clip.TimeAt(normalizedTime), clips[0], into);
            return;
        }

        var (low, high, weight) = BlendSpan(graph, stateIndex);
        var lowClip = state.Blend[low].Clip;
        lowClip.Sample(lowClip.TimeAt(normalizedTime), clips[low], into);
        if (weight <= 0f)
        {
            return;
        }

        var highClip = state.Blend[high].Clip;
        skeleton.CopyBindPose(blendScratch);
        highClip.Sample(highClip.TimeAt(normalizedTime), clips[high], blendScratch);
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = BonePose.Blend(into[i], blendScratch[i], weight);
        }
    }

    /// <summary>The two blend points around the parameter's value and how far it lies towards the upper one.</summary>
    private (int Low, int High, float Weight) BlendSpan(AnimatorGraph graph, int stateIndex)
    {
        var points = graph.States[stateIndex].Blend;
        var value = Parameters[graph.BlendParameters[stateIndex]];
        if (value <= points[0].Threshold)
        {
            return (0, 0, 0f);
        }

        for (var i = 1; i < points.Count; i++)
        {
            if (value < points[i].Threshold)
            {
                var span = points[i].Threshold - points[i - 1].Threshold;
                return (i - 1, i, span > 0f ? (value - points[i - 1].Threshold) / span : 1f);
            }
        }

        return (points.Count - 1, points.Count - 1, 0f);
    }

    private float StateLength(AnimatorGraph graph, int stateIndex)
    {
        var state = graph.States[stateIndex];
        if (state.Clip is { } clip)
        {
            return clip.Length;
        }

        var (low, high, weight) = BlendSpan(graph, stateIndex);
        return state.Blend[low].Clip.Length + ((state.Blend[high].Clip.Length - state.Blend[low].Clip.Length) * weight);
    }

    private void WriteBoneTransforms()
    {
        if (!boneTransformsFound)
        {
            FindBoneTransforms();
        }

        for (var i = 0; i < boneTransforms.Length; i++)
        {
            if (boneTransforms[i] is { } bone)
            {
                bone.LocalPosition = pose[i].Position;
                bone.LocalRotation = pose[i].Rotation;
                bone.LocalScale = pose[i].Scale;
            }
        }
    }

    private void FindBoneTransforms()
    {
        boneTransformsFound = true;
        boneTransforms = new Transform?[skeleton!.BoneCount];
        if (!HasObject)
        {
            return;
        }

        var tree = FindChild(SceneObject, Skeleton.BoneTreeName);
        for (var i = 0; tree is not null && i < boneTransforms.Length; i++)
        {
            boneTransforms[i] = tree.FindDescendant(skeleton.Bones[i].Name)?.Transform;
        }
    }

    private static SceneObject? FindChild(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Name == name)
            {
                return parent.Children[i];
            }
        }

        return null;
    }
}
