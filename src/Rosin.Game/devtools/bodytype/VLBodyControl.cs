using System.Diagnostics;
using System.Globalization;

namespace Rosin;

/// <summary>
/// The designers' body-type tool: it shows one model per body shape, edits the bone scales of one row of the body-type
/// table with a live preview, and writes the edited row as a design file for the converter program to pick up.
/// </summary>
public partial class VLBodyControl : Component
{
    public const string StandClip = "FielderR_Idle_stand_50";

    public Dictionary<Type, VLBaseTable> m_dicTableList = [];
    public VLBodyTypeTable m_BodyTypeTable = new();
    public VLResourceTable m_VLResourceTable = new();
    public float m_fBaseHeight = 0.2540289f;
    public SceneObject[] m_ModelList = [];
    public SceneObject[] m_arrBaseToe = [];
    public Vector3[] m_Bones = [.. Enumerable.Repeat(Vector3.One, BoneCount)];
    public TextInput? m_InputIndexLable;
    public Label? m_IndexLable;
    public Label? m_AniLabel;
    public Label? m_BlendAniLabel;
    public List<Vector3> m_BoneSacle = [];
    public List<Transform?[]> m_TranList = [];
    public bool m_bBase;
    public eBodyType m_eIndexBodyType;
    public int m_iIndexBodyType = 1;
    public int m_iAniIndex;
    public int m_iSaveKey;
    public float m_RoateY;
    public bool m_bPress;
    public SceneObject? objPlane;

    public const int BoneCount = 18;
    private const int ShapeCount = 6;

    private static readonly string[] BlendClips =
    [
        "CatcherR_Strike_RHighCatch_10", "CatcherR_Strike_RCenterCatch_10", "CatcherR_Strike_CHighCatch_10", "CatcherR_Strike_CCenterCatch_10",
    ];

    private static readonly float[] BlendWeights = [0.9f, 0.1f, 0, 0];

