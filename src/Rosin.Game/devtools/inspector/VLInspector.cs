using System.Globalization;
using System.Reflection;

namespace Rosin;

/// <summary>
/// The in-game inspector: it steps through the objects of the scene that carry a developer component, shows each such
/// component's public values, turns over a switch or a choice when its row is pressed, and offers the component's
/// operations marked <see cref="VLInspectorToShowFunc"/> as buttons. It also drops the live inspectors of a match into the
/// scene on request. While it is open it draws the scene markers.
/// Closed, it is one small button in the corner.
/// </summary>
public sealed class VLInspector : Component
{
    public const string ToggleCaption = "Inspector";
    public const string CloseCaption = "Close";
    public const string PreviousCaption = "<";
    public const string NextCaption = ">";
    public const string AddCaption = "Add a live inspector…";

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const BindingFlags ShownMembers = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const float Width = 440;
    private const float Row = 34;
    private const int FontSize = 16;
    private const int ChoicesPerRow = 4;

    // The panels' navy, see-through enough to keep the play in sight.
    private static readonly Color Backdrop = new(0.06f, 0.13f, 0.25f, 0.88f);

    private static readonly Dictionary<Type, MethodInfo[]> OperationCache = [];

    /// <summary>The developer components that a developer drops into a match scene, offered while the scene has none.</summary>
    private static readonly Type[] Addable =
        [typeof(VLCtrlGameState), typeof(VLCtrlHitter), typeof(VLCtrlPitcher), typeof(VLCtrlGameStep), typeof(VLCtrlSceneMover), typeof(VLCheckRecord),
        typeof(VLTestThrow)];

    private static VLInspector? s_Mounted;

    public bool IsOpen;
    public SceneObject? Target;

    private bool _isAdding;

    // The choice whose values are open below its row.
    private (Component Owner, MemberInfo Member)? _choosing;

    /// <summary>The inspector of the run, while the developer tools are granted.</summary>
    public static VLInspector? Mounted => s_Mounted == null ? null : s_Mounted;

    /// <summary>Puts the inspector into the run for a developer, for every scene to come, or takes it away.</summary>
    public static void Mount(bool isGranted)
    {
        if (isGranted && Mounted == null)
        {
            var holder = new SceneObject("Inspector");
            EngineObject.KeepAcrossScenes(holder);
            s_Mounted = holder.Add<VLInspector>();
        }
        else if (!isGranted && Mounted != null)
        {
            Destroy(s_Mounted!.Owner);
            s_Mounted = null;
        }
    }

    /// <summary>The rows of the last drawn frame, top down: what a test reads.</summary>
    public IEnumerable<string> Rows => GetOrAdd<ImmediateGui>().Shown.Select(shown => shown.Text);

    /// <summary>The public operations of a component that carry the mark, parameterless ones only, base types' first.</summary>
    public static MethodInfo[] Operations(Type type)
    {
        if (!OperationCache.TryGetValue(type, out MethodInfo[]? operations))
        {
            OperationCache[type] = operations =
            [
                .. Lineage(type).Reverse().SelectMany(each => each.GetMethods(Members))
                    .Where(method => method.GetParameters().Length == 0 && method.IsDefined(typeof(VLInspectorToShowFunc), inherit: true))
                    .GroupBy(method => method.Name).Select(same => same.Last()),
            ];
        }

        return operations;
    }

    /// <summary>The active objects that carry a component with operations, or a scene marker, in the order of the scene.</summary>
    public static SceneObject[] Candidates() =>
        [.. SceneObject.FindComponents<Component>().Where(IsInspected).Select(component => component.Owner).Distinct()];

    public void Open()
    {
        IsOpen = true;
        if (Target == null || !Target.IsActive)
        {
            Target = Candidates().FirstOrDefault();
        }
    }

    public void Close()
    {
        IsOpen = false;
        DrawMarkers(false);
    }

