using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The key that shows, for a moment, every thing the player can tap where they are: a soft ring glows on
/// each, in the pop-up when one is open, else in the panel on top, else in the scene. Only what a tap at
/// its centre would really reach is marked (nothing under a pop-up, nothing hidden), so the key never
/// tells more than looking closely would. It lives on the overlay, which is shown over every scene.
/// </summary>
public sealed class TappableHints : Component
{
    public const string Key = "Space";
    public const float ShowSeconds = 1.6f;
    public const float FadeSeconds = 0.3f;
    public const float MinMarker = 56f;
    public const float MaxMarker = 150f;

    /// <summary>Something as large as most of the screen is a backdrop that catches taps, not a thing to use.</summary>
    public const float BackdropShare = 0.5f;

    /// <summary>A warm lamp colour over the ink ring, so the marks read as light on the scene.</summary>
    public static readonly Color MarkerTint = new(1f, 0.86f, 0.45f, 0f);

    [SerializeField] public Sprite? m_MarkerSprite;

    public const string LayerName = "TappableMarkers";

    private readonly List<Image> _markers = new();
    private RectTransform? _layer;
    private readonly List<RaycastResult> _scratch = new();
    private Sequence? _show;

    /// <summary>The things marked by the last press, for the checks.</summary>
    public IReadOnlyList<GameObject> Marked => _marked;

    private readonly List<GameObject> _marked = new();

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key)) Show();
    }

    public void Show()
    {
        var root = SearchRoot();
        // Not over a loading screen, and not during a tutorial step, which shows the one thing to tap itself.
        if (root == null || UIRoot.Instance?.IsInputBlocked == true || UIRoot.Instance?.m_Guide?.IsShowing == true) return;
        _marked.Clear();
        foreach (var target in Targets(root)) _marked.Add(target);
        for (var i = 0; i < _markers.Count; i++) _markers[i].GameObject.SetActive(false);
        for (var i = 0; i < _marked.Count; i++) Place(Marker(i), _marked[i].Transform);
        _show?.Kill();
        if (_marked.Count == 0) return;
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        var alpha = 0f;
        sequence.Append(tweens.To(() => alpha, a => SetAlpha(alpha = a), 1f, FadeSeconds));
        sequence.AppendInterval(ShowSeconds);
        sequence.Append(tweens.To(() => alpha, a => SetAlpha(alpha = a), 0f, FadeSeconds));
        sequence.OnComplete(() =>
        {
            foreach (var marker in _markers) marker.GameObject.SetActive(false);
        });
        _show = sequence.SetTarget(this);
    }

    /// <summary>The open pop-up, else the top panel, else the shown scene; null when no scene is shown.</summary>
    private static GameObject? SearchRoot()
    {
        var mission = MissionManager.Instance?.m_MissionNow;
        if (mission == null || !mission.GameObject.ActiveInHierarchy) return null;
        var root = UIRoot.Instance;
        if (root != null && root.m_OpenedPops.Count > 0) return root.m_OpenedPops[^1].GameObject;
        if (root != null && root.m_PanelCloseStacks.Count > 0) return root.m_PanelCloseStacks.Peek().GameObject;
        return mission.GameObject;
    }

    private IEnumerable<GameObject> Targets(GameObject root)
    {
        var screen = World.Screen.CanvasSize;
        foreach (var graphic in root.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || !graphic.RaycastTarget || !Takes(graphic.GameObject)) continue;
            var rect = graphic.Transform.Rect;
            var (min, max) = CanvasBounds.Of(graphic.Transform);
            var size = max - min;
            if (size.X * size.Y > screen.X * screen.Y * BackdropShare || size.X < 1f || size.Y < 1f) continue;
            // Only what a tap at its centre would reach: not under a pop-up, the bag or another thing.
            var centre = RectTransformUtility.WorldToScreenPoint(World, graphic.Transform.TransformPoint(new Vector3(rect.Center, 0)));
            var hit = UiRaycaster.RaycastTop(World, centre, _scratch).GameObject;
            if (hit == null || !IsSelfOrChild(hit, graphic.GameObject)) continue;
            yield return graphic.GameObject;
        }
    }

    /// <summary>True when the object reacts to a tap itself: an interactable button or a click handler.</summary>
    private static bool Takes(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            if (c is Button button) { if (button.Interactable) return true; continue; }
            if (c is IPointerClickHandler or IPointerDownHandler) return true;
        }
        return false;
    }

    private static bool IsSelfOrChild(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    private Image Marker(int index)
    {
        // Over everything of the UI root, pop-ups included, whatever layer the overlay itself is in.
        if (_layer == null || _layer.IsDestroyed)
        {
            var parent = UIRoot.Instance?.Transform ?? Transform;
            _layer = new GameObject(LayerName, parent).Transform;
            _layer.AnchorMin = Vector2.Zero;
            _layer.AnchorMax = Vector2.One;
            _layer.SizeDelta = Vector2.Zero;
            _markers.Clear();
        }
        _layer.SetAsLastSibling();
        while (_markers.Count <= index)
        {
            var go = new GameObject("TappableMarker", _layer);
            var image = go.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Sprite = m_MarkerSprite;
            image.Color = MarkerTint;
            go.SetActive(false);
            _markers.Add(image);
        }
        return _markers[index];
    }

    private void Place(Image marker, RectTransform target)
    {
        var (min, max) = CanvasBounds.Of(target);
        var side = Math.Clamp(MathF.Min(max.X - min.X, max.Y - min.Y) * 1.2f, MinMarker, MaxMarker);
        var rect = marker.Transform;
        rect.SizeDelta = new Vector2(side, side);
        rect.Position = new Vector3((min + max) * 0.5f, 0);
        marker.Alpha = 0f;
        marker.GameObject.SetActive(true);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var marker in _markers)
            if (marker.GameObject.ActiveSelf) marker.Alpha = alpha;
    }
}
