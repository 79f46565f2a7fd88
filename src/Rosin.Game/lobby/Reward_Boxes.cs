namespace Rosin;

/// <summary>The box-opening sequence, which shows what a reward gave and applies the balances.</summary>
public class Reward_Boxes : Component
{
    private static Reward_Boxes? _instance;

    public static Reward_Boxes Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SceneObject(nameof(Reward_Boxes)).Add<Reward_Boxes>();
            }

            return _instance;
        }
    }

    public void Set(eBoxType boxtype, pd_GetItemResult reward, Action? complete)
    {
        ServerInfo.Instance.Set_Money(reward.result_goods);
        complete?.Invoke();
    }
}
