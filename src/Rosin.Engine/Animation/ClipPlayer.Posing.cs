using System.Runtime.CompilerServices;

namespace Rosin.Engine;

/// <summary>
/// Moving the bones, which is put off until one of them is read or drawn, and then done for that bone alone: play reads
/// a hand or a foot far more often than the whole body.
/// </summary>
public sealed partial class ClipPlayer : IPoseSource
{
    private const int AtStep = -1;

    private Transform[] _bones = [];
    private Pose? _rest;
    private Pose? _sampled;
    private Pose? _blended;
    private int _posedFrame = AtStep;
    private int _rig;

    // Each change of the clips' state gives a new pose, numbered; a bone remembers the number of the pose it was last
    // given. The pose worked out for that number is kept until the next one is asked for.
    private int _stamp = 1;
    private int _workedOutStamp;
    private int[] _bonePosedStamp = [];
    private PoseView _workedOut;
    private bool _hasWorkedOut;
    private bool _isWorkedOutAlone;

    // A blended pose is made bone by bone, as each bone is asked for: play reads a hand or a foot of it, not the body. Its
    // clips' poses and shares are kept for that, each sample that the memo does not keep in a pose of its own.
    private readonly List<(PoseView Sample, float Share)> _parts = [];
    private readonly List<Pose> _partPoses = [];
    private int[] _boneBlendedStamp = [];

    // Worked out again by each copy, whose bones are its own.
    [NotCopied]
    private int[] _foreignBones = [];

    [NotCopied]
    private int _foreignBonesAt = -1;

    /// <summary>The bones that body clips move. Their pose when they are set is the rest pose.</summary>
    public IReadOnlyList<Transform> Bones
    {
        get => _bones;
        set
        {
            _bones = [.. value];
            (_rest, _sampled, _blended) = (Pose.Of(value), new Pose(value.Count), new Pose(value.Count));
            _rig = PoseMemo.RigOf(_rest);
            (_bonePosedStamp, _boneBlendedStamp, _hasWorkedOut, _workedOutStamp) = (new int[value.Count], new int[value.Count], false, 0);
            MarkPoseStale();
            ClaimBones();
        }
    }