    /// <summary>Steps to the next or the previous object that can be inspected, round the end.</summary>
    public void Step(int by)
    {
        SceneObject[] candidates = Candidates();
        if (candidates.Length == 0)
        {
            Target = null;
            return;
        }

        int at = Target == null ? -1 : Array.IndexOf(candidates, Target);
        Target = candidates[(((at < 0 ? (by > 0 ? -1 : 0) : at) + by) % candidates.Length + candidates.Length) % candidates.Length];
    }

    protected override void OnFrame()
    {
        ImmediateGui gui = GetOrAdd<ImmediateGui>();
        if (!IsOpen)
        {
            if (gui.Button(new Rect(12, Screen.Height - 56, 140, 44), ToggleCaption, FontSize))
            {
                Open();
            }

            return;
        }

        DrawMarkers(true);
        gui.Box(new Rect(Screen.Width - Width - 20, 4, Width + 16, Screen.Height - 8), Backdrop);
        var rows = new RowWriter(gui, Screen.Width - Width - 12, 12);
        DrawHeader(gui, rows);
        DrawAddable(rows);

        if (Target == null)
        {
            rows.Label("Nothing in this scene to inspect", bold: false);
            return;
        }

        foreach (Component component in Target.GetAll<Component>().Where(IsInspected))
        {
            DrawComponent(component, rows);
        }
    }

    protected override void OnDisable() => DrawMarkers(false);

