namespace Rosin;

/// <summary>
/// The clip check: plays every clip of its object once, in order, and counts for each the drawn frames in which the hand
/// bone did not move. A clip that leaves the hand still is broken or lacks its keys.
/// </summary>
public class AniTest : Component
{
    // Never a real hand position, so that the first frame of a clip never counts.
    private static readonly Vector3 Unset = new(-999, -999, -99999);

    public ClipPlayer? testAni;
    public List<string> anistring = [];
    public Dictionary<string, int> ErrorAni = [];
    public int index;
    public Transform? HandBone;
    public Vector3 m_vBeforeHandPos = Unset;
    public Label? m_name;
    public SceneObject? m_btn;
    public bool bEnd;
    public bool bEnd2;

    public void CheckStart()
    {
        index = 0;
        (bEnd, bEnd2) = (false, false);
        anistring.Clear();
        ErrorAni.Clear();
        Begin();
    }

    protected override void OnStart()
    {
        if (testAni == null)
        {
            testAni = Get<ClipPlayer>();
        }
        Begin();
    }

    protected override void OnFrame()
    {
        if (bEnd || testAni == null || HandBone == null || anistring.Count == 0)
        {
            return;
        }

        string current = anistring[index];
        if (HandBone.LocalPosition == m_vBeforeHandPos)
        {
            ErrorAni[current] = ErrorAni.GetValueOrDefault(current) + 1;
        }

        m_vBeforeHandPos = HandBone.LocalPosition;
        if (testAni.IsPlaying(current))
        {
            return;
        }

        index++;
        if (index >= anistring.Count)
        {
            (bEnd, index) = (true, 0);
            VLUtil.Activate(m_btn, true);
            return;
        }

        m_vBeforeHandPos = Unset;
        PlayCurrent();
    }

    private void Begin()
    {
        VLUtil.Activate(m_btn, false);
        if (testAni == null)
        {
            return;
        }

        anistring.AddRange(testAni.States.Select(state => state.Name));
        if (anistring.Count == 0)
        {
            return;
        }

        PlayCurrent();
        if (HandBone != null)
        {
            m_vBeforeHandPos = HandBone.LocalPosition;
        }
    }

    private void PlayCurrent()
    {
        string name = anistring[index];
        testAni![name]!.Wrap = ClipWrap.Once;
        testAni.Play(name);
        if (m_name != null)
        {
            m_name.Text = name + "      ( " + (index + 1) + " / " + anistring.Count + " )";
        }
    }
}
