/*
 * Lets a tester build a server cheat command step by step and send it. OnShown asks the server for
 * the command tree, and its answer fills m_CheatInfos and calls Create. The path chosen so far is
 * kept in m_Executes, and Create rebuilds all rows from it: the path, the next choices and the
 * bottom buttons. A press reaches ButtonOnClick, which changes the path and redraws, or calls
 * Execute to send the names. Code that changes the path must therefore call Create afterwards for
 * the screen to follow.
 */
namespace Rosin;

/// <summary>
/// The debug console's tab of the server's own cheats: the server describes its commands, the tester walks down them
/// (category, command, parameters) and the chosen path of names goes back to be run.
/// </summary>
public class DBCheatTabController : Component, IConsoleTab
{
    public const string ExecuteRow = "Execute";
    public const string CommandRow = "Command";
    /// <summary>
    /// Must equal the object name of BottomContainer, since a button remembers its parent's name
    /// and ButtonOnClick compares it with this text.
    /// </summary>
    public const string BottomRow = "BottomContent";

    private const string ButtonHolder = "Buttons";

    public SceneObject? ContentContainer;
    public SceneObject? BottomContainer;
    public Label? NoDBCheatsNotice;

    /// <summary>A titled group: its label shows the title, and its child named "Buttons" holds the buttons.</summary>
    public SceneObject? GroupTemplate;
    public DBCheatAction? ButtonTemplate;

    /// <summary>
    /// Null until the server answers, and again once the tab is hidden.
    /// </summary>
    public List<pd_CheatCategoryInfo>? m_CheatInfos;
    /// <summary>
    /// The chosen path in order: a category first, then a command, then its parameters. The last
    /// entry decides which choices come next.
    /// </summary>
    public List<pd_CheatInfoBase> m_Executes = [];
    /// <summary>
    /// The groups and buttons made by this tab, kept so that Clear can remove them.
    /// </summary>
    public List<SceneObject> controls = [];

    public string Title => "DB Cheat";

    public void OnShown()
    {
        TcpNetworkClient? lobby = ServerInfo.ServerGame;
        if (lobby == null || !lobby.IsConnected)
        {
            m_CheatInfos = null;
            Notice(true);
            return;
        }

        Notice(false);
        // The old path is dropped with the old tree, because its entries belong to the previous
        // answer.
        m_Executes.Clear();
        m_CheatInfos = null;
        ServerInfo.Instance.C2S_SendSession(new RequestCheatInfo(), answer =>
        {
            m_CheatInfos = answer.cheats;
            Create();
        });
    }

    public void OnHidden()
    {
        Clear();
        m_Executes.Clear();
        m_CheatInfos = null;
    }

    public SceneObject CreateCategory(string name, string title)
    {
        SceneObject group = EngineObject.Instantiate(GroupTemplate!);
        controls.Add(group);
        group.Name = name;
        group.Transform.SetParent(ContentContainer!.Transform, keepWorldPose: false);
        group.SetActive(true);
        if (group.Get<Label>() is var header && header != null)
        {
            header.Text = title;
        }

        // The buttons' holder carries the group's name, which tells a pressed button's row.
        if (group.Transform.Find(ButtonHolder) is var buttons && buttons != null)
        {
            buttons.Owner.Name = name;
        }

        return group;
    }

    public DBCheatAction CreateAction(SceneObject parent, string name, string title)
    {
        // The copy is made from the template's whole object, so the template must carry its
        // DBCheatAction on that same object.
        DBCheatAction action = EngineObject.Instantiate(ButtonTemplate!.Owner).Get<DBCheatAction>()!;
        action.Init(parent, name, title, ButtonOnClick);
        controls.Add(action.Owner);
        return action;
    }

    /// <summary>
    /// Removes the controls but leaves m_Executes alone, which lets Create redraw from the path.
    /// </summary>
    public void Clear()
    {
        // Hidden at once, so that the rows laid out in this frame hold only the new buttons.
        foreach (SceneObject control in controls)
        {
            control.SetActive(false);
            Destroy(control);
        }

        controls.Clear();
    }

    public void Create()
    {
        Clear();
        VLUtil.Log("Create cheats");
        SceneObject path = ButtonsOf(CreateCategory(ExecuteRow, ExecuteRow));
        SceneObject choices = ButtonsOf(CreateCategory(CommandRow, CommandRow));
        foreach (pd_CheatInfoBase entry in m_Executes)
        {
            CreateAction(path, entry.name, entry.title);
        }

        // An empty path offers the categories. A last entry that can be executed offers nothing
        // more, since CreateDefault adds an Execute button for it. Otherwise the last entry's
        // children are offered.
        IEnumerable<pd_CheatInfoBase> children = m_Executes.Count == 0 ? m_CheatInfos ?? []
            : m_Executes[^1].CanExecute ? []
            : ChildrenOf(m_Executes[^1]);
        foreach (pd_CheatInfoBase child in children)
        {
            CreateAction(choices, child.name, child.title);
        }

        CreateDefault();
        Relayout(ContentContainer);
        Relayout(BottomContainer);
    }

    public void CreateDefault()
    {
        // With an empty path there is nothing to run or undo, so no bottom buttons appear.
        if (m_Executes.Count == 0 || BottomContainer == null)
        {
            return;
        }

        if (m_Executes[^1].CanExecute)
        {
            CreateAction(BottomContainer, "Execute", "Execute");
        }

        CreateAction(BottomContainer, "Back", "Back");
        CreateAction(BottomContainer, "Clear", "Clear");
    }

