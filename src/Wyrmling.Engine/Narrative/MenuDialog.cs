namespace Wyrmling.Engine.Narrative;

/// <summary>
/// The choice menu: one button object per choice, tagged "MenuOption", under the child "ButtonGroup". A choice is taken
/// by a click on its option or from the keyboard (Up/W, Down/S to move the highlight, Space to take it).
/// </summary>
public sealed class MenuDialog : Component
{
    public const string OptionTag = "MenuOption";
    public const string ButtonGroupName = "ButtonGroup";

    /// <summary>Whether the dialog reads the keyboard itself; scene controllers that drive choices turn it off.</summary>
    public bool keyboardNavigation;

    private readonly List<MenuOption> options = new();
    private Action<int>? chosen;
    private System.Numerics.Vector2 lastMouse;

    // Per runtime: a dialog of another (disposed) runtime on this thread is never the active one.
    [ThreadStatic] private static MenuDialog? active;
    [ThreadStatic] private static Runtime? activeRuntime;

    public static MenuDialog? ActiveMenuDialog
    {
        get => active is { IsDestroyed: false } a && activeRuntime == Runtime.CurrentOrNull && a.GameObject.Scene is not null ? a : null;
        set { active = value; activeRuntime = Runtime.CurrentOrNull; }
    }

    public static MenuDialog? GetMenuDialog() => ActiveMenuDialog ?? GameObject.FindObjectOfType<MenuDialog>(includeInactive: true);

    public IMenuDialogView? View { get; set; }
    public IReadOnlyList<MenuOption> Options => options;
    public bool IsShowing => chosen is not null;

    /// <summary>The keyboard-highlighted choice, -1 none.</summary>
    public int Highlighted { get; private set; } = -1;

    public GameObject ButtonGroup
    {
        get
        {
            foreach (var c in Transform.Children) if (c.GameObject.Name == ButtonGroupName) return c.GameObject;
            return GameObject.Create(ButtonGroupName, new Ui.RectTransform(), Transform);
        }
    }

    public void Show(IReadOnlyList<string> texts, Action<int> onChosen)
    {
        ActiveMenuDialog = this;
        ClearOptions();
        GameObject.SetActive(true);
        var group = ButtonGroup;
        for (int i = 0; i < texts.Count; i++)
        {
            var go = GameObject.Create("Option" + i, new Ui.RectTransform(), group.Transform);
            go.Tag = OptionTag;
            var option = go.AddComponent<MenuOption>();
            option.Index = i;
            option.Text = texts[i];
            option.Menu = this;
            options.Add(option);
        }
        chosen = onChosen;
        Highlighted = -1;
        lastMouse = Input.MousePosition;
        View?.Refresh(this);
    }

    public void Select(int index)
    {
        if (chosen is null || index < 0 || index >= options.Count) return;
        var then = chosen;
        Hide();
        then(index);
    }

    public void Hide()
    {
        chosen = null;
        ClearOptions();
        Highlighted = -1;
        View?.Refresh(this);
        GameObject.SetActive(false);
    }

    private void ClearOptions()
    {
        foreach (var o in options) if (!o.IsDestroyed) GameObject.Destroy(o.GameObject);
        options.Clear();
    }

    /// <summary>Keyboard choice handling for one frame. A pointer move drops the highlight.</summary>
    public void UpdateKeyboard()
    {
        if (!IsShowing || options.Count == 0) return;
        var mouse = Input.MousePosition;
        if (Highlighted >= 0 && mouse != lastMouse) Highlighted = -1;
        lastMouse = mouse;
        bool up = Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W);
        bool down = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S);
        bool take = Input.GetKeyDown(Key.Space);
        if (Highlighted < 0)
        {
            if (up || down || take) Highlighted = 0;
            return;
        }
        if (take)
        {
            int pick = Highlighted;
            Highlighted = -1;
            options[pick].Click();
            return;
        }
        if (up) Highlighted = (Highlighted - 1 + options.Count) % options.Count;
        else if (down) Highlighted = (Highlighted + 1) % options.Count;
    }

    protected internal override void Update()
    {
        if (keyboardNavigation) UpdateKeyboard();
        if (IsShowing) View?.Refresh(this);
    }
}

/// <summary>One choice button of a menu dialog; its click takes the choice.</summary>
public sealed class MenuOption : Component
{
    static MenuOption()
    {
        Operations.Register<MenuOption>("Click", o => o.Click());
    }

    public int Index { get; internal set; }
    public string Text { get; internal set; } = "";
    public MenuDialog? Menu { get; internal set; }

    public void Click() => Menu?.Select(Index);
}
