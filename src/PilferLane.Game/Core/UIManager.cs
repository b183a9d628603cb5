using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core;

/// <summary>
/// Makes each screen on first use and keeps it, opens and closes screens, and passes on the back key.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>Gives the templates of all screens. It is called once, when the first screen is wanted.</summary>
    public Func<ITemplate<UICanvas>[]> loadTemplates = () => [];

    public Transform? CanvasParentTF;

    private readonly Dictionary<Type, ITemplate<UICanvas>> uiCanvasPrefab = [];
    private readonly Dictionary<Type, UICanvas> uiCanvas = [];
    private readonly Dictionary<UICanvas, Action?> BackActionEvents = [];
    private readonly List<UICanvas> backCanvas = [];
    private ITemplate<UICanvas>[]? uiResources;

    public UICanvas? BackTopUI => backCanvas.Count > 0 ? backCanvas[^1] : null;

    /// <summary>The live screen of a type, made first if need be. It is neither set up nor opened.</summary>
    /// <exception cref="KeyNotFoundException">There is no template for the type.</exception>
    public T GetUI<T>()
        where T : UICanvas
    {
        if (!IsLoaded<T>())
            uiCanvas[typeof(T)] = GetUIPrefab<T>().Instantiate(CanvasParentTF);
        return (T)uiCanvas[typeof(T)];
    }

    public T OpenUI<T>()
        where T : UICanvas
    {
        var screen = GetUI<T>();
        screen.Setup();
        screen.Open();
        return screen;
    }

    public T PreloadUI<T>()
        where T : UICanvas
    {
        var screen = GetUI<T>();
        screen.Setup();
        screen.Preload();
        return screen;
    }

    public void CloseUI<T>()
        where T : UICanvas
    {
        if (IsOpened<T>())
            GetUI<T>().CloseDirectly();
    }

    public void CloseUI<T>(float delayTime)
        where T : UICanvas
    {
        if (IsOpened<T>())
            GetUI<T>().Close(delayTime);
    }

    public bool IsLoaded<T>()
        where T : UICanvas => uiCanvas.GetValueOrDefault(typeof(T)).Exists();

    public bool IsOpened<T>()
        where T : UICanvas => IsLoaded<T>() && GetUI<T>().Object.IsActive;

    public void CloseAll()
    {
        // A copy, because closing one screen may make another.
        foreach (var screen in uiCanvas.Values.ToArray())
        {
            if (screen.Exists() && screen.Object.IsActive)
                screen.CloseDirectly();
        }
    }

    public void AddBackUI(UICanvas canvas)
    {
        if (!backCanvas.Contains(canvas))
            backCanvas.Add(canvas);
    }

    public void PushBackAction(UICanvas canvas, Action? action) => BackActionEvents.TryAdd(canvas, action);

    public void RemoveBackUI(UICanvas canvas) => backCanvas.Remove(canvas);

    public void ClearBackKey() => backCanvas.Clear();

    protected override void OnAfterFrame()
    {
        if (Host.Input.IsBackHeld && BackTopUI is { } top)
            BackActionEvents.GetValueOrDefault(top)?.Invoke();
    }

    private ITemplate<UICanvas> GetUIPrefab<T>()
        where T : UICanvas
    {
        if (!uiCanvasPrefab.ContainsKey(typeof(T)))
        {
            uiResources ??= loadTemplates();
            if (Array.Find(uiResources, template => template is ITemplate<T>) is { } match)
                uiCanvasPrefab[typeof(T)] = match;
        }

        return uiCanvasPrefab[typeof(T)];
    }
}
