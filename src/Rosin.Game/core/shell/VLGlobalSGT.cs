namespace Rosin;

/// <summary>The state that belongs to no screen and no match: match settings, camera views, frame rate and the emblem art.</summary>
public sealed class VLGlobalSGT : MonoSingleton<VLGlobalSGT>
{
    private const string SavedSimulGameSpeedKey = "SavedSimulGameSpeed";

    /// <summary>The emblems in colour, then greyed out. The content supplies the atlases at start-up.</summary>
    public readonly List<Atlas> m_listEmblemAtlas = [];
    public readonly List<Atlas> m_listEmblemAtlas_AddBlending = [];
    public bool m_bIsSoundMute;
    public eHitterViewType m_eHitterType;
    public ePitcherViewType m_ePitcherType;

    private static bool bSingletonInitialized;

    private bool m_bCheatMode;
    private int m_iFrameRate;

    public bool IgnoreReplayGame => false;

    /// <summary>Cheats need both this switch and the server's permission.</summary>
    public bool CheatMode
    {
        get => m_bCheatMode && DevOptionGate.IsGranted;
        set => m_bCheatMode = value;
    }

    public bool DevelopMode { get; set; }

    public int SimulGameSpeed { get; set; } = 3;

    /// <summary>Texts still being drawn into textures. The loading screen stays up until none is left.</summary>
    public int DynamicTextCount { get; set; } = 99;

    public int SavedSimulGameSpeed
    {
        get
        {
            if (!EncryptedPlayerPrefs.HasKey(SavedSimulGameSpeedKey))
            {
                SaveOption(SavedSimulGameSpeedKey, 1);
            }

            return EncryptedPlayerPrefs.GetInt(SavedSimulGameSpeedKey, 1);
        }

        set => SaveOption(SavedSimulGameSpeedKey, value);
    }

    public string strDeviceName { get; private set; } = "";

    public eHitterViewType HitterType
    {
        get => m_eHitterType;
        set => m_eHitterType = value;
    }

    public ePitcherViewType PitcherType
    {
        get => m_ePitcherType;
        set => m_ePitcherType = value;
    }

    /// <summary>The settings of the match being prepared or played: one record for the whole run.</summary>
    public VLGamePlayData cGamePlayData { get; } = new();

    public string StoredCompleteMissionData { get; set; } = "";

    public VLFPS FPS { get; } = new();

    public List<Atlas> ListItemAtlas { get; } = [];

    public string Key_IndividualAwards => "Key_IndividualAwards";

    /// <summary>The size in which <see cref="VLInputSTG"/> reports touches.</summary>
    public Vector2 Resolution { get; private set; }

    public override void OnInitialize()
    {
        if (bSingletonInitialized)
        {
            DestroyNow(Owner);
            return;
        }

        bSingletonInitialized = true;
        strDeviceName = "AOS";
        SetFrameRate(true);
        SetResolution(1280, 800);
        SetDontDestroy();
    }

    public void SetFrameRate(bool bIsBasic) => SetFrameRate(bIsBasic ? 30 : 60);

    public void SetFrameRate(int iFrame)
    {
        if (iFrame != m_iFrameRate)
        {
            App.TargetFrameRate = m_iFrameRate = iFrame;
        }
    }

    public int GetFrameRate() => App.TargetFrameRate;

    public void SetResolution(int iWidth, int iHeight) => Resolution = new Vector2(iWidth, iHeight);

    public void SaveOption(string key, int value)
    {
        EncryptedPlayerPrefs.SetInt(key, value);
        EncryptedPlayerPrefs.Save();
    }

    public void SaveOption(string key, float value)
    {
        EncryptedPlayerPrefs.SetFloat(key, value);
        EncryptedPlayerPrefs.Save();
    }

    public void SaveOption(string key, string value)
    {
        EncryptedPlayerPrefs.SetString(key, value);
        EncryptedPlayerPrefs.Save();
    }

    /// <summary>A saved text, int or float; the default for a missing key or any other type.</summary>
    public T? LoadOption<T>(string key)
    {
        object? value = !EncryptedPlayerPrefs.HasKey(key) ? null
            : typeof(T) == typeof(string) ? EncryptedPlayerPrefs.GetString(key)
            : typeof(T) == typeof(int) ? (object)EncryptedPlayerPrefs.GetInt(key)
            : typeof(T) == typeof(float) ? EncryptedPlayerPrefs.GetFloat(key)
            : null;
        return value is T typed ? typed : default;
    }

    public void SetEmblemSprite(Sprite sprite, string name) => VLUtil.SetUIEmblemSpriteNameInAtlasSets(sprite, name, m_listEmblemAtlas);

    public void SetEmblemSpriteAddBlending(Sprite sprite, string name) =>
        VLUtil.SetSpriteNameInAtlasSets(sprite, name, m_listEmblemAtlas_AddBlending);

    public string GetEmblemEffectName(int effectID) => effectID switch
    {
        1 => "OG-Emblem_back_effect",
        >= 2 and <= 5 => $"OG-Emblem_back_effect{effectID}",
        _ => "",
    };

    /// <summary>Puts a pooled effect behind an emblem; null when the id has no effect.</summary>
    public SceneObject? SetEmblemEffect(int effectID, Sprite spriteEmblem)
    {
        string name = GetEmblemEffectName(effectID);
        SceneObject? effect = name == "" ? null : Single.ObjectPool.GetObject(name, spriteEmblem.Transform);
        if (effect != null)
        {
            effect.Get<Sprite>()!.Depth = spriteEmblem.Depth - 1;
        }

        return effect;
    }

    /// <summary>Keeps the effect in the slot when it is the right one, and replaces it otherwise.</summary>
    public void SetEmblemEffect(ref SceneObject? slot, int effectID, Sprite spriteEmblem)
    {
        if (slot == null || slot.Name != GetEmblemEffectName(effectID))
        {
            ReturnEmblemEffect(ref slot);
            slot = SetEmblemEffect(effectID, spriteEmblem);
        }
    }

    public void ReturnEmblemEffect(ref SceneObject? emblemEffect)
    {
        if (emblemEffect != null)
        {
            Single.ObjectPool.RemoveObject(emblemEffect.Name, emblemEffect);
            emblemEffect = null;
        }
    }
}
