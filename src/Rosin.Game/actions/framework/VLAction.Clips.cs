/*
 * Moves the action from state to state and keeps the clip player in step with it. ChangeToState
 * runs the hooks around SetAnimation, which loads the clip, fades it in, resets the state and sets
 * its speed. LoadClip fills the player on demand, so a clip must pass through it before it can be
 * played or blended. The other entry points (direct clip, sample, blend, pause) bypass the enter
 * and exit hooks. m_iStateID, TimeScale and m_bIsPause are shared with the tick code.
 */
namespace Rosin;

// Changing state, and driving the body's clip player.
public partial class VLAction
{
    private const float BlendFadeSeconds = 0.5f;

    /// <summary>
    /// Enters a state, unless it is current or unknown. The old state stays current while the hooks run, so a change made inside one of
    /// them is overwritten.
    /// </summary>
    public void ChangeToState(int iStateID, float fFadeValue = 0)
    {
        // Asking for the current state does nothing, so a clip can't be restarted this way;
        // ResetAnimToNowState does that.
        if (IsState(iStateID) || !m_dicState.TryGetValue(iStateID, out ActionState? entered))
        {
            return;
        }

        ActionState? left = FindState(m_iStateID);
        WritePvPLog(iStateID);
        // SetAnimation resets the state again, but returns before that when m_bAniPass is set, so
        // this is the only reset such a state gets on entry.
        entered.InitToValue();
        entered.m_OnEnterAni?.Invoke(iStateID, -1);
        SetAnimation(entered, fFadeValue);
        // The exit hook receives the id of the state being entered, not its own, with the last
        // frame of the state being left.
        left?.m_OnExit?.Invoke(iStateID, left.m_iFrame);
        entered.m_OnEnter?.Invoke(iStateID, -1);
        m_iBeforeStateID = m_iStateID;
        m_iStateID = iStateID;

        if (Actor != null && IsDeveloperDisplayOn())
        {
            Actor.SetHUD(true, true);
        }
    }

    /// <summary>Applies the current state's clip again, without its enter and exit hooks.</summary>
    public void ResetAnimToNowState(float fFadeValue = 0)
    {
        if (m_dicState.TryGetValue(m_iStateID, out ActionState? state))
        {
            // m_OnChangeAnim still runs, on the current state and with its own id.
            SetAnimation(state, fFadeValue);
        }
    }

    /// <summary>Plays a clip that belongs to no state.</summary>
    public void SetDirectAnimation(Clip clip)
    {
        if (m_pAnimation == null)
        {
            return;
        }

        if (m_pAnimation[clip.Name] == null)
        {
            m_pAnimation.Add(clip, clip.Name);
        }

        // Unless a state is registered under -1, FrameMove now finds none and returns early, so no
        // state hook runs until another state is set.
        m_iStateID = -1;
        m_pAnimation.CrossFade(clip.Name, 0);
    }

    /// <summary>Jumps to a moment of a state's clip, running no hook.</summary>
    public void SetPlayToSample(int iStateID, float fTime)
    {
        if (m_pAnimation == null || !m_dicState.TryGetValue(iStateID, out ActionState? state))
        {
            return;
        }

        ClipState? clip = LoadClip(m_pAnimation, state);
        if (!IsState(iStateID))
        {
            m_iStateID = iStateID;
            m_pAnimation.Play(state.m_strAnimClip);
        }

        // The tick count is moved along with the clip time, so that both clocks agree on the
        // moment, even when the clip could not be loaded.
        state.m_iFixedTic = Single.Timer.GetFixedTicToSec(fTime);
        if (clip != null)
        {
            clip.Time = fTime;
            m_pAnimation.Sample();
            m_pAnimation.Play(state.m_strAnimClip);
        }
    }

    /// <summary>Mixes the catcher's poses by their weights. The current state stays.</summary>
    public void BlendAnimation(IReadOnlyList<VLActionCatcher.VLCatchMotionInfo> motions)
    {
        if (m_pAnimation == null || !m_dicState.ContainsKey(m_iStateID) || motions.Count == 0)
        {
            return;
        }

        foreach (VLActionCatcher.VLCatchMotionInfo motion in motions)
        {
            // All the clips are loaded before the first fade. A motion whose state is not in
            // m_dicState throws here.
            LoadClip(m_pAnimation, m_dicState[(int)motion.eState]);
        }

        m_pAnimation.CrossFade(m_dicState[(int)motions[0].eState].m_strAnimClip, BlendFadeSeconds);
        foreach (VLActionCatcher.VLCatchMotionInfo motion in motions)
        {
            m_pAnimation.Blend(m_dicState[(int)motion.eState].m_strAnimClip, motion.fRatio);
        }
    }