    /// <summary>Poses every bone.</summary>
    public void EnsurePosed()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            EnsurePosed(i);
        }
    }

    public void EnsurePosed(Transform bone)
    {
        if (IsPosed(bone))
        {
            return;
        }

        EnsurePosedSlowly(bone);
    }

    /// <summary>
    /// Whether the bone already has the pose that <see cref="EnsurePosed(Transform)"/> would give it: one of this player's
    /// bones that has been given the present pose, in a frame of the same kind. Most reads of a bone come after its first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IsPosed(Transform bone)
    {
        int i = bone.PoseIndex;
        return (uint)i < (uint)_bonePosedStamp.Length && _bonePosedStamp[i] == _stamp && _posedFrame == (DrawnFrame.IsOpen ? Time.FrameCount : AtStep)
            && ReferenceEquals(_bones[i], bone);
    }

    internal void EnsurePosedSlowly(Transform bone)
    {
        if (bone.PoseIndex < _bones.Length && ReferenceEquals(_bones[bone.PoseIndex], bone))
        {
            EnsurePosed(bone.PoseIndex);
        }
        else
        {
            EnsurePosed();
        }
    }

    // The bones of a copied body do not know their player yet.
    protected override void OnCreate() => ClaimBones();

    private void ClaimBones()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            (_bones[i].PoseSource, _bones[i].PoseIndex) = (this, i);
        }
    }

    private void MarkPoseStale() => _stamp++;

    private void EnsurePosed(int bone)
    {
        // Play reads the pose of the last step; late hooks and drawing get one between steps, written anew in each frame.
        int frame = DrawnFrame.IsOpen ? Time.FrameCount : AtStep;
        if (frame != _posedFrame)
        {
            _posedFrame = frame;
            MarkPoseStale();
        }

        if (_bonePosedStamp[bone] == _stamp)
        {
            return;
        }

        WorkOutPose(frame == AtStep ? 1 : Time.StepFraction, frame == AtStep);
        _bonePosedStamp[bone] = _stamp;
        if (_hasWorkedOut)
        {
            WriteBone(bone);
        }
    }

    // Poses between steps fall at any time, so only those of the steps are worth remembering.
    private void WorkOutPose(float fraction, bool isAtStep)
    {
        if (_workedOutStamp == _stamp)
        {
            return;
        }

        float total = 0;
        ClipState? alone = null;
        int shown = 0;
        for (int i = 0; i < _inUse.Count; i++)
        {
            ClipState state = _inUse[i];
            float weight = state.Clip is BodyClip ? state.PoseWeight(fraction) : 0;
            total += weight;
            if (weight != 0)
            {
                (alone, shown) = (state, shown + 1);
            }
        }

        if (_rest == null || _sampled == null || _blended == null || MathF.Abs(total) < 1e-4f)
        {
            // With no clip to show the bones keep the pose written last, which the bones that nobody read since have yet
            // to be given.
            FinishWorkedOutPose();
            (_hasWorkedOut, _workedOutStamp) = (false, _stamp);
            return;
        }

        // Most of the time one clip has the body to itself, and its pose is written as it comes.
        _isWorkedOutAlone = shown == 1;
        _workedOut = _isWorkedOutAlone ? Sample(alone!, fraction, isAtStep) : Blend(fraction, isAtStep, total);
        (_hasWorkedOut, _workedOutStamp) = (true, _stamp);

        // Bones that another body's player owns are not asked of this one, so they are given the pose at once.
        foreach (int i in ForeignBones())
        {
            if (!ReferenceEquals(_bones[i].PoseSource, this))
            {
                WriteBone(i);
            }
        }
    }

    // Which bones another player owns changes only when some bone's source does: the bones are looked over only then, and
    // not at each pose, whose every bone would otherwise be fetched for the question.
    private int[] ForeignBones()
    {
        if (_foreignBonesAt != Transform.PoseSourceChanges)
        {
            _foreignBones = [.. Enumerable.Range(0, _bones.Length).Where(i => !ReferenceEquals(_bones[i].PoseSource, this))];
            _foreignBonesAt = Transform.PoseSourceChanges;
        }

        return _foreignBones;
    }

    private void FinishWorkedOutPose()
    {
        if (!_hasWorkedOut)
        {
            return;
        }

        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bonePosedStamp[i] != _workedOutStamp)
            {
                _bonePosedStamp[i] = _workedOutStamp;
                WriteBone(i);
            }
        }
    }

    private void WriteBone(int i)
    {
        if (!_isWorkedOutAlone && _boneBlendedStamp[i] != _workedOutStamp)
        {
            _blended!.Blend(i, _parts);
            _boneBlendedStamp[i] = _workedOutStamp;
        }

        (Vector3 position, Quaternion rotation) = _isWorkedOutAlone ? Pose.AsBlended(_workedOut, i) : (_blended!.Positions[i], _blended.Rotations[i]);
        Transform bone = _bones[i];
        if (ReferenceEquals(bone.PoseSource, this))
        {
            bone.SetPose(position, rotation);
        }
        else
        {
            (bone.LocalPosition, bone.LocalRotation) = (position, rotation);
        }
    }

    private PoseView Sample(ClipState state, float fraction, bool isAtStep, Pose into) =>
        PoseMemo.Sample((BodyClip)state.Clip, state.PoseTime(fraction), isAtStep ? _rig : 0, _rest!, into, ref state.MemoHint);

    private PoseView Sample(ClipState state, float fraction, bool isAtStep) => Sample(state, fraction, isAtStep, _sampled!);

    // The blend's clips are sampled now, in their order, and their bones added up only when asked for.
    private PoseView Blend(float fraction, bool isAtStep, float total)
    {
        _parts.Clear();
        foreach (ClipState state in _inUse)
        {
            if (state.Clip is BodyClip && state.PoseWeight(fraction) is not 0 and var weight)
            {
                if (_partPoses.Count == _parts.Count)
                {
                    _partPoses.Add(new Pose(_bones.Length));
                }

                _parts.Add((Sample(state, fraction, isAtStep, _partPoses[_parts.Count]), weight / total));
            }
        }

        return new PoseView(_blended!);
    }
}