    /// <summary>The folder that the tool runs in, the designers' project folder.</summary>
    public static string WorkingFolder { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>Where the design file goes: beside the working folder's assets, joined with this system's separator.</summary>
    public static string DesignFile => Path.Combine(WorkingFolder, "Assets", "Vorlan", "DataToDesign", "bodytype.txt");

    /// <summary>The converter program that turns the design file into table rows.</summary>
    public static string ConverterProgram =>
        Path.Combine(WorkingFolder, "Tools", "BodyType", "BodyType", "bin", "Release", "BodyType.exe");

    private string AniText => m_AniLabel == null ? "" : m_AniLabel.Text;

    public void PreSetBodyType()
    {
        m_iIndexBodyType = Math.Max(m_iIndexBodyType - 1, 1);
        ChangeBody();
    }

    public void NextSetBodyType()
    {
        m_iIndexBodyType = Math.Min(m_iIndexBodyType + 1, m_BodyTypeTable.GetCount());
        ChangeBody();
    }

    /// <summary>Selects the row at the typed position; a text that is not a whole number changes nothing.</summary>
    public void SetBodyType()
    {
        if (m_InputIndexLable == null || m_InputIndexLable.Value.Length == 0
            || !int.TryParse(m_InputIndexLable.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int position))
        {
            return;
        }

        m_InputIndexLable.Value = "";
        m_iIndexBodyType = Math.Clamp(position, 1, Math.Max(1, m_BodyTypeTable.GetCount()));
        ChangeBody();
    }

    public void BodyChange() => ChangeBody((eBodyType)(((int)m_eIndexBodyType + 1) % ShapeCount));

    public void ChangeBody(eBodyType type)
    {
        for (int i = 0; i < m_ModelList.Length; i++)
        {
            m_ModelList[i].SetActive(i == (int)type);
        }

        m_eIndexBodyType = type;
        SetAni();
    }

    public void SetAni() => AniamitonPlay(AniText);

    public void SetStandAni()
    {
        m_AniLabel.Write(StandClip);
        SetAni();
    }

    public void AniamitonPlay(string strName)
    {
        if (!(ShownPlayer() is var player && player != null) || !Have(player, strName))
        {
            return;
        }

        player.Play(strName);
        m_AniLabel.Write(strName);
    }

    public void Blend()
    {
        if (!(ShownPlayer() is var player && player != null) || !BlendClips.All(clip => Have(player, clip)))
        {
            return;
        }

        player.Play(BlendClips[0]);
        for (int i = 0; i < BlendClips.Length; i++)
        {
            player.Blend(BlendClips[i], BlendWeights[i]);
        }
    }

    /// <summary>Flips between neutral scales and those of the row being edited.</summary>
    public void BaseBone()
    {
        if (m_bBase)
        {
            Array.Fill(m_Bones, Vector3.One);
        }
        else
        {
            SetBoneSacle(m_iSaveKey);
        }

        m_bBase = !m_bBase;
    }

    public void press()
    {
        m_bPress = !m_bPress;
        m_RoateY = Input.MousePosition.X;
    }

    /// <summary>Keeps the edits, writes the design file and starts the converter; a failure of either is logged, and the tool goes on.</summary>
    public void Save()
    {
        SaveBoneInfo();
        float height = MeasureToe();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DesignFile)!);
            File.WriteAllLines(DesignFile, DesignLines(height), new System.Text.UTF8Encoding(false));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            VLUtil.LogError("The body-type design file can't be written to {0}: {1}", DesignFile, error.Message);
            return;
        }

        StartConverter();
    }

    /// <summary>The lines of the design file: the row's key, the shape shown, the toe height, and three lines to each bone.</summary>
    public IEnumerable<string> DesignLines(float toeHeight)
    {
        yield return m_IndexLable == null ? "" : m_IndexLable.Text;
        yield return m_eIndexBodyType.ToString();
        yield return Number(toeHeight);
        foreach (Vector3 bone in m_BodyTypeTable.Item(m_iSaveKey)?.BoneList ?? [])
        {
            yield return Number(bone.X);
            yield return Number(bone.Y);
            yield return Number(bone.Z);
        }
    }

    protected override void OnStart()
    {
        objPlane = SceneObject.Find("Plane");
        m_eIndexBodyType = eBodyType.Normal_M;
        for (int i = 0; i < m_ModelList.Length; i++)
        {
            m_ModelList[i].SetActive(i == 0);
            m_TranList.Add(m_ModelList[i].Get<VLBoneControl>() is var bones && bones != null ? bones.m_trBone : []);
        }

        (m_bBase, m_iIndexBodyType) = (true, 1);
        m_dicTableList.Clear();
        (m_BodyTypeTable, m_VLResourceTable) = (new VLBodyTypeTable(), new VLResourceTable());
        m_dicTableList[typeof(VLBodyTypeTable)] = m_BodyTypeTable;
        m_dicTableList[typeof(VLResourceTable)] = m_VLResourceTable;
        foreach (VLBaseTable table in m_dicTableList.Values)
        {
            table.Initialize();
            table.LoadQRTTable();
        }

        m_AniLabel.Write(StandClip);
        ChangeBody();
    }

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Selects the row at the current position, and shows the model of its own shape.</summary>
    private void ChangeBody()
    {
        int count = 0;
        foreach (VLBodyTypeData row in m_BodyTypeTable.Data.Values)
        {
            if (++count >= m_iIndexBodyType)
            {
                m_iSaveKey = row.BodyTypeIndex;
                break;
            }
        }

        if (m_BodyTypeTable.Item(m_iSaveKey) is not { } edited)
        {
            return;
        }

        SetBoneSacle(m_iSaveKey);
        ChangeBody(edited.BodyType);
    }

    private void SetBoneSacle()
    {
        m_BoneSacle.Clear();
        m_BoneSacle.AddRange(m_Bones);
    }

    private void SetBoneSacle(int _index)
    {
        if (m_BodyTypeTable.Item(_index) is not { } row)
        {
            return;
        }

        for (int i = 0; i < BoneCount && i < row.BoneList.Count; i++)
        {
            m_Bones[i] = row.BoneList[i];
        }

        m_IndexLable.Write(_index.ToString(CultureInfo.InvariantCulture));
    }

    private void SaveBoneInfo()
    {
        if (m_BodyTypeTable.Item(m_iSaveKey) is { } row)
        {
            row.BoneList = [.. m_Bones];
        }
    }

    private static void StartConverter()
    {
        try
        {
            using Process? converter = Process.Start(new ProcessStartInfo(ConverterProgram) { UseShellExecute = false });
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException
            or PlatformNotSupportedException)
        {
            VLUtil.LogError("The body-type converter {0} could not be started: {1}", ConverterProgram, error.Message);
        }
    }
}
