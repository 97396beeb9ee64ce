/*
 * Checks the mouse and rat models, their animation controllers, the mouse's eyelids and the
 * mouse's coats. The geometry tests take a rig from RigNamed and measure its bind mesh, or pose it
 * clip by clip through Pose, which needs no scene. The controller tests take a bare animator from
 * AnimatorOf, set parameters as the game would, and step time by hand with Run before reading the
 * current state. Their steps build on one another, since flags set early stay up until cleared.
 * The eyelid and running-scene tests start a whole TestGame instead, so that the engine's own
 * frames do the posing.
 */
using System.Numerics;
using Tallowmere.Content;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Characters;

public sealed class CharacterTests
{
    /// <summary>
    /// RigNamed turns these names into rigs and gives the mouse for anything but "Rat", so a
    /// further name here needs a case of its own there.
    /// </summary>
    public static TheoryData<string> Rigs => ["Mouse", "Rat"];

    /// <summary>Each parameter the game drives, and its kind.</summary>
    public static TheoryData<string, string, AnimatorParameterKind> GameParameters => new()
    {
        { "Mouse", "WalkSpeed", AnimatorParameterKind.Float },
        { "Mouse", "IsJump", AnimatorParameterKind.Bool },
        { "Mouse", "IsReversing", AnimatorParameterKind.Bool },
        { "Mouse", "IsRunning", AnimatorParameterKind.Bool },
        { "Mouse", "IsSleeping", AnimatorParameterKind.Bool },
        { "Mouse", "IsDeath", AnimatorParameterKind.Bool },
        { "Mouse", "IsEating", AnimatorParameterKind.Bool },
        { "Mouse", "IsDrinking", AnimatorParameterKind.Bool },
        { "Mouse", "IsAttack1", AnimatorParameterKind.Trigger },
        { "Mouse", "AttackId", AnimatorParameterKind.Integer },
        { "Rat", "IsPatrol", AnimatorParameterKind.Bool },
        { "Rat", "IsChasing", AnimatorParameterKind.Bool },
        { "Rat", "IsDeath", AnimatorParameterKind.Bool },
        { "Rat", "Attack", AnimatorParameterKind.Trigger },
        { "Rat", "TakeHit", AnimatorParameterKind.Trigger },
        { "Rat", "TakeDeath", AnimatorParameterKind.Trigger },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_rig_is_sound_its_clips_name_its_bones_and_its_weights_add_up(string name)
    {
        var rig = RigNamed(name);
        var mesh = rig.BindMesh;

        // FindFaults returns a list of problems, so an empty result is a pass and a failure prints
        // what is wrong.
        Assert.Empty(mesh.FindFaults());
        Assert.Empty(rig.Controller.FindFaults());
        Assert.InRange(mesh.TriangleCount, 1000, 6000);

        // Closed parts wound to face outwards enclose a positive volume; a flipped part would subtract its own.
        Assert.InRange(SignedVolume(mesh), 0.5f * BoxVolume(mesh) * 0.2f, BoxVolume(mesh));
        foreach (var clip in rig.Clips)
        {
            // IndexOf gives a negative number for a bone the skeleton lacks. A track naming such a
            // bone would have nothing to move, so the message names both the clip and the bone.
            Assert.All(clip.Tracks, track => Assert.True(rig.Skeleton.IndexOf(track.Bone) >= 0, $"{clip.Name} moves the missing bone {track.Bone}"));
        }

        Assert.All(mesh.BoneWeights, w =>
        {
            // Skinning blends four bones by these weights, so a sum other than 1 would shrink or
            // swell the vertex. The comparison is to four decimal places, to allow for float
            // rounding.
            Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 4);
            // All four indices must be valid, even where the weight beside them is zero, because
            // each one is an index into the bone list.
            Assert.All([w.Bone0, w.Bone1, w.Bone2, w.Bone3], bone => Assert.InRange(bone, 0, rig.Skeleton.BoneCount - 1));
        });
        var tailBones = rig.Skeleton.Bones.Count(b => b.Name.StartsWith(RodentBones.TailPrefix, StringComparison.Ordinal));
        Assert.InRange(tailBones, 5, 8);
        // The upper limit is the renderer's own, so adding bones to a rig is bounded by
        // MeshRenderer.MaxBones and not by a number kept here.
        Assert.InRange(rig.Skeleton.BoneCount, 20, MeshRenderer.MaxBones);
        Assert.Equal(4, rig.Skeleton.Bones.Count(b => b.Name.Contains("Paw", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Forward is +Z and the pivot lies between nose and rump. The mouse is 0.45 long with its nose
    /// at 0.23, which puts its rump near -0.22; the rat's 0.7 and 0.25 put its rump near -0.45.
    /// </summary>
    [Theory]
    [InlineData("Mouse", 0.45f, 0.23f)]
    [InlineData("Rat", 0.7f, 0.25f)]
    public void A_rodent_is_its_length_from_nose_to_rump_faces_forward_and_stands_on_its_pivot(string name, float length, float noseAhead)
    {
        var rig = RigNamed(name);
        var mesh = rig.BindMesh;
        // Indices of the tail bones, kept as a set because the next step looks one up for every
        // vertex.
        var tail = rig.Skeleton.Bones.Select((b, i) => (b, i)).Where(x => x.b.Name.StartsWith(RodentBones.TailPrefix, StringComparison.Ordinal)).Select(x => x.i).ToHashSet();
        // A vertex counts as tail when its first bone is a tail bone, whatever its other three
        // are. The length is measured without the tail, which would otherwise be taken for the
        // rump.
        var body = mesh.Positions.Where((_, i) => !tail.Contains(mesh.BoneWeights[i].Bone0)).ToList();
        var nose = body.MaxBy(p => p.Z);

        Assert.Equal(length, nose.Z - body.Min(p => p.Z), 0.025f);
        Assert.Equal(noseAhead, nose.Z, 0.04f);
        // This uses the whole mesh, tail included, so nothing may hang below the pivot's height by
        // more than 3 mm.
        Assert.Equal(0f, mesh.Bounds.Min.Y, 0.003f);
        Assert.True(MathF.Abs(mesh.Bounds.Center.X) < 0.002f, "the model is not centred on its pivot across");
        // No body vertex can lie behind the body's own rearmost point, so any vertex found there
        // belongs to the tail.
        Assert.True(mesh.Positions.Where(p => p.Z < body.Min(q => q.Z)).Any(), "the tail does not trail behind");
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_clip_keeps_the_body_on_the_ground_and_the_posed_mesh_sound(string name)
    {
        var rig = RigNamed(name);
        foreach (var clip in rig.Clips)
        {
            var (animator, skin) = Pose(rig, clip);
            // Six samples at 0, 0.2, 0.4, 0.6, 0.8 and 1, so both the start and the end of the
            // clip are posed.
            for (var i = 0; i < 6; i++)
            {
                animator.Play(clip.Name, i / 5f);
                // A step of zero seconds works out the pose at the point just chosen without
                // moving past it. Deform then needs these fresh matrices, and the bounds are read
                // only after Deform has written the target mesh.
                animator.Evaluate(0f);
                skin.Deform(animator.SkinMatrices);
                var bounds = skin.Target.Bounds;

                // Two centimetres either way: a paw pressed into the turf, not a body sunk in it or afloat.
                Assert.InRange(bounds.Min.Y, -0.02f, 0.02f);
                // The diagonal of the box may grow by a quarter over the bind pose, which leaves
                // room for stretching out but not for a vertex thrown far from the rest.
                Assert.True(bounds.Size.Length() < rig.BindMesh.Bounds.Size.Length() * 1.25f, $"{clip.Name} flings a piece away: {bounds}");
            }

            // Runs once per clip, on the mesh as the last sample left it.
            Assert.Empty(skin.Target.FindFaults());
        }
    }

    /// <summary>
    /// A parameter that is missing gives a null kind, which equals no expected kind, so absence
    /// fails in the same way as a wrong type.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameParameters))]
    public void Every_parameter_the_game_drives_is_in_its_controller(string name, string parameter, AnimatorParameterKind kind) =>
        Assert.Equal(kind, RigNamed(name).Controller.FindParameter(parameter)?.Kind);

    /// <summary>
    /// Each flag is held for a second and then dropped for a second, long enough for the
    /// transitions to finish in both directions before the state is read.
    /// </summary>
    [Theory]
    [InlineData("IsSleeping", "Sleep")]
    [InlineData("IsEating", "Eat")]
    [InlineData("IsDrinking", "Drink")]
    [InlineData("IsReversing", "Backing")]
    [InlineData("IsJump", "Jump")]
    [InlineData("IsDeath", "Death")]
    public void A_mouse_flag_enters_its_state_and_clearing_it_returns_to_moving_about(string flag, string state)
    {
        var animator = AnimatorOf(Mouse.Rig);
        animator.SetBool(flag, true);
        Run(animator, 1f);
        Assert.Equal(state, animator.CurrentStateName);

        animator.SetBool(flag, false);
        Run(animator, 1f);
        Assert.Equal(MouseController.Locomotion, animator.CurrentStateName);
    }

    /// <summary>
    /// Ids 0 and 1 both lead to Bite1, so an attack id that was never set still gives a bite.
    /// </summary>
    [Theory]
    [InlineData(0, "Bite1")]
    [InlineData(1, "Bite1")]
    [InlineData(2, "Bite2")]
    [InlineData(3, "Bite3")]
    public void The_attack_id_picks_the_bite_which_plays_once_and_returns(int attackId, string bite)
    {
        var animator = AnimatorOf(Mouse.Rig);
        // The id goes in before the trigger, so that it is already in place when the first step
        // acts on the trigger and picks a bite.
        animator.SetInteger(MouseParameters.AttackId, attackId);
        animator.SetTrigger(MouseParameters.IsAttack1);
        // Three steps of a sixtieth: enough to enter the bite, too few for it to end. The later
        // 1.5 seconds outlast it.
        Run(animator, 0.05f);
        Assert.Equal(bite, animator.CurrentStateName);

        Run(animator, 1.5f);
        Assert.Equal(MouseController.Locomotion, animator.CurrentStateName);
        // The trigger must have been used up by the bite; left pending, it would start another
        // one.
        Assert.False(animator.IsTriggerSet(MouseParameters.IsAttack1));
    }

    [Fact]
    public void The_mouse_runs_by_speed_or_by_its_running_flag()
    {
        var animator = AnimatorOf(Mouse.Rig);
        animator.SetFloat(MouseParameters.WalkSpeed, MouseParameters.WalkingSpeed);
        Run(animator, 0.5f);
        // Walking speed alone stays within Locomotion; the state changes once the running flag
        // joins it.
        Assert.Equal(MouseController.Locomotion, animator.CurrentStateName);

        animator.SetBool(MouseParameters.IsRunning, true);
        Run(animator, 0.5f);
        Assert.Equal(MouseController.Run, animator.CurrentStateName);

        // The running flag is still up here, so this shows that the flag does not hold the run
        // once the speed is zero.
        animator.SetFloat(MouseParameters.WalkSpeed, 0f);
        Run(animator, 0.5f);
        Assert.Equal(MouseController.Locomotion, animator.CurrentStateName);
    }

    /// <summary>
    /// One animator goes through the whole story, so the order matters: patrol is raised first and
    /// never cleared, chasing is raised over it, and each later state is expected because of the
    /// flags left up before it.
    /// </summary>
    [Fact]
    public void The_rat_patrols_chases_bites_flinches_stays_dead_while_its_flag_is_up_and_gets_up_when_it_drops()
    {
        var animator = AnimatorOf(Rat.Rig);
        animator.SetBool(RatParameters.IsPatrol, true);
        Run(animator, 0.5f);
        Assert.Equal(RatController.Walk, animator.CurrentStateName);

        animator.SetBool(RatParameters.IsChasing, true);
        Run(animator, 0.5f);
        Assert.Equal(RatController.Run, animator.CurrentStateName);

        animator.SetTrigger(RatParameters.Attack);
        Run(animator, 0.05f);
        Assert.Equal(RatController.Bite, animator.CurrentStateName);
        // A second outlasts the bite, and the rat goes back to running, not walking, because the
        // chase flag is still up.
        Run(animator, 1f);
        Assert.Equal(RatController.Run, animator.CurrentStateName);

        animator.SetTrigger(RatParameters.TakeHit);
        Run(animator, 0.05f);
        Assert.Equal(RatController.Hit, animator.CurrentStateName);

        // The trigger and the flag go up together, and three seconds later the rat must still be
        // in Death.
        animator.SetTrigger(RatParameters.TakeDeath);
        animator.SetBool(RatParameters.IsDeath, true);
        Run(animator, 3f);
        Assert.Equal(RatController.Death, animator.CurrentStateName);
        // An attack asked for while dead must not pull the rat out of Death. The request can stay
        // pending, which is why it is reset before the flag drops.
        animator.SetTrigger(RatParameters.Attack);
        Run(animator, 1f);
        Assert.Equal(RatController.Death, animator.CurrentStateName);

        // A rat coming back drops its flag with nothing left pending from before.
        animator.ResetTrigger(RatParameters.Attack);
        animator.SetBool(RatParameters.IsDeath, false);
        animator.SetBool(RatParameters.IsChasing, false);
        Run(animator, 0.5f);
        // With death and chase both cleared, the patrol flag from the first step is what makes
        // this Walk.
        Assert.Equal(RatController.Walk, animator.CurrentStateName);
    }

    [Fact]
    public void The_mouse_shuts_its_eyes_as_it_falls_asleep_and_opens_them_when_it_wakes()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => Mouse.Rig.CreateObject())));
        var animator = game.Host.FindObjectOfType<Animator>()!;
        var shape = MouseShape.Shape;
        // Left first, then right, the same order as the eyes below, because the checks pair the
        // two arrays by index.
        var lids = new[] { RodentSkeleton.Left, RodentSkeleton.Right }.Select(side => game.Host.FindByName(RodentBones.Eyelid(side))!.Transform).ToArray();
        // Eye centres relative to the head, to compare with the lids' local positions. The second
        // eye is the first with its X negated.
        var eyes = new[] { shape.Eye - shape.Head, (shape.Eye with { X = -shape.Eye.X }) - shape.Head };
        game.RunFrames(2);
        var open = lids.Select(lid => lid.LocalPosition).ToArray();
        // Open means more than 1.5 eye radii from the eye's centre and shut means less than 0.5,
        // so a lid stopped halfway passes neither check.
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(Vector3.Distance(open[i], eyes[i]) > shape.EyeRadius * 1.5f, "An awake mouse's lid lies over its eye."));

        animator.SetBool(MouseParameters.IsSleeping, true);
        game.Run(3f);
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(Vector3.Distance(lids[i].LocalPosition, eyes[i]) < shape.EyeRadius * 0.5f, "A sleeping mouse's lid is not over its eye."));

