/*
 * Lays out one card per queued box and walks an index along them. Set builds the row and starts
 * the first card; each later call to Next starts the following card or, past the last, invokes the
 * end callback. A card being started is handed both the next-box callback and Move_Objs, which
 * shifts the rest of the row.
 */
namespace Rosin;

/// <summary>The queue of boxes being opened one after another, each starting its turn as the one before it ends.</summary>
public class Reward_Boxes_Navigator : Component
{
    /// <summary>Pixels between two box cards.</summary>
    public const float CardPitch = 94;

    public Transform tf_CardParent = null!;
    public SceneObject go_Card = null!;
    public List<Reward_Boxes_Navigator_BoxCard> list_boxcard = [];
    public List<eBoxType> list_boxtype = [];
    public int index;
    public Action? m_actinit;
    public Action? m_actNext;
    public Action? m_actTotalEnd;

    public void Set(List<eBoxType> lstbox, Action actinit, Action actNext, Action actTotalEnd)
    {
        Owner.SetActive(true);
        (m_actinit, m_actNext, m_actTotalEnd) = (actinit, actNext, actTotalEnd);
        // Must come before a card starts: Reward_Boxes hides its steps and blocks taps here, and
        // its next-box callback undoes both.
        m_actinit();
        index = 0;
        list_boxcard.ForEach(card => Destroy(card.Owner));
        list_boxcard.Clear();
        list_boxtype = [.. lstbox];
        for (int i = 0; i < lstbox.Count; i++)
        {
            SceneObject copy = Instantiate(go_Card, tf_CardParent);
            copy.SetActive(true);
            // Three boxes stand at x = 0, -94 and -188, the queue running leftwards.
            copy.Transform.LocalPosition = new Vector3(-CardPitch * i, 0, 0);
            Reward_Boxes_Navigator_BoxCard card = copy.Get<Reward_Boxes_Navigator_BoxCard>()!;
            card.Set(lstbox[i]);
            list_boxcard.Add(card);
        }

        if (list_boxcard.Count > 0)
        {
            list_boxcard[0].Play_Anim(actNext, Move_Objs);
        }

        if (list_boxcard.Count > 1)
        {
            list_boxcard[1].Set_Next(true);
        }
    }

    public void Move_Objs()
    {
        for (int i = 0; i < list_boxcard.Count; i++)
        {
            if (i != index)
            {
                list_boxcard[i].Move();
            }
        }
    }

    public void Next()
    {
        m_actinit?.Invoke();
        index++;
        // With three cards, the third call makes index 3, so no card is left to start.
        if (index == list_boxcard.Count)
        {
            m_actTotalEnd?.Invoke();
            return;
        }

        list_boxcard[index].Play_Anim(m_actNext!, Move_Objs);
        if (index + 1 < list_boxcard.Count)
        {
            list_boxcard[index + 1].Set_Next(true);
        }
    }
}
