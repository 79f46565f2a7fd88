using System.Reflection;

namespace Rosin.Engine;

/// <summary>The entry points of a component. The first three recur and have a list each.</summary>
internal enum Hook { FixedStep, Frame, LateFrame, Create, Enable, Start, Disable, Destroy, Quit, Pause, Resume }

/// <summary>The running components, listed under the recurring hooks that they override.</summary>
internal static class HookLists
{
    private static readonly string[] Methods = ["OnFixedStep", "OnFrame", "OnLateFrame"];
    private static readonly List<Component>[] Lists = [[], [], []];
    private static readonly Dictionary<Type, int> Overridden = [];
    private static readonly Queue<Component> Unstarted = [];

    public static void Enlist(Component component)
    {
        if (!component.IsStarted)
        {
            Unstarted.Enqueue(component);
        }

        int missing = HooksOf(component.GetType()) & ~component.Enlisted;
        component.Enlisted |= missing;
        for (int hook = 0; hook < Lists.Length; hook++)
        {
            if ((missing & (1 << hook)) != 0)
            {
                Lists[hook].Add(component);
            }
        }
    }

    public static void StartPending()
    {
        while (Unstarted.TryDequeue(out Component? component))
        {
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                component.Run(Hook.Start);
            }
        }
    }

    /// <summary>Runs one hook on everybody, dropping those who have stopped. Newcomers wait for the next pass.</summary>
    public static void Run(Hook hook)
    {
        StartPending();
        List<Component> list = Lists[(int)hook];
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = list[i];
            if (component.IsRunning)
            {
                // Storing into the list is checked for its type, so a component is moved only once one before it has left.
                if (kept != i)
                {
                    list[kept] = component;
                }

                kept++;
                if (component.IsStarted && !component.IsAtRest)
                {
                    component.Run(hook);
                }
            }
            else
            {
                component.Enlisted &= ~(1 << (int)hook);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private static int HooksOf(Type type)
    {
        if (!Overridden.TryGetValue(type, out int hooks))
        {
            const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
            Overridden[type] = hooks = Methods.Index()
                .Where(hook => type.GetMethod(hook.Item, Protected, Type.EmptyTypes)!.DeclaringType != typeof(Component))
                .Sum(hook => 1 << hook.Index);
        }

        return hooks;
    }
}
