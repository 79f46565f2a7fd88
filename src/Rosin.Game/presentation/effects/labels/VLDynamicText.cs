/*
 * Turns queued texts into textures with one shared label and camera. A request is checked and
 * queued, a later frame takes it out and starts its routine, and the routine sets up the label,
 * waits for the end of the frame, reads the camera's target back and hands the picture to the
 * request's callback. The camera and label are switched on only for the drawing.
 */
namespace Rosin;

/// <summary>Draws texts into textures, one a frame: the names on the shirts. A match does not start until all are drawn.</summary>
public sealed class VLDynamicText : Component
{
    private const float OutlineWidth = 3;

    public Label? m_pLabel;
    public Camera? m_pCamera;

    [NotCopied]
    private readonly Queue<MakeTextureInfo> m_pMakeList = new();

    /// <param name="rgba">The text's red, green and blue; then 0 for no outline, 1 for an orange one, anything else for white.</param>
    public void DrawTextToTexture(string strMessage, SceneObject? pObject, Action<SceneObject?, Texture?>? pCallback, Vector4 rgba)
    {
        if (pCallback == null)
        {
            VLUtil.LogError("다이나믹 텍스트를 텍스쳐로 생성하려면 만들어진 텍스쳐를 받을 콜백함수가 필요합니다.!!");
        }
        else if (m_pCamera == null)
        {
            VLUtil.LogError("다이나믹 텍스트를 텍스쳐로 생성하려면 Camera객체가 필요합니다.!!");
        }
        else
        {
            m_pMakeList.Enqueue(new MakeTextureInfo(strMessage, pObject, pCallback, rgba));
            Single.Global.DynamicTextCount = m_pMakeList.Count;
        }
    }

    /// <summary>
    /// The name is given without its extension. The text is white, and the final 1 picks the orange
    /// outline.
    /// </summary>
    public void DrawTextToSavePng(string strMessage, string strFileName) =>
        DrawTextToTexture(strMessage, null, (_, texture) => SaveTextureToPng(strFileName, texture), new Vector4(1, 1, 1, 1));

    protected override void OnFrame()
    {
        // One request a frame, because they share the label: a second would replace the first
        // one's text before it is read back at the end of the frame.
        if (m_pMakeList.TryDequeue(out MakeTextureInfo? request))
        {
            StartRoutine(Draw(request));
        }
    }

    private static void SaveTextureToPng(string fileName, Texture? texture)
    {
        if (texture != null)
        {
            File.WriteAllBytes(fileName + ".png", texture.EncodePng());
            // The picture belongs to whoever receives it, and nothing needs it once the file is
            // written.
            DestroyNow(texture);
        }
    }

    private IEnumerator Draw(MakeTextureInfo request)
    {
        SetEnableComponent(true);
        if (m_pLabel != null)
        {
            Vector4 rgba = request.m_rgba;
            m_pLabel.Text = request.m_strMessage;
            m_pLabel.Color = new Color(rgba.X, rgba.Y, rgba.Z, 1);
            m_pLabel.OutlineWidth = rgba.W == 0 ? 0 : OutlineWidth;
            m_pLabel.OutlineColor = rgba.W == 1 ? Color.FromHex(0xF05A28) : Color.White;
        }

        yield return Wait.EndOfFrame;
        // The picture is made before the callback runs, so the global count has already gone down
        // by then. A camera without a target gives the callback null.
        request.m_pCallback(request.m_pObject, GetTexture2DToRenderTexturePixels());
        SetEnableComponent(false);
    }

    private void SetEnableComponent(bool isOn)
    {
        // The camera can be used unchecked since requests are refused while there is none.
        m_pCamera!.Enabled = isOn;
        if (m_pLabel != null)
        {
            m_pLabel.Enabled = isOn;
        }
    }

    private Texture? GetTexture2DToRenderTexturePixels()
    {
        if (m_pCamera!.Target == null)
        {
            return null;
        }

        // Draws at once, so that the target holds this request's text when it is read.
        m_pCamera.DrawNow();
        Texture picture = m_pCamera.Target.ReadBack();
        picture.Wrap = TextureWrap.Clamp;
        Single.Global.DynamicTextCount--;
        return picture;
    }

    private sealed record MakeTextureInfo(
        string m_strMessage, SceneObject? m_pObject, Action<SceneObject?, Texture?> m_pCallback, Vector4 m_rgba);
}
