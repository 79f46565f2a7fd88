/*
 * Shows a text as growing prefixes: SetText empties the label and starts one timed routine per
 * letter, and each routine writes the text up to its own letter.
 */
namespace Rosin;

/// <summary>Types a label's text letter by letter.</summary>
public sealed class VLLabelTypewriter : Component
{
    private const int FullWidth = 875;

    /// <summary>Seconds a letter.</summary>
    public float m_fSpeed;

    public Label m_labelText = null!;

    private string m_szText = "";

    public void SetText(string szText, int iWidthTaken, float fDelay)
    {
        if (m_labelText == null)
        {
            m_labelText = Get<Label>()!;
        }

        m_szText = szText;
        m_labelText.Width = FullWidth - iWidthTaken;
        m_labelText.Text = "";
        for (int letter = 0; letter < szText.Length; letter++)
        {
            StartRoutine(ShowAfter((m_fSpeed * letter) + fDelay, letter + 1));
        }
    }

    private IEnumerator ShowAfter(float seconds, int letters)
    {
        yield return Wait.Seconds(seconds);
        // A later SetText may have stored a shorter text than the one this routine was started
        // for, so the slice is kept within the current one.
        m_labelText.Text = m_szText[..Math.Min(letters, m_szText.Length)];
    }
}