        animator.SetBool(MouseParameters.IsSleeping, false);
        game.Run(3f);
        // The lids are compared with where they stood before sleep, almost exactly, so any
        // leftover offset from the sleeping pose shows up.
        Assert.All(Enumerable.Range(0, 2), i => Assert.True(Vector3.Distance(lids[i].LocalPosition, open[i]) < 1e-4f, "A woken mouse's lid did not go back."));
    }

    [Fact]
    public void A_character_in_a_running_scene_is_posed_every_frame_for_the_card_or_the_processor()
    {
        // The mouse is skinned by matrices handed to its renderer, the rat by a SkinnedMesh that
        // rewrites vertices, so one scene covers both ways.
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => Mouse.Rig.CreateObject(), () => Rat.Rig.CreateObjectSkinnedOnProcessor())));
        var renderer = game.Host.FindByName(CharacterRig.ModelName)!.GetComponent<MeshRenderer>()!;
        var skin = game.Host.FindObjectOfType<SkinnedMesh>()!;
        var head = game.Host.FindByName(RodentBones.Head)!.Transform;
        Assert.Equal(Matrix4x4.Identity, renderer.SkinMatrices![0]);
        game.RunFrames(2);
        var headBefore = head.Position;
        // Matrix4x4 is a struct, so this holds the value as it was, even if the renderer's
        // matrices are later overwritten in place.
        var matrixBefore = renderer.SkinMatrices[Mouse.Rig.Skeleton.IndexOf(RodentBones.Head)];
        var version = skin.Target.Version;

        game.Run(0.7f);

        // The mouse still draws the shared bind mesh: its movement lives in the matrices alone.
        // The rat's target mesh must instead change its version.
        Assert.Same(Mouse.Rig.BindMesh, renderer.Mesh);
        Assert.NotEqual(matrixBefore, renderer.SkinMatrices[Mouse.Rig.Skeleton.IndexOf(RodentBones.Head)]);
        Assert.NotEqual(headBefore, head.Position);
        Assert.NotEqual(version, skin.Target.Version);
        Assert.Same(skin.Target, skin.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Empty(skin.Target.FindFaults());
    }

    [Fact]
    public void Every_skin_on_sale_has_its_own_coat_that_fits_the_mouse_rig()
    {
        var content = new TallowmereContent();
        var skins = content.Resources.Load<SkinConfigCollection>(AssetPath.SKIN_CONFIG_COLLECTION_PATH)!.SkinConfigs.Select(skin => skin!.Id!).ToList();
        var bind = Mouse.Rig.BindMesh;

        // Compares as sequences, so a skin added to the shop config needs its coat id at the same
        // place in MouseCoats.Ids.
        Assert.Equal(skins, MouseCoats.Ids);
        var coats = skins.ToDictionary(id => id, Mouse.CoatMesh);
        Assert.Same(bind, coats[MouseCoats.Default]);
        // An unknown id falls back to the default coat, which is the bind mesh itself and not a
        // copy.
        Assert.Same(bind, Mouse.CoatMesh("NoSuchSkin"));
        Assert.All(coats.Values, coat =>
        {
            Assert.Empty(coat.FindFaults());
            // A coat may differ from the bind mesh in colour but not in shape or weights, because
            // the same skeleton and skin matrices pose it.
            Assert.Equal(bind.Positions, coat.Positions);
            Assert.Equal(bind.BoneWeights, coat.BoneWeights);
        });
        Assert.Equal(skins.Count, coats.Values.Select(coat => AverageColor(coat)).Distinct().Count());

        var mouse = Mouse.Rig.CreateObject();
        Mouse.Wear(mouse, "Midnight");
        // Same instance, so Wear puts on the mesh that CoatMesh already gave for this id.
        Assert.Same(coats["Midnight"], mouse.FindDescendant(CharacterRig.ModelName)!.GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>
    /// Averages the vertex colours and rounds to steps of 0.02 a channel: 0.300 and 0.305 become
    /// 15.0 and 15.25, and both round to 15.
    /// </summary>
    private static Vector3 AverageColor(Mesh mesh)
    {
        var sum = Vector3.Zero;
        foreach (var color in mesh.Colors)
        {
            sum += new Vector3(color.R, color.G, color.B);
        }

        // Rounded, so that two coats count as one only when they truly look alike.
        return Vector3.Round(sum / mesh.Colors.Length * 50f);
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle; for a closed mesh the
    /// parts outside it cancel. The corners (1,0,0), (0,1,0), (0,0,1) give 1/6, and swapping two of
    /// them gives -1/6. The index count must be a multiple of three.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        return volume;
    }

    /// <summary>
    /// The yardstick for SignedVolume: the soundness test accepts from 0.5 × 0.2, a tenth of this
    /// box, up to the whole of it.
    /// </summary>
    private static float BoxVolume(Mesh mesh) => mesh.Bounds.Size.X * mesh.Bounds.Size.Y * mesh.Bounds.Size.Z;

    private static CharacterRig RigNamed(string name) => name == "Rat" ? Rat.Rig : Mouse.Rig;

    private static Animator AnimatorOf(CharacterRig rig) => rig.CreateObject().GetComponent<Animator>()!;

    /// <summary>
    /// Steps at sixty frames a second instead of one big jump, so transitions are taken as they
    /// would be in play; half a second is about thirty steps.
    /// </summary>
    private static void Run(Animator animator, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            animator.Evaluate(1f / 60f);
        }
    }

    /// <summary>
    /// Builds a controller whose one state bears the clip's name, so the caller can Play by that
    /// name with no transitions interfering. The object is in no scene, so the caller must evaluate
    /// and deform it itself.
    /// </summary>
    private static (Animator Animator, SkinnedMesh Skin) Pose(CharacterRig rig, AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name) { States = { AnimatorState.Single(clip.Name, clip) } };
        var holder = new SceneObject(clip.Name) { Components = { new Animator { Controller = controller, Skeleton = rig.Skeleton }, new SkinnedMesh { Source = rig.BindMesh } } };
        return (holder.GetComponent<Animator>()!, holder.GetComponent<SkinnedMesh>()!);
    }
}
