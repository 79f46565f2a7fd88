/*
 * Shows an equipment's picture and name, looked up by ID, and flashes a highlight over them on
 * request. The highlight starts invisible, and a routine then drives its alpha, one ActionFade
 * after another.
 */
namespace Rosin;

/// <summary>A piece of equipment won in a challenge, with a highlight that can flash.</summary>
public sealed class VLChallengeRewardItem : Component
{
    public Sprite m_spriteEquipment = null!;
    public Label m_labelName = null!;
    public Sprite m_spriteFlicker = null!;

    private const float FlashSeconds = 0.15f;

    /// <summary>
    /// Needs an ID above zero that the lookup knows; both are asserted before the sprite and label
    /// are touched.
    /// </summary>
    public void SetEquipment(int iEquipmentID)
    {
        VLUtil.Assert(iEquipmentID > 0, "_iEquipmentID by zero");
        EquipmentData? equipment = Single.Hard.GetEquipment(iEquipmentID);
        VLUtil.Assert(equipment != null, "cEquipmentData is null");
        VLUtil.Assert(m_spriteEquipment != null, "m_spriteEquipment is null");
        m_spriteEquipment.SpriteName = equipment.ImageName;
        VLUtil.Assert(m_labelName != null, "m_labelName is null");
        m_labelName.Text = equipment.EquipmentName;
    }

    public void FlickerStart() => StartRoutine(ActionFlicker());

    protected override void OnCreate() => m_spriteFlicker.Alpha = 0;

    /// <summary>
    /// Full, out, full again, then nearly at once out: about 0.31 seconds, ending invisible as it
    /// began.
    /// </summary>
    private IEnumerator ActionFlicker()
    {
        m_spriteFlicker.Alpha = 1;
        yield return ActionFade(0, FlashSeconds);
        yield return ActionFade(1, FlashSeconds);
        yield return ActionFade(0, 0.01f);
    }

    private IEnumerator ActionFade(float targetAlpha, float seconds)
    {
        float startAlpha = m_spriteFlicker.Alpha;
        for (float progress = 0; progress < 1; progress += Time.Delta / seconds)
        {
            m_spriteFlicker.Alpha = Maths.Lerp(startAlpha, targetAlpha, progress);
            yield return null;
        }

        // The loop stops short of the target, so it is set here. With frames of 0.06 seconds and a
        // fade of 0.15, progress runs 0, 0.4, 0.8 and then leaves the loop.
        m_spriteFlicker.Alpha = targetAlpha;
    }
}
