namespace Rosin;

/// <summary>How clips carry a player along: a sheet for each clip, read when the clip is first played.</summary>
public sealed class AnimationPositionTable : VLBaseTable
{
    private readonly Dictionary<string, AniPositionData[]?> clips = [];
    private QRTReader? reader;

    public AnimationPositionTable()
    {
        m_strFileName = "ClientAnimationPosition";
    }

    public override void Initialize() => clips.Clear();

    public override bool IsLoadTable() => reader != null;

    public override bool? LoadQRTTable()
    {
        reader = OpenQRTReader(m_strFileName);
        return true;
    }

    /// <summary>A position for each frame, or null for a clip that stays in place.</summary>
    public AniPositionData[]? GetAniPosData(string clip)
    {
        if (!clips.TryGetValue(clip, out AniPositionData[]? frames))
        {
            frames = clips[clip] = ReadSheet(clip);
        }

        return frames;
    }

    private AniPositionData[]? ReadSheet(string clip)
    {
        CheckLoadTable();
        if (!reader!.TableDictionary.TryGetValue(clip, out QRTTable? sheet))
        {
            return null;
        }

        TimeSpan start = Clock.Elapsed;
        AniPositionData[] frames = sheet.Deserialize<AniPositionData>(parallel: false);
        long milliseconds = (long)(Clock.Elapsed - start).TotalMilliseconds;
        VLUtil.Log("[QRT] Load AniPositionData : {0}, Rows : {1}, {2}ms", clip, frames.Length, milliseconds);
        return frames;
    }
}
