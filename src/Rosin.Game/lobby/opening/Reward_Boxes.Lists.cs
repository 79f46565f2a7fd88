namespace Rosin;

// Several boxes opened one after another, with the navigator showing the queue.
public partial class Reward_Boxes
{
    /// <summary>Seconds during which taps are ignored between two boxes; the next box's landing gives them back.</summary>
    private const float BetweenBoxes = 10;

    public void Set_BoxList(List<eBoxType> lstbox, List<pd_GetItemResult> lstData, Action? complete)
    {
        (list_boxType, list_pd_GetItemResult, Act_Complete) = ([.. lstbox], [.. lstData], complete);
        m_Reward_Boxes_Navigator.Set(lstbox, Initiate_BoxList, BoxList_Next, BoxList_TotalEnd);
    }

    public void Initiate_BoxList()
    {
        StepContainer.SetActive(false);
        NoTouchTime = BetweenBoxes;
    }

    public void BoxList_Next()
    {
        if (list_boxType is not [var box, ..] || list_pd_GetItemResult is not [var result, ..])
        {
            return;
        }

        Set(box, result, Act_Complete);
        list_boxType.RemoveAt(0);
        list_pd_GetItemResult.RemoveAt(0);
    }

    public void BoxList_TotalEnd()
    {
        list_boxType = null;
        list_pd_GetItemResult = null;
        End();
    }
}
