/*
 * Drives a load run on scheduled steps, starting one entry at a time and waiting until it is done
 * before taking the next. LoadStart resets the shared progress books, queues the lists and
 * schedules the first step. Entries report back through OnEntryDone, which updates the books and
 * raises a progress event, while Tick raises further ones on a timer. The owner has to keep
 * calling FrameMove, because that is where a run with entries raises its completion event.
 */
namespace Rosin;

/// <summary>Works through a scene's load lists, one entry a fixed step, and reports how far it is.</summary>
public sealed class VLLoader
{
    private const float TickSeconds = 0.2f;

    public readonly VLLoadPrograss m_pPrograss = new();
    public readonly VLEvent EventToComplate = new();
    public readonly VLEvent EventToProgress = new();
    /// <summary>
    /// The default completion handler sets this to true. A handler passed to LoadStart replaces the
    /// default, so it has to set the field itself if steps and readers are to see the run as
    /// finished.
    /// </summary>
    public bool m_bFinished = true;

    /// <summary>The entry that was started last.</summary>
    private VLLoadData? pData;

    /// <summary>Tells the steps and ticks still scheduled by an abandoned run from those of this one.</summary>
    private int run;

    public void LoadStart(IEnumerable<OrderedDictionary<string, VLLoadData>> lists, EventHandler? completion, EventHandler? progress)
    {
        // Steps and ticks already scheduled carry the old number and stop when they compare it
        // with this one.
        run++;
        pData = null;
        m_bFinished = false;
        m_pPrograss.Initialize();
        EventToComplate.Clear();
        EventToProgress.Clear();
        foreach (OrderedDictionary<string, VLLoadData> list in lists)
        {
            m_pPrograss.AddLoadInfo(list);
        }

        // A caller's handler takes the place of the default instead of joining it; with its own
        // progress handler, failures are no longer logged here.
        EventToComplate.Add(completion ?? OnEventToComplate, false);
        EventToProgress.Add(progress ?? OnEventToProgress, false);
        m_pPrograss.StartLoadTime();

        // The lambda needs a copy: reading the field later would give the newest number, and an
        // old step would pass the check.
        int thisRun = run;
        // Reports once before any entry starts, so listeners see the initial state even if the run
        // is empty.
        Tick(thisRun);
        if (m_pPrograss.HasEntriesLeft)
        {
            Single.Coroutine.NextFrame(() => Step(thisRun));
        }
        else
        {
            // Without entries SetLoadFinish is not reached and m_bIsDone stays false, so FrameMove
            // would not complete this run.
            Complete();
        }
    }

    public void FrameMove()
    {
        // The flag stays true after the run; repeated calls are harmless because Complete clears
        // its event and then finds no handler.
        if (m_pPrograss.m_bIsDone)
        {
            Complete();
        }
    }

    public bool IsLoadComplate() => m_pPrograss.m_bIsDone;

    public bool IsLoadComplate(string name) => m_pPrograss.IsDone(name);

    public bool IsLoadComplate(eDataType type) => m_pPrograss.IsDone(type);

    /// <summary>
    /// False for an unknown name or an entry still loading, so a true result means that the load
    /// ended without success.
    /// </summary>
    public bool HasFailed(string name) => m_pPrograss.GetLoadDataInfo(name) is { m_bIsDone: true, m_bIsSuccess: false };

    /// <summary>The percentage loaded, with every entry weighing the same. It is also put on the login's or the loading screen's bar.</summary>
    public float GetLoadPrograss()
    {
        // Covers the empty run too, where the division by the entry count below would have 0 as
        // its divisor. The bar is not updated on this path.
        if (!m_pPrograss.HasEntriesLeft)
        {
            return 100f;
        }

        // A finished entry may still be listed here, for instance if its start was recorded after
        // its end; skipping it avoids counting it twice.
        float inFlight = m_pPrograss.LoadingFiles.Where(file => !m_pPrograss.IsDone(file.Key)).Sum(file => file.Value.GetPrograss());
        float weight = 100f / m_pPrograss.m_pLoadCount.Value1;
        // With 4 entries, 1 done and 1 half loaded, the weight is 25 and the result 25 + 12.5 =
        // 37.5; the bar gets 0.375.
        float percent = weight * m_pPrograss.m_pLoadCount.Value2 + weight * inFlight;
        // A match started straight from the login shows its load there; asking for the loading screen would put one up.
        Login? login = Login.Instance;
        if (login != null)
        {
            login.slider_loading.Value = percent / 100f;
        }
        else
        {
            LoadingUI.Instance.Set_ProgressBarValue(percent / 100f);
        }

        return percent;
    }

