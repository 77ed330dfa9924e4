using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// The debug console's overlay: F1 or ` opens and closes it (Escape closes); category tabs on the left, the chosen
/// category's options on the right. Mouse: click a tab, a button, a switch, or − and + beside a number.
/// Keyboard: Tab walks the categories, Up and Down the options, Left and Right step a value, Enter presses.
/// </summary>
public sealed class DebugConsoleView : Behaviour
{
    /// <summary>Above the game's screens and curtains, below the ad overlay.</summary>
    public const int SortOrder = 20000;

    private const float RowHeight = 92f;

    // A read-only text (an import's outcome, a preset's name) gets a line of its own under its name: it can be long.
    private const float TextRowHeight = 190f;
    private const float TabWidth = 300f;

    private readonly List<(DebugOption Option, Text Value, Image Face)> _rows = [];
    private readonly List<(string Category, Image Face)> _tabs = [];
    private RectTransform _root = null!;
    private RectTransform _tabList = null!;
    private RectTransform _rowList = null!;
    private int _category;
    private int _selected;

    /// <summary>Whether the console is showing.</summary>
    public bool IsOpen => _root.SceneObject.ActiveSelf;

    /// <summary>The category being shown, or null when there is none.</summary>
    public string? CurrentCategory => _category < _tabs.Count ? _tabs[_category].Category : null;

    /// <summary>The option rows on show.</summary>
    public IReadOnlyList<DebugOption> ShownOptions => _rows.ConvertAll(r => r.Option);

    /// <summary>The keyboard's current row.</summary>
    public int Selected => _selected;

    /// <summary>Builds the overlay, closed, on an object kept across scene loads.</summary>
    public static DebugConsoleView Create()
    {
        Canvas canvas = Ui.CreateCanvas("DebugConsole", SortOrder);
        SceneManager.KeepAcrossScenes(canvas.SceneObject);
        var view = canvas.SceneObject.AddComponent<DebugConsoleView>();
        view.Build(canvas.Transform);
        return view;
    }

