using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A picture painted into view (Draw) or wiped away (Eraser) under the finger while the needed item is
/// selected. Each stamp goes into a working texture that is applied at once; coverage is measured when the
/// finger lifts. The working texture lives in memory only: an unfinished drawing starts again after a reload,
/// a finished one is saved under its operation name.
/// </summary>
public class UIDETB : OperationBase, IPointerDownHandler, IPointerUpHandler
{
    public const string RendTexProperty = "_RendTex";

    [SerializeField] public DrawShape m_DrawShape = DrawShape.Circle;
    [SerializeField] public DrawType m_DrawType;
    [SerializeField] public int m_BrushScale = 80;
    [SerializeField] public float m_CompleteRate = 0.75f;
    [SerializeField] public int m_Step = -1;
    [SerializeField] public string m_FloatingText = "";
    [SerializeField] public string[]? m_GetItems;

    public Image? m_Image;
    public Tavessa.Engine.Assets.Texture? m_regionTex;
    public Tavessa.Engine.Assets.Texture? m_nowTex;
    public RectTransform? m_trans;
    public Canvas? m_canvas;
    public bool m_isEnter;
    public int m_radius;
    public int m_sqrtRadius;
    public float m_maxAlpha;
    public Vector2 m_Ratio;
    public Vector2 m_halfSizedelta;
    public Vector2 m_startPos;
    public Vector2 m_endPos;
    public Action<Vector2>? m_DrawShapeMethod;

    private PaintSurface? _surface;

    // Strokes are stamped every frame, unlike other operations.
    protected override bool WantsFrameSteps => true;

    /// <summary>Shows the finished picture when the operation is saved, else prepares the working texture.</summary>
    public override void Init()
    {
        if (GameDataManager.Instance?.GetOpreationData(m_OperationName) == true)
        {
            m_Image ??= GetComponent<Image>();
            m_regionTex = m_Image?.Sprite?.Texture;
            ShowCompleted();
            return;
        }
        InitTex();
    }

    public void InitTex()
    {
        m_Image = GetComponent<Image>();
        m_trans = Transform;
        m_canvas = PuzzleCamera.CanvasOf(this);
        m_halfSizedelta = Transform.Rect.Size * 0.5f;
        var sprite = m_Image?.Sprite;
        if (m_Image == null || sprite == null)
        {
            Log.Error($"Drawing {m_OperationName} ({GameObject}): it has no image with a picture to draw; it stays untouched");
            Enabled = false;
            return;
        }
        if (sprite.Rect.Width != sprite.Texture.Width || sprite.Rect.Height != sprite.Texture.Height)
            Log.Warning($"Drawing {m_OperationName}: sprite '{sprite.Name}' is part of texture '{sprite.Texture.Name}'; the whole texture is drawn");
        m_regionTex = sprite.Texture;
        _surface = new PaintSurface(m_regionTex, m_DrawType, m_BrushScale, Transform.Rect.Size, m_OperationName + "_RendTex");
        m_nowTex = _surface.Working;
        m_radius = _surface.Radius;
        m_sqrtRadius = _surface.SqrtRadius;
        m_maxAlpha = _surface.MaxAlpha;
        m_Ratio = _surface.Ratio;
        m_DrawShapeMethod = m_DrawShape == DrawShape.Diamond ? DrawDiamond : DrawCircle;
        if (m_maxAlpha == 0)
            Log.Warning($"Drawing {m_OperationName}: picture '{sprite.Name}' is fully transparent; the first stroke completes it");
        Show(m_nowTex);
    }

    public void DrawDiamond(Vector2 local)
    {
        if (_surface == null) return;
        _surface.StampSquare(local - Transform.Rect.Min);
        Show(m_nowTex);
    }

    public void DrawCircle(Vector2 local)
    {
        if (_surface == null) return;
        _surface.StampCircle(local - Transform.Rect.Min);
        Show(m_nowTex);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!PuzzleBag.IsSelect(m_NeedItemName))
        {
            MissionOverlay.ShowFloatingText(m_FloatingText);
            return;
        }
        if (_surface == null || !ToLocal(eventData.Position, out m_startPos)) return;
        m_DrawShapeMethod?.Invoke(m_startPos);
        m_isEnter = true;
    }

    protected override void Update()
    {
        if (!m_isEnter || !ToLocal(World.Input.PointerPosition, out m_endPos)) return;
        // Strokes always use the square brush; the midpoint closes gaps of a fast finger.
        DrawDiamond(m_endPos);
        DrawDiamond((m_startPos + m_endPos) * 0.5f);
        m_startPos = m_endPos;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!PuzzleBag.IsSelect(m_NeedItemName)) return;
        m_isEnter = false;
        if (_surface == null || !_surface.IsComplete(m_CompleteRate)) return;

        var data = GameDataManager.Instance;
        if (data != null)
        {
            if (m_Step != -1) data.StepNow = m_Step;
            data.SaveOperationData(m_OperationName);
        }
        else Log.Error($"Drawing {m_OperationName}: no game data store; the finished drawing is not saved");
        PuzzleBag.UseItem(m_ItemDestroy);
        var mission = MissionManager.Instance?.m_MissionNow;
        if (mission != null) MissionHandlers.Invoke(mission, m_OperationName);
        Completed?.Invoke(m_OperationName);
        ShowCompleted();
        if (m_GetItems != null)
            foreach (var item in m_GetItems)
                if (!string.IsNullOrEmpty(item)) PuzzleBag.GetItem(item);
    }

    /// <summary>Raised with the operation name once the drawing is finished by the player.</summary>
    public event Action<string>? Completed;

    /// <summary>Coverage of the working texture now (NaN before the texture exists or for a transparent picture).</summary>
    public float Coverage => _surface?.Coverage() ?? float.NaN;

    private void ShowCompleted()
    {
        m_isEnter = false;
        if (m_Image != null) m_Image.RaycastTarget = false;
        Enabled = false;
        if (m_DrawType == DrawType.Draw) Show(m_regionTex);
        else if (m_Image != null) m_Image.Enabled = false;
    }

    private void Show(Tavessa.Engine.Assets.Texture? texture)
    {
        if (m_Image == null) return;
        m_Image.Texture = texture;
        m_Image.Material?.SetTexture(RendTexProperty, texture);
    }

    private bool ToLocal(Vector2 screen, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Transform, screen, m_canvas?.WorldCamera, out local);
}
