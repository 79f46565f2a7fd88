namespace Rosin.Engine;

/// <summary>Moving the bones, which is put off until one of them is read or drawn.</summary>
public sealed partial class ClipPlayer : IPoseSource
{
    private const int AtStep = -1;

    private Transform[] _bones = [];
    private Pose? _rest;
    private Pose? _sampled;
    private Pose? _blended;
    private bool _isPoseStale;
    private int _posedFrame = AtStep;
    private int _rig;

    /// <summary>The bones that body clips move. Their pose when they are set is the rest pose.</summary>
    public IReadOnlyList<Transform> Bones
    {
        get => _bones;
        set
        {
            _bones = [.. value];
            (_rest, _sampled, _blended) = (Pose.Of(value), new Pose(value.Count), new Pose(value.Count));
            _rig = PoseMemo.RigOf(_rest);
            ClaimBones();
        }
    }

    public void EnsurePosed()
    {
        // Play reads the pose of the last step; late hooks and drawing get one between steps, written anew in each frame.
        int frame = DrawnFrame.IsOpen ? Time.FrameCount : AtStep;
        if (_isPoseStale || frame != _posedFrame)
        {
            (_isPoseStale, _posedFrame) = (false, frame);
            WritePose(frame == AtStep ? 1 : Time.StepFraction, frame == AtStep);
        }
    }

    // The bones of a copied body do not know their player yet.
    protected override void OnCreate() => ClaimBones();

    private void ClaimBones() => Array.ForEach(_bones, bone => bone.PoseSource = this);

    // Poses between steps fall at any time, so only those of the steps are worth remembering.
    private void WritePose(float fraction, bool isAtStep)
    {
        float total = 0;
        ClipState? alone = null;
        int shown = 0;
        foreach (ClipState state in _inUse)
        {
            total += state.Clip is BodyClip ? state.PoseWeight(fraction) : 0;
            if (state.Clip is BodyClip && state.PoseWeight(fraction) != 0)
            {
                (alone, shown) = (state, shown + 1);
            }
        }

        if (_rest == null || _sampled == null || _blended == null || MathF.Abs(total) < 1e-4f)
        {
            return;
        }

        // Most of the time one clip has the body to itself, and its pose is written as it comes.
        bool isAlone = shown == 1;
        Pose pose = isAlone ? Sample(alone!, fraction, isAtStep) : Blend(fraction, isAtStep, total);
        for (int i = 0; i < _bones.Length; i++)
        {
            (Vector3 position, Quaternion rotation) = isAlone ? Pose.AsBlended(pose, i) : (pose.Positions[i], pose.Rotations[i]);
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
    }

    private Pose Sample(ClipState state, float fraction, bool isAtStep) =>
        PoseMemo.Sample((BodyClip)state.Clip, state.PoseTime(fraction), isAtStep ? _rig : 0, _rest!, _sampled!);

    private Pose Blend(float fraction, bool isAtStep, float total)
    {
        _blended!.Clear();
        foreach (ClipState state in _inUse)
        {
            if (state.Clip is BodyClip && state.PoseWeight(fraction) is not 0 and var weight)
            {
                _blended.Add(Sample(state, fraction, isAtStep), weight / total);
            }
        }

        return _blended;
    }
}
