/*
 * Answers how far a state has played. Two clocks run side by side: the plain methods read the clip
 * player, and those with FromTic in their name convert the state's tick count to frames. Nearly
 * all go through FindState, which remembers its last lookup, so ForgetFoundState must be called
 * whenever m_dicState changes. An unknown id gives 0, false or null.
 */
namespace Rosin;

// How far a state has played, by its clip's time or by its ticks. The forms without an id ask about the current state.
public partial class VLAction
{
    public int GetCurrentState() => m_iStateID;

    /// <summary>
    /// Compares numbers only and does not ask whether the state exists; after SetDirectAnimation,
    /// IsState(-1) is true.
    /// </summary>
    public bool IsState(int iStateID) => m_iStateID == iStateID;

    public ActionState? GetStateInfo() => FindState(m_iStateID);

    public ActionState? GetStateInfo(int iStateID) => FindState(iStateID);

    public VLAnimationInfo? GetAnimInfo(string strClipName) => ClipTable.Find(strClipName);

    /// <exception cref="KeyNotFoundException">The clip table has no such clip.</exception>
    public VLAnimationInfo CheckGetAnimInfo(string strClipName) =>
        GetAnimInfo(strClipName) ?? throw new KeyNotFoundException("not exists animinfo : " + strClipName);

    public float GetAnimMaxPlayTime(int iStateID) => FindState(iStateID)?.Length ?? 0;

    public int GetMaxFrame() => GetMaxFrame(m_iStateID);

    public int GetMaxFrame(int iStateID) => FindState(iStateID)?.MaxFrame ?? 0;

    public int GetMaxTic() => GetMaxTic(m_iStateID);

    public int GetMaxTic(int iStateID) => Single.Timer.GetFixedTicToAnimFrame(GetMaxFrame(iStateID));

    /// <summary>The share of the present cycle that has played.</summary>
    public float GetAnimPlayBack(int iStateID) => PlayBack(FindState(iStateID));

    public float GetAnimPlayTime() => GetAnimPlayTime(m_iStateID);

    /// <summary>
    /// Time within the present cycle, so a loop starts again from 0; GetAnimAccPlayTime keeps
    /// adding up.
    /// </summary>
    public float GetAnimPlayTime(int iStateID) => GetAnimMaxPlayTime(iStateID) * GetAnimPlayBack(iStateID);

    public float GetAnimAccPlayTime() => GetAnimAccPlayTime(m_iStateID);

    /// <summary>Seconds played over all cycles.</summary>
    public float GetAnimAccPlayTime(int iStateID) => ClipOf(FindState(iStateID))?.Time ?? 0;

    public int GetFrame() => GetFrame(m_iStateID);

    public int GetFrame(int iStateID) => Single.Timer.GetAnimFrameToSec(GetAnimPlayTime(iStateID));

    /// <summary>
    /// Counted by the clip clock; for a loop, it is what remains of the present cycle.
    /// </summary>
    public int GetFrameToLeft() => GetMaxFrame() - GetFrame();

    public int GetTicToLeft() => Single.Timer.GetFixedTicToAnimFrame(GetFrameToLeft());

    /// <summary>Cycles completed.</summary>
    public int GetAnimPlayCount() => (int)(ClipOf(GetStateInfo())?.NormalizedTime ?? 0);

    public int GetFrameToFixedTic(int iFixedTic) => Single.Timer.GetAnimFrameToFixedTic(iFixedTic);

    public float GetAnimPlayBackFromTic(int iStateID) => FindState(iStateID) is { } state ? PlayBackFromTic(state) : 0;

    public float GetAnimPlayTimeFromTic(int iStateID) => GetAnimMaxPlayTime(iStateID) * GetAnimPlayBackFromTic(iStateID);

    public int GetFrameFromTic() => GetFrameFromTic(m_iStateID);

    public int GetFrameFromTic(int iStateID) => FindState(iStateID) is { } state ? FrameFromTic(state) : 0;