    public void ButtonOnClick(DBCheatAction action)
    {
        string name = action.Owner.Name;
        VLUtil.Log("ButtonOnClick : {0}, {1}, {2}", name, action.TitleText, action.ParentName);
        // The row's name comes first, because a command could have the same name as a bottom
        // button.
        switch (action.ParentName)
        {
            case CommandRow when m_Executes.Count == 0:
                // Single throws unless exactly one category has this name, so category names must
                // be unique.
                m_Executes.Add((m_CheatInfos ?? []).Single(category => category.name == name));
                Create();
                break;
            case CommandRow:
                Choose(m_Executes[^1].Select(name));
                break;
            case ExecuteRow:
                // Path buttons are created in path order, so a button's place among its siblings
                // is its index in m_Executes, provided the holder has no other children before
                // them. The pressed step goes too: with A, B, C, pressing B gives index 1, removes
                // two entries and leaves A.
                int index = action.Transform.Parent!.Children.ToList().IndexOf(action.Transform);
                m_Executes.RemoveRange(index, m_Executes.Count - index);
                Create();
                break;
            case BottomRow when name == "Back":
                // The path has an entry here, since CreateDefault does not make this button for an
                // empty one.
                m_Executes.RemoveAt(m_Executes.Count - 1);
                Create();
                break;
            case BottomRow when name == "Clear":
                m_Executes.Clear();
                Create();
                break;
            case BottomRow when name == "Execute":
                Execute();
                break;
        }
    }

    /// <summary>
    /// Lists that the server left null count as empty, so callers can loop without a check.
    /// </summary>
    private static IEnumerable<pd_CheatInfoBase> ChildrenOf(pd_CheatInfoBase entry) => entry switch
    {
        pd_CheatCategoryInfo category => category.commands ?? [],
        pd_CheatCommandInfo command => command.param_list ?? [],
        pd_CheatParamInfo param => param.param_list ?? [],
        _ => [],
    };

    /// <summary>Where a group's buttons go: its holder, renamed after the group, or the group itself when it has none.</summary>
    private static SceneObject ButtonsOf(SceneObject group)
    {
        Transform? holder = group.Transform.Find(group.Name);
        return holder == null ? group : holder.Owner;
    }

    private void Choose(pd_CheatInfoBase entry)
    {
        m_Executes.Add(entry);
        // Such a command's parameters depend on the server, so the path of names is sent and the
        // rows are redrawn when the answer has filled param_list. Returning here keeps the code
        // below from running before that.
        if (entry is pd_CheatCommandInfo { RequestParam: true } command)
        {
            var request = new RequestCheatParamInfo { executes = [.. m_Executes.Select(step => step.name)] };
            ServerInfo.Instance.C2S_SendSession(request, answer =>
            {
                command.param_list = answer.param_list;
                Create();
            });
            return;
        }

        // A single choice is taken without asking.
        while (m_Executes[^1] is pd_CheatParamInfo { param_list: [pd_CheatParamInfo only] })
        {
            m_Executes.Add(only);
        }

        Create();
    }

    private void Execute()
    {
        string[] names = [.. m_Executes.Select(step => step.name)];
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "DBCheat", string.Join(' ', names));
        // Read now, because the path is cleared below and the answer comes later. A path without a
        // command falls back to Login.
        pe_CheatMoveTo after = m_Executes.OfType<pd_CheatCommandInfo>().FirstOrDefault()?.MoveTo ?? pe_CheatMoveTo.Login;
        ServerInfo.Instance.C2S_SendSession(new Cheat { executes = [.. names] }, _ =>
        {
            switch (after)
            {
                case pe_CheatMoveTo.Reconnect:
                    if (ServerInfo.ServerGame != null)
                    {
                        ServerInfo.ServerGame.DisconnectInternal("DBCheat");
                    }

                    break;
                case pe_CheatMoveTo.Login: VLUtil.MoveToLogin(); break;
            }
        });
        // The tab is emptied and the console hidden without waiting for the server's answer.
        m_Executes.Clear();
        Clear();
        DebugConsole.Hide();
    }

    private static void Relayout(SceneObject? holder)
    {
        if (holder != null && holder.Get<ChildLayout>() is var layout && layout != null)
        {
            // This just marks the layout as out of date; the method does not move the children
            // itself.
            layout.NeedsReposition = true;
        }
    }

    private void Notice(bool shown)
    {
        if (NoDBCheatsNotice != null)
        {
            NoDBCheatsNotice.Owner.SetActive(shown);
        }
    }
}

/// <summary>One button of the server cheat tab. Its object carries the entry's name, and it remembers which row it is in.</summary>
public class DBCheatAction : Component
{
    public Button? Button;
    public Label? Title;
    public Action<DBCheatAction>? _Action;
    /// <summary>
    /// The parent's name at the time of Init, which tells the controller which row was pressed.
    /// </summary>
    public string ParentName = "";

    public string TitleText => Title == null ? "" : Title.Text;

    /// <summary>
    /// Meant to be called once per button, as CreateAction does with each new copy: every call adds
    /// another click handler, so a second one would make a press act twice.
    /// </summary>
    public void Init(SceneObject parent, string name, string title, Action<DBCheatAction> action)
    {
        ParentName = parent.Name;
        Owner.Name = name;
        Transform.SetParent(parent.Transform, keepWorldPose: false);
        Owner.SetActive(true);
        if (Title != null)
        {
            Title.Text = title;
        }

        _Action = action;
        if (Button != null)
        {
            Button.OnClick.Add(() => _Action?.Invoke(this));
        }
    }
}