    private static bool IsInspected(Component component) => component is VLSceneMarker || Operations(component.GetType()).Length > 0;

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (Type? each = type; each != null && each != typeof(Component); each = each.BaseType)
        {
            yield return each;
        }
    }

    private static void DrawMarkers(bool isShown)
    {
        foreach (VLSceneMarker marker in SceneObject.FindComponents<VLSceneMarker>())
        {
            marker.ShowShape(isShown);
        }
    }

    private void DrawHeader(ImmediateGui gui, RowWriter rows)
    {
        float x = rows.X;
        if (gui.Button(new Rect(x, rows.Y, 48, Row - 4), PreviousCaption, FontSize))
        {
            Step(-1);
        }

        gui.Label(new Rect(x + 52, rows.Y, Width - 52 - 52 - 100, Row - 4), Target == null ? ToggleCaption : Target.Name, FontSize + 2, bold: true);
        if (gui.Button(new Rect(x + Width - 148, rows.Y, 48, Row - 4), NextCaption, FontSize))
        {
            Step(1);
        }

        if (gui.Button(new Rect(x + Width - 96, rows.Y, 96, Row - 4), CloseCaption, FontSize))
        {
            Close();
        }

        rows.Skip();
    }

    /// <summary>While a match is under way, a button for each live inspector that the scene lacks.</summary>
    private void DrawAddable(RowWriter rows)
    {
        if (VLGameEngineSGT.IsNull() || !Single.Engine.m_bIsStartEngin)
        {
            return;
        }

        HashSet<Type> present = [.. SceneObject.FindComponents<Component>().Select(component => component.GetType())];
        Type[] missing = [.. Addable.Where(type => !present.Contains(type))];
        if (missing.Length == 0)
        {
            return;
        }

        if (rows.Button(AddCaption))
        {
            _isAdding = !_isAdding;
        }

        foreach (Type type in _isAdding ? missing : [])
        {
            if (rows.Button("Add " + type.Name))
            {
                Target = new SceneObject(type.Name).Add(type).Owner;
                _isAdding = false;
            }
        }
    }

    private void DrawComponent(Component component, RowWriter rows)
    {
        rows.Label(component.GetType().Name, bold: true);
        foreach (MethodInfo operation in Operations(component.GetType()))
        {
            if (rows.Button(operation.Name))
            {
                try
                {
                    operation.Invoke(component, null);
                }
                catch (TargetInvocationException error) when (error.InnerException is { } cause)
                {
                    Log.Exception(cause);
                }
            }
        }

        // What the inspector dropped in, it can take out again.
        if (Array.IndexOf(Addable, component.GetType()) >= 0 && rows.Button("Remove " + component.GetType().Name))
        {
            Destroy(component.Owner);
            Target = null;
        }

        foreach (MemberInfo member in Values(component.GetType()))
        {
            object? value = Read(member, component);
            string text = $"{member.Name} : {Show(value)}";
            if (!IsTurnable(member))
            {
                rows.Label(text, bold: false);
            }
            else
            {
                if (rows.Button(text))
                {
                    Turn(component, member, value);
                }

                if (_choosing == (component, member) && value is Enum choice)
                {
                    DrawChoices(component, member, choice, rows);
                }
            }
        }
    }

    /// <summary>A switch flips at once; a choice opens its values below it, or closes them again.</summary>
    private void Turn(Component component, MemberInfo member, object? value)
    {
        if (value is bool flag)
        {
            Write(member, component, !flag);
        }
        else
        {
            _choosing = _choosing == (component, member) ? null : (component, member);
        }
    }

    private void DrawChoices(Component component, MemberInfo member, Enum current, RowWriter rows)
    {
        Enum[] values = [.. Enum.GetValuesAsUnderlyingType(current.GetType()).Cast<object>().Distinct()
            .Select(number => (Enum)Enum.ToObject(current.GetType(), number))];
        foreach (Enum[] line in values.Chunk(ChoicesPerRow))
        {
            if (rows.Choices([.. line.Select(value => value.Equals(current) ? $"[{value}]" : value.ToString())]) is int picked)
            {
                Write(member, component, line[picked]);
                _choosing = null;
            }
        }
    }

    /// <summary>The public fields, the fields marked to be shown and the writable properties that the component's own types declare.</summary>
    private static IEnumerable<MemberInfo> Values(Type type) => Lineage(type).Reverse().SelectMany(each =>
        each.GetFields(Members).Where(field => !field.IsDefined(typeof(HideInInspectorAttribute))).Cast<MemberInfo>()
            .Concat(each.GetFields(ShownMembers).Where(field => field.IsDefined(typeof(ShowInInspectorAttribute))))
            .Concat(each.GetProperties(Members).Where(property => property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0))
            .Where(member => !typeof(Delegate).IsAssignableFrom(TypeOf(member))));

    private static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static bool IsTurnable(MemberInfo member) => (member is not FieldInfo { IsInitOnly: true } and not FieldInfo { IsPublic: false }) && (TypeOf(member) == typeof(bool) || TypeOf(member).IsEnum);

    private static object? Read(MemberInfo member, object owner) => member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    private static void Write(MemberInfo member, object owner, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(owner, value);
        }
    }

    private static string Show(object? value) => value switch
    {
        null => "none",
        EngineObject engineObject => engineObject == null ? "none" : engineObject.Name,
        string text => text,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        System.Collections.ICollection list => $"{list.Count} items",
        _ => value.ToString() ?? "",
    };

    /// <summary>Lays the inspector's rows down the right side of the screen, as far as they fit.</summary>
    private sealed class RowWriter(ImmediateGui gui, float x, float y)
    {
        public float X { get; } = x;

        public float Y { get; private set; } = y;

        private bool Fits => Y + Row <= Screen.Height;

        public void Skip() => Y += Row;

        public void Label(string text, bool bold)
        {
            if (Fits)
            {
                gui.Label(new Rect(X + 8, Y, Width - 8, Row - 4), text, bold ? FontSize + 2 : FontSize, bold, bold ? TextAlignment.Center : TextAlignment.Left);
                Skip();
            }
        }

        /// <summary>Buttons side by side on one row; the index of the one pressed.</summary>
        public int? Choices(string[] captions)
        {
            if (!Fits)
            {
                return null;
            }

            int? picked = null;
            float width = (Width - 24) / captions.Length;
            foreach ((int index, string caption) in captions.Index())
            {
                if (gui.Button(new Rect(X + 24 + (index * width), Y, width - 4, Row - 4), caption, FontSize - 2))
                {
                    picked = index;
                }
            }

            Skip();
            return picked;
        }

        public bool Button(string text)
        {
            if (!Fits)
            {
                return false;
            }

            bool isClicked = gui.Button(new Rect(X, Y, Width, Row - 4), text, FontSize);
            Skip();
            return isClicked;
        }
    }
}