    public int GetAnimPlayCountFromTic() => GetAnimPlayCountFromTic(m_iStateID);

    public int GetAnimPlayCountFromTic(int iStateID) => FindState(iStateID) is { } state ? PlayCountFromTic(state) : 0;

    public float GetInterpolation(int iStateID) => FindState(iStateID)?.m_fBeforeEndOfInterpolation ?? 0;

    public bool IsEndAnim() => IsEndAnim(m_iStateID);

    /// <summary>
    /// A loop never ends by this test. A state whose clip is not in the table throws instead of
    /// answering.
    /// </summary>
    public bool IsEndAnim(int iStateID) => FindState(iStateID) is { } state && HasEnded(state);

    public bool IsLoopAnim() => GetStateInfo() is { } state && Loops(state);

    // The body's states are asked for by number many times a step, mostly the current one: the last answer is kept until the
    // table changes.
    private ActionState? FindState(int stateId)
    {
        // A failed lookup is remembered as well, which is why a flag and not a null test marks the
        // answer as valid.
        if (m_bHasFoundState && stateId == m_iFoundStateID)
        {
            return m_pFoundState;
        }

        ActionState? state = m_dicState.TryGetValue(stateId, out ActionState? found) ? found : null;
        (m_iFoundStateID, m_pFoundState, m_bHasFoundState) = (stateId, state, true);
        return state;
    }

    /// <summary>
    /// Without this call after a state is added, replaced or removed, FindState could go on
    /// returning the old state, or null for an id that now exists.
    /// </summary>
    private void ForgetFoundState() => (m_pFoundState, m_bHasFoundState) = (null, false);

    private ClipState? ClipOf(ActionState? state) => state == null || m_pAnimation == null ? null : m_pAnimation[state.m_strAnimClip];

    /// <summary>
    /// The fraction of the normalized time: 2.25 gives 0.25. A time of exactly 1 gives 0, so a
    /// finished clip can't be told from a fresh one by this value.
    /// </summary>
    private float PlayBack(ActionState? state) => (ClipOf(state)?.NormalizedTime ?? 0) % 1;

    private int FrameFromClipTime(ActionState state) => Single.Timer.GetAnimFrameToSec(state.Length * PlayBack(state));

    /// <summary>
    /// 45 frames played of a 30-frame clip leave 15, a share of 0.5; PlayCount gives 1 for the same
    /// numbers.
    /// </summary>
    private static float PlayBack(int playedFrames, int maxFrame) => VLMath.Divide(VLMath.Modulus(playedFrames, maxFrame), maxFrame);

    private static int PlayCount(int playedFrames, int maxFrame) => (int)VLMath.Divide(playedFrames, maxFrame);

    private static int FrameAt(float length, float playBack) => Single.Timer.GetAnimFrameToSec(length * playBack);

    private float PlayBackFromTic(ActionState state) => PlayBack(GetFrameToFixedTic(state.m_iFixedTic), state.MaxFrame);

    private int FrameFromTic(ActionState state) => FrameAt(state.Length, PlayBackFromTic(state));

    private int PlayCountFromTic(ActionState state) => PlayCount(GetFrameToFixedTic(state.m_iFixedTic), state.MaxFrame);

    /// <summary>
    /// The state's own ClipInfo is used first, and the table is searched by name only when that is
    /// null.
    /// </summary>
    private bool Loops(ActionState state) => (state.ClipInfo ?? CheckGetAnimInfo(state.m_strAnimClip)).m_bIsLoop;

    /// <summary>
    /// Looping is ruled out first. The player is touched only on the clip clock, and that is never
    /// chosen while m_pAnimation is null.
    /// </summary>
    private bool HasEnded(ActionState state) =>
        !Loops(state) && (IsTimedByTicks() ? PlayCountFromTic(state) > 0 : !m_pAnimation!.IsPlaying(state.m_strAnimClip));
}