    public void SetAnimSpeed(float fTimeSclae) => SetAnimSpeed(m_iStateID, fTimeSclae);

    public void SetAnimSpeed(int iStateID, float fTimeSclae)
    {
        if (!m_dicState.TryGetValue(iStateID, out ActionState? state) || ClipOf(state) is not { } clip)
        {
            return;
        }

        // A state scale of 1, a game speed of 2 and an argument of 0.5 give 1. The test below
        // looks at the argument alone, so a game speed of 0 still takes the branch that may call
        // Play.
        clip.Speed = state.m_fTimeScale * Single.Timer.GameSpeed * fTimeSclae;
        if (fTimeSclae == 0)
        {
            m_pAnimation!.Sample();
        }
        else if (!m_pAnimation!.IsPlaying(state.m_strAnimClip))
        {
            m_pAnimation.Play(state.m_strAnimClip);
        }
    }

    /// <summary>Freezes the action or lets it go on. The clip resumes at speed 1 until its speed is next set.</summary>
    public void Pause(bool bIsPause)
    {
        if (m_pAnimation == null || !m_dicState.TryGetValue(m_iStateID, out ActionState? state))
        {
            return;
        }

        m_bIsPause = bIsPause;
        if (ClipOf(state) is not { } clip)
        {
            return;
        }

        if (bIsPause)
        {
            state.m_fPauseTime = clip.Time;
        }
        else
        {
            // The stored time belongs to the state, so the clip resumes where that state was
            // paused.
            clip.Time = state.m_fPauseTime;
        }

        clip.Speed = TimeScale = bIsPause ? 0 : 1;
    }

    private static bool IsDeveloperDisplayOn()
    {
        SceneObject? stateBar = Single.UIInGameManager.m_goGameStateBar;
        if (stateBar == null)
        {
            return false;
        }

        VLUIGameStateBarManager? manager = stateBar.Get<VLUIGameStateBarManager>();
        return manager != null && manager.IsCheat();
    }

    private void SetAnimation(ActionState state, float fade)
    {
        if (state.m_bAniPass)
        {
            return;
        }

        // During ChangeToState the current state is still the old one, so the old state's hook is
        // told the id of the new one.
        FindState(m_iStateID)?.m_OnChangeAnim?.Invoke(state.m_iStateID, 0);
        m_fFadeValue = fade;
        // When the current id is no known state, the clip is neither loaded nor faded in here;
        // SetAnimSpeed below then starts it only if the player already holds it and TimeScale is
        // not 0.
        if (m_pAnimation != null && m_dicState.ContainsKey(m_iStateID) && LoadClip(m_pAnimation, state) != null)
        {
            m_pAnimation.CrossFade(state.m_strAnimClip, fade);
        }

        state.InitToValue();
        // Pause leaves TimeScale alone when the state has no clip, so it is forced to 0 here to
        // keep a clip entered during a pause from running.
        if (m_bIsPause)
        {
            TimeScale = 0;
        }

        SetAnimSpeed(state.m_iStateID, TimeScale);
        // AnimMovePos follows this path; null or an empty array means that the clip does not move
        // the player.
        state.m_listAnimMoveInfo = Single.TableData.GetTable<AnimationPositionTable>().GetAniPosData(state.m_strAnimClip);
    }

    /// <summary>Gives the body a state's clip the first time it is needed.</summary>
    private ClipState? LoadClip(ClipPlayer player, ActionState state)
    {
        string name = state.m_strAnimClip;
        bAniLoad = true;
        if (player[name] is { } loaded)
        {
            return loaded;
        }

        Clip? asset = Single.ResourceData.GetAniamiton(name);
        if (asset == null)
        {
            // bAniLoad tells whether the latest call found its clip. Nothing is stored on failure,
            // so the next call looks for the asset again.
            bAniLoad = false;
            VLUtil.LogError("애니메이션이 없답니다(ClipName : {0})", name);
            return null;
        }

        player.Add(asset, name);
        return player[name];
    }

    private void WritePvPLog(int stateId)
    {
        if (!Single.UIInGameManager.IsPvPLogWrite())
        {
            return;
        }

        // State numbers are read through a different enum for each kind of player. A defender is
        // logged only while he has the ball, which is tested before the enter and exit hooks run.
        if (this is VLActionHitter)
        {
            Single.UIInGameManager.SetPvpPack($"{(eStateToRunner)stateId}/{Info.strPlayerName}");
        }
        else if (this is VLActionDefender fielder && fielder.IsHaveBall())
        {
            Single.UIInGameManager.SetPvpPack($"{(VLActionDefender.eStateToDefender)stateId}/{Info.strPlayerName}");
        }
    }
}