    private void Step(int ofRun)
    {
        if (m_bFinished || ofRun != run)
        {
            return;
        }

        // The pattern matches only an entry still loading. With no entry or a finished one, the
        // next is started; an empty queue then ends the chain of steps.
        if (pData is not { m_bIsDone: false } && !StartNextEntry())
        {
            return;
        }

        Single.Coroutine.NextFixed(() => Step(ofRun));
    }

    /// <summary>False when the queue is empty. An entry that may not start yet goes behind all the others.</summary>
    private bool StartNextEntry()
    {
        pData = m_pPrograss.GetLoadData();
        if (pData == null)
        {
            return false;
        }

        // Asked again each time the entry comes up, so it can wait for others: they move ahead of
        // it in the queue.
        if (pData.m_pTriggerLoadCall())
        {
            // A synchronous load may call OnEntryDone before this returns; pData is then already
            // done and the next step moves on.
            pData.m_pLoadFunc(pData, m_pPrograss.SetLoadStart, OnEntryDone);
        }
        else
        {
            m_pPrograss.SetLoadData(pData);
            // Forgetting the postponed entry lets the next step take another; otherwise the loader
            // would wait for an entry that was never started.
            pData = null;
        }

        return true;
    }

    private void OnEntryDone(string name, VLLoadEndInfo outcome)
    {
        // The books must be updated before the event is built, since its counts, failure flag and
        // percentage are read from them.
        VLLoadData? entry = m_pPrograss.SetLoadFinish(name, outcome.m_bIsSuccess);
        if (entry == null)
        {
            return;
        }

        EventToProgress.CallBack(this, new VLLoadEvent
        {
            m_eType = entry.m_eDataType,
            m_strFileName = entry.m_strName,
            m_pCount = m_pPrograss.GetCountInfo(),
            m_pTime = m_pPrograss.GetLoadTime(entry.m_strName),
            m_bIsSuccess = entry.m_bIsSuccess,
            m_bIsFail = m_pPrograss.m_bIsFail,
            m_fPercent = GetLoadPrograss(),
        });
    }

    private void Tick(int ofRun)
    {
        EventToProgress.CallBack(this, new VLLoadEvent
        {
            m_pCount = m_pPrograss.GetCountInfo(),
            m_bIsFail = m_pPrograss.m_bIsFail,
            m_fPercent = GetLoadPrograss(),
            m_bIsAsyncPrograss = true,
        });
        // Schedules one further check rather than a repeating timer, so the ticking ends by itself
        // once the check fails.
        Single.Coroutine.WaitTime(TickIfStillLoading, TickSeconds);

        void TickIfStillLoading()
        {
            // All three conditions matter: a newer run, a finished loader or a full count each
            // stop the ticks.
            if (ofRun == run && !m_bFinished && m_pPrograss.HasEntriesLeft)
            {
                Tick(ofRun);
            }
        }
    }

    private void Complete()
    {
        // An event without handlers means that this run has already completed, so nothing is
        // raised again.
        if (!EventToComplate.IsAddEvent())
        {
            return;
        }

        try
        {
            EventToComplate.CallBack(this, new VLLoadEvent
            {
                m_bIsFail = m_pPrograss.m_bIsFail,
                m_pCount = m_pPrograss.GetCountInfo(),
                m_pTime = new VLPair<float, float>(m_pPrograss.GetLoadTime(), 0f),
            });
        }
        finally
        {
            // A run completes once, even when the match then fails to start.
            EventToComplate.Clear();
        }
    }

    private void OnEventToComplate(object? sender, EventArgs args)
    {
        m_bFinished = true;
        VLUtil.Log("<color=yellow>데이터 로드 완료!!</color>");
    }

    private void OnEventToProgress(object? sender, EventArgs args)
    {
        VLLoadEvent report = Single.Event.GetArgs<VLLoadEvent>(args);
        // Ticks leave m_bIsSuccess unset, so they have to be excluded by their own flag or they
        // would be logged as failed entries.
        if (report.m_bIsAsyncPrograss || report.m_bIsSuccess)
        {
            return;
        }

        VLUtil.LogError(
            "<color=red>데이터 로드실패</color>(Type:<color=yellow>{0}</color>, Name:<color=yellow>{1}</color>, "
            + "Percent:<color=yellow>{2}%</color>, 현재Time:<color=yellow>{3}sec</color>, 전체Time:<color=yellow>{4}sec</color>)",
            report.m_eType, report.m_strFileName, report.m_fPercent,
            VLMath.Round(report.m_pTime.Value2, 3), VLMath.Round(report.m_pTime.Value1, 2));
    }
}
