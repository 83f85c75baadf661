using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Creates each panel from its template on first show and keeps it for the rest of the scene,
/// brings a shown panel to the front and records every show on a stack. It also holds the
/// start-up loading panel and the busy overlay, which it neither registers nor stacks.
/// Panels close themselves without popping the stack, so it keeps at most
/// <see cref="StackLimit"/> ids and drops the oldest beyond that.
/// </summary>
public sealed class PanelManager : Singleton<PanelManager>
{
    /// <summary>Far deeper than any chain of panels the game opens over one another.</summary>
    public const int StackLimit = 32;

    /// <summary>Panel templates; each template's name is its panel id.</summary>
    public List<Template> _list = [];

    public BasePanel? uiLoading;

    public BasePanel? loadingWheel;

    // Latest first.
    private readonly LinkedList<string> _stack = new();
    private readonly Dictionary<string, BasePanel> _panelDictionary = [];
    private bool _stackLimitLogged;

    /// <summary>Ids of shown panels, latest first.</summary>
    internal IReadOnlyCollection<string> Stack => _stack;

    public bool IsShowUILoading => uiLoading is not null && uiLoading.Owner.ActiveInHierarchy;

    public bool IsShowLoadingWheel => loadingWheel is not null && loadingWheel.Owner.ActiveInHierarchy;

    /// <summary>Shows the panel with this id, creating it the first time; an unknown id does nothing.</summary>
    public void ShowPanel(string panelId)
    {
        if (_panelDictionary.TryGetValue(panelId, out var panel))
        {
            var shown = panel.Show(null);
            panel.Transform.SetAsLastSibling();
            if (shown)
            {
                Push(panelId);
            }
            return;
        }
        foreach (var template in _list)
        {
            if (template.Name != panelId)
            {
                continue;
            }
            var created = Runtime.Templates.Instantiate<BasePanel>(template, Transform);
            created.Show(null);
            Push(panelId);
            _panelDictionary[panelId] = created;
            return;
        }
    }

    /// <summary>The created panel with this id as the caller's panel class; null when not created yet.</summary>
    public T? Get<T>(string panelId) where T : BasePanel =>
        _panelDictionary.TryGetValue(panelId, out var panel) ? panel as T : null;

    /// <summary>Hides the panel on top of the stack and removes its id.</summary>
    public void HidePanel()
    {
        if (_stack.First is not { } top)
        {
            return;
        }
        _stack.RemoveFirst();
        if (_panelDictionary.TryGetValue(top.Value, out var panel))
        {
            panel.Hide();
        }
    }

    /// <summary>Raises or drops the busy overlay.</summary>
    public void ShowLoading(bool isShow)
    {
        if (loadingWheel is null)
        {
            return;
        }
        if (isShow)
        {
            loadingWheel.Show(null);
        }
        else
        {
            loadingWheel.Hide();
        }
    }

    /// <summary>
    /// Ends the start-up loading panel, then uncovers the main menu; nothing happens, and nothing
    /// is called back, when it is gone.
    /// </summary>
    public void HideUILoading(Action? onComplete)
    {
        if (IsShowUILoading)
        {
            uiLoading!.Hide(() =>
            {
                onComplete?.Invoke();
                Get<UIMainMenu>("UIMainMenu")?.ActiveBlockImage(false);
            });
        }
    }

    protected override void OnStart() => ShowPanel("UIMainMenu");

    private void Push(string panelId)
    {
        _stack.AddFirst(panelId);
        if (_stack.Count <= StackLimit)
        {
            return;
        }
        _stack.RemoveLast();
        if (!_stackLimitLogged)
        {
            _stackLimitLogged = true;
            Log.Warning($"The panel stack holds {StackLimit} ids; the oldest are dropped as more panels are shown.");
        }
    }
}
