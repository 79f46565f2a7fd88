using System.Collections.Concurrent;
using System.Globalization;

namespace Rosin;

/// <summary>The handler of one controller command.</summary>
public delegate void CtrlDelegate(VLActorCtrlArgs? pArgs);

/// <summary>Turns numbered commands into orders for the players of one role.</summary>
public abstract class VLActorCtrl(eCtrlMode eMode)
{
    public readonly eCtrlMode m_pCtrlMode = eMode;

    private readonly Dictionary<int, CtrlDelegate> m_dicCommander = [];
    private readonly Dictionary<int, VLActorCtrlArgs?> m_dicCtrlArgs = [];

    protected static VLGameState Match => Single.GameState;

    protected static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    protected static VLUIStrikeZone Zone => Single.StrikeZone;

    /// <summary>Runs when the controller takes over its role.</summary>
    public virtual void InitialController()
    {
    }

    /// <summary>Runs when the controller gives up its role.</summary>
    public virtual void FinalController()
    {
    }

    public void Execute(int iCommandID, VLActorCtrlArgs? pCtrlArgs)
    {
        if (!m_dicCommander.TryGetValue(iCommandID, out CtrlDelegate? handler))
        {
            VLUtil.LogError("No ActorCtrl CommanderID : {0}(Mode : {1})", iCommandID, m_pCtrlMode);
            return;
        }

        // Stored first, so that whatever the handler starts can find it.
        m_dicCtrlArgs[iCommandID] = pCtrlArgs;
        handler(pCtrlArgs);
    }

    /// <summary>The arguments last sent with a command that has been executed.</summary>
    public VLActorCtrlArgs? GetCtrlArgs(int iCommandID) => m_dicCtrlArgs[iCommandID];

    protected static void SetHUD(VLAction? player, bool isOn)
    {
        if (player != null)
        {
            player.Actor.SetHUD(isOn);
        }
    }

    /// <summary>Shows or hides a player in the role he has now.</summary>
    protected static void Show(VLAction? player, bool isShown)
    {
        if (player != null)
        {
            player.ToggleActor(player.Actor.ActorType, isShown);
        }
    }

    /// <summary>Binds each handler to the command of the same name.</summary>
    /// <remarks>A class registers the same handlers in the same order each time one is built, so the commands that their names
    /// give are worked out for its first one and kept, by class, for the next: a team's controllers are built again at every
    /// change of sides, and finding a handler's name is slow.</remarks>
    protected void Register<TCommand>(params ReadOnlySpan<CtrlDelegate> handlers)
        where TCommand : struct, Enum
    {
        if (!Commands<TCommand>.ByClass.TryGetValue(GetType(), out int[]? numbers) || numbers.Length != handlers.Length)
        {
            numbers = new int[handlers.Length];
            for (int i = 0; i < handlers.Length; i++)
            {
                numbers[i] = NumberOf(Enum.Parse<TCommand>(handlers[i].Method.Name));
            }

            Commands<TCommand>.ByClass[GetType()] = numbers;
        }

        for (int i = 0; i < handlers.Length; i++)
        {
            m_dicCommander.Add(numbers[i], handlers[i]);
        }
    }

    /// <summary>Reports back, without an argument, to whoever sent the command last.</summary>
    protected void Answer(Enum command) => GetCtrlArgs(NumberOf(command))?.pCallFunc?.Invoke(this, null!);

    /// <summary>Reports back with a flag to whoever sent the command last.</summary>
    protected void Answer(Enum command, bool flag) => GetCtrlArgs(NumberOf(command))?.pCallFunc?.Invoke(this, Single.Event.PackArgs(flag));

    private static int NumberOf(Enum command) => Convert.ToInt32(command, CultureInfo.InvariantCulture);

    private static class Commands<TCommand>
        where TCommand : struct, Enum
    {
        public static readonly ConcurrentDictionary<Type, int[]> ByClass = [];
    }
}