    /// <summary>Opens the console on its first category, or closes it.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            _root.SceneObject.SetActive(false);
            return;
        }

        _root.SceneObject.SetActive(true);
        RebuildTabs();
        ShowCategory(Math.Min(_category, Math.Max(0, _tabs.Count - 1)));
    }

    /// <summary>Shows the options of the category at <paramref name="index"/> (wrapping).</summary>
    public void ShowCategory(int index)
    {
        _category = _tabs.Count == 0 ? 0 : ((index % _tabs.Count) + _tabs.Count) % _tabs.Count;
        _selected = 0;
        RebuildRows();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F1) || Input.GetKeyDown(Key.Backquote) || (IsOpen && Input.GetKeyDown(Key.Escape)))
        {
            if (!(Input.GetKeyDown(Key.Escape) && !IsOpen))
            {
                // The console's own keys never reach a popup under it (Escape closes the top popup).
                Input.Use(Key.Escape);
                Toggle();
            }
        }

        if (!IsOpen)
        {
            return;
        }

        HandleKeys();
        Refresh();
    }

    private void HandleKeys()
    {
        if (Input.GetKeyDown(Key.Tab))
        {
            ShowCategory(_category + 1);
        }

        if (_rows.Count == 0)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Down))
        {
            _selected = (_selected + 1) % _rows.Count;
        }
        else if (Input.GetKeyDown(Key.Up))
        {
            _selected = (_selected + _rows.Count - 1) % _rows.Count;
        }

        DebugOption option = _rows[_selected].Option;
        if (Input.GetKeyDown(Key.Right))
        {
            Run(() => option.Step(1));
        }
        else if (Input.GetKeyDown(Key.Left))
        {
            Run(() => option.Step(-1));
        }
        else if (Input.GetKeyDown(Key.Enter))
        {
            Run(option.Press);
        }
    }

    // A failing option logs and leaves the console open, as the platform's console does.
    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error($"[DebugConsole] {exception.Message}");
        }
    }

    private void Refresh()
    {
        var palette = UiThemeService.Current.palette;
        for (int i = 0; i < _rows.Count; i++)
        {
            var (option, value, face) = _rows[i];
            value.Value = option.Display();
            face.Color = i == _selected ? palette.raised : palette.panel;
        }

        for (int i = 0; i < _tabs.Count; i++)
        {
            _tabs[i].Face.Color = i == _category ? palette.brass : palette.raised;
            if (_tabs[i].Face.SceneObject.Transform.Children.Count > 0 && _tabs[i].Face.SceneObject.Transform.Children[0].SceneObject.GetComponent<Text>() is { } label)
            {
                label.Color = i == _category ? palette.textOnBrass : palette.text;
            }
        }
    }

    private void Build(Transform canvas)
    {
        var palette = UiThemeService.Current.palette;
        _root = Ui.CreateElement("Root", canvas);
        _root.StretchToFill();
        var backdrop = Ui.CreateImage("Backdrop", _root, palette.backdrop);
        ((RectTransform)backdrop.Transform).StretchToFill();

        RectTransform panel = UiKit.Panel("Panel", _root);
        UiKit.Stretch(panel, new Vector2(0f, 0.08f), new Vector2(1f, 0.92f), 40f);
        var title = UiKit.Label("Title", panel, TextRole.Title, "Debug console", palette.text);
        UiKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 90f));
        title.Alignment = TextAnchor.MiddleCenter;
        var hint = UiKit.Label("Hint", panel, TextRole.Small, "F1 close · Tab category · ↑↓ option · ←→ change · Enter press", palette.textDim);
        UiKit.Place(hint, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(960f, 50f));
        hint.Alignment = TextAnchor.MiddleCenter;

        _tabList = Ui.CreateElement("Categories", panel);
        _tabList.AnchorMin = new Vector2(0f, 0f);
        _tabList.AnchorMax = new Vector2(0f, 1f);
        _tabList.Pivot = new Vector2(0f, 1f);
        _tabList.OffsetMin = new Vector2(30f, 100f);
        _tabList.OffsetMax = new Vector2(30f + TabWidth, -140f);

        _rowList = Ui.CreateElement("Options", panel);
        _rowList.AnchorMin = Vector2.Zero;
        _rowList.AnchorMax = Vector2.One;
        _rowList.Pivot = new Vector2(0.5f, 1f);
        _rowList.OffsetMin = new Vector2(60f + TabWidth, 100f);
        _rowList.OffsetMax = new Vector2(-30f, -140f);
        _root.SceneObject.SetActive(false);
    }

    private void RebuildTabs()
    {
        foreach (var (_, face) in _tabs)
        {
            SceneObject.DestroyImmediate(face.SceneObject);
        }

        _tabs.Clear();
        var palette = UiThemeService.Current.palette;
        IReadOnlyList<string> categories = DebugConsole.Categories();
        for (int i = 0; i < categories.Count; i++)
        {
            int index = i;
            Button tab = Ui.CreateButton("Tab " + categories[i], _tabList, categories[i], palette.raised, palette.text, 36f);
            var rect = (RectTransform)tab.Transform;
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, RowHeight - 12f);
            rect.AnchoredPosition = new Vector2(0f, -i * RowHeight);
            tab.OnClick.AddListener(() => ShowCategory(index));
            _tabs.Add((categories[i], tab.SceneObject.GetComponent<Image>()!));
        }
    }

    private void RebuildRows()
    {
        foreach (var (_, _, face) in _rows)
        {
            SceneObject.DestroyImmediate(face.SceneObject);
        }

        _rows.Clear();
        if (CurrentCategory is not { } category)
        {
            return;
        }

        var options = DebugConsole.Options(category);
        float top = 0f;
        for (int i = 0; i < options.Count; i++)
        {
            _rows.Add(BuildRow(options[i], i, top));
            top += options[i].Kind == DebugOptionKind.Text ? TextRowHeight : RowHeight;
        }

        Refresh();
    }

    private (DebugOption, Text, Image) BuildRow(DebugOption option, int index, float top)
    {
        var palette = UiThemeService.Current.palette;
        bool text = option.Kind == DebugOptionKind.Text;
        Image face = Ui.CreatePanel("Option " + option.Name, _rowList, palette.panel, 16);
        var rect = (RectTransform)face.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, (text ? TextRowHeight : RowHeight) - 12f);
        rect.AnchoredPosition = new Vector2(0f, -top);

        var name = UiKit.Label("Name", face.Transform, TextRole.Body, option.Name, palette.text);
        name.Alignment = TextAnchor.MiddleLeft;
        Text value;
        if (text)
        {
            // The name on the upper line, the text under it across the whole row, wrapped and clipped to the row.
            face.SceneObject.AddComponent<RectMask>();
            Band(name, 0.72f, 1f);
            value = UiKit.Label("Value", face.Transform, TextRole.Small, string.Empty, palette.gold, bold: true);
            Band(value, 0f, 0.76f);
            value.Alignment = TextAnchor.UpperLeft;
            value.Wrap = true;
        }
        else
        {
            Anchor(name, 0f, 0.44f, 24f, 0f);
            value = UiKit.Label("Value", face.Transform, TextRole.Body, string.Empty, palette.gold, bold: true);
            Anchor(value, 0.45f, 0.72f, 0f, 0f);
            value.Alignment = TextAnchor.MiddleRight;
        }

        // One line each, shrunk into its own part of the row: a wrapped name ran out of the row (a read-only text
        // wraps under its name instead).
        foreach (Text part in text ? new[] { name } : new[] { name, value })
        {
            part.Wrap = false;
            part.SceneObject.AddComponent<ShrinkTextToWidth>(f =>
            {
                f.Target = part;
                f.MinScale = 0.5f;
            });
        }

        switch (option.Kind)
        {
            case DebugOptionKind.Button:
                AddButton(face, "Run", 0.74f, 1f, () => option.Press(), palette.brass, palette.textOnBrass);
                break;
            case DebugOptionKind.Switch:
                AddButton(face, "Switch", 0.74f, 1f, () => option.Press(), palette.steel, palette.text);
                break;
            case DebugOptionKind.Whole or DebugOptionKind.Fraction when option.IsEditable:
                // Steel, so the buttons stand out on the chosen row's raised face as well as on a plain row.
                AddButton(face, "−", 0.74f, 0.86f, () => option.Step(-1), palette.steel, palette.text);
                AddButton(face, "+", 0.88f, 1f, () => option.Step(1), palette.steel, palette.text);
                break;
        }

        face.SceneObject.AddComponent<Button>().OnClick.AddListener(() => _selected = index);
        return (option, value, face);
    }

    private static void AddButton(Image row, string label, float from, float to, Action action, Color face, Color text)
    {
        Button button = Ui.CreateButton(label, row.Transform, label, face, text, 34f);
        Anchor(button, from, to, 6f, 10f);
        button.OnClick.AddListener(() => Run(action));
    }

    // Across the row's width between two heights (fractions of the row), inset from its sides.
    private static void Band(Component component, float bottom, float top)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, bottom);
        rect.AnchorMax = new Vector2(1f, top);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(24f, 4f);
        rect.OffsetMax = new Vector2(-24f, -4f);
    }

    private static void Anchor(Component component, float from, float to, float insetX, float insetY)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(insetX, insetY);
        rect.OffsetMax = new Vector2(-insetX, -insetY);
    }
}
