using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// Creates each window from its template on first opening and keeps it for the rest of the run; later
/// openings only show it again. Templates are preloaded into a cache at start and loaded on demand when
/// asked for before their preload finished.
/// </summary>
public sealed class WindowManager : Component
{
    public static WindowManager? Instance { get; internal set; }

    public readonly Dictionary<WindowName, WindowBase> m_windowDic = new();

    /// <summary>Window templates by name; every access holds its lock.</summary>
    public readonly Dictionary<string, TemplateAsset> m_WindowPrefabDic = new();

    public void Init()
    {
        Instance = this;
        TemplatePreloader.Start<WindowName>(this, m_WindowPrefabDic, "Window");
    }

    /// <summary>The window, created and initialised on its first opening, then shown; null when it cannot be built.</summary>
    public T? OpenWindow<T>(WindowName name) where T : WindowBase
    {
        if (!m_windowDic.TryGetValue(name, out var window))
        {
            window = CreateWindow(name);
            if (window == null) return null;
        }
        window.Open();
        if (window is T typed) return typed;
        Log.Error($"Window {name} is a {window.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public T? GetWindow<T>(WindowName name) where T : WindowBase
    {
        if (m_windowDic.TryGetValue(name, out var window)) return window as T;
        Log.Warning("不存在已打开窗口：" + name);
        return null;
    }

    public void CloseWindow(WindowName name)
    {
        if (m_windowDic.TryGetValue(name, out var window)) window.Close();
        else Log.Warning("不存在可关闭窗口：" + name);
    }

    private WindowBase? CreateWindow(WindowName name)
    {
        var key = name.ToString();
        TemplateAsset? template;
        lock (m_WindowPrefabDic)
        {
            if (!m_WindowPrefabDic.TryGetValue(key, out template))
            {
                template = AssetBundleManager.Instance?.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, key);
                if (template == null)
                {
                    Log.Error(AppConst.WindowPath + "下不存在窗口预制体" + name);
                    return null;
                }
                m_WindowPrefabDic.Add(key, template);
            }
        }
        var go = GameTemplates.Factory.Instantiate(template, null);
        if (go == null) return null;
        var window = go.GetComponent<WindowBase>();
        if (window == null)
        {
            Log.Error($"Window template {key} has no window component");
            GameObject.Destroy(go);
            return null;
        }
        var layer = UIRoot.Instance?.GetWindowLayer(window.m_Depth);
        if (layer == null) Log.Error($"Window {key}: the UI root has no window layer {window.m_Depth}");
        else go.Transform.SetParent(layer, worldPositionStays: false);
        m_windowDic.Add(name, window);
        window.Init(this, name);
        return window;
    }
}
