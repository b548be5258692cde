using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Heat haze over an image. The distortion values live on the image's material ("_DistortionPower",
/// "_DistortionScrollX", "_DistortionScrollY"), the scroll values tweened endlessly, so a renderer with a
/// distortion shader can use them as they are. Our renderer has no shaders, so the haze is shown as a
/// gentle breathing of the image's scale driven by the same values: each scroll cycle is one sine wave,
/// x from "_DistortionScrollX" and y from "_DistortionScrollY", as deep as the power allows (at most
/// <see cref="MaxWobble"/>). The authored scale comes back when the haze is disabled.
/// </summary>
public sealed class HotAir : Component
{
    public const string PowerProperty = "_DistortionPower";
    public const string ScrollXProperty = "_DistortionScrollX";
    public const string ScrollYProperty = "_DistortionScrollY";

    /// <summary>The deepest scale change, as a fraction of the authored scale.</summary>
    public const float MaxWobble = 0.03f;

    /// <summary>Scale change per unit of distortion power, before the cap.</summary>
    public const float WobblePerPower = 0.25f;

    public float m_XOffset;
    public float m_YOffset;
    public float m_Time;
    public float m_Power;
    public Material? m_Material;

    private Vector3 m_RestScale;

    protected override void Awake()
    {
        m_Material = GetComponent<Image>()?.Material;
        if (m_Material == null) Log.Warning($"HotAir on {GameObject}: its image has no material to distort");
    }

    protected override void OnEnable()
    {
        m_RestScale = Transform.LocalScale;
        var material = m_Material;
        if (material == null) return;
        material.SetFloat(PowerProperty, m_Power);
        material.SetFloat(ScrollXProperty, 0f);
        material.SetFloat(ScrollYProperty, 0f);
        Scroll(material, ScrollYProperty, m_YOffset);
        Scroll(material, ScrollXProperty, m_XOffset);
    }

    private void Scroll(Material material, string property, float to) =>
        World.Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), to, m_Time)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(material);

    protected override void LateUpdate()
    {
        if (m_Material == null) return;
        Transform.LocalScale = m_RestScale * Wobble(m_Material);
    }

    protected override void OnDisable()
    {
        if (m_Material != null) World.Tweens.KillTarget(m_Material);
        Transform.LocalScale = m_RestScale;
    }

    /// <summary>The scale factors the material's distortion values give now.</summary>
    public Vector3 Wobble(Material material)
    {
        var depth = Math.Min(Math.Abs(material.GetFloat(PowerProperty)) * WobblePerPower, MaxWobble);
        var x = 1f + depth * Wave(material.GetFloat(ScrollXProperty), m_XOffset);
        var y = 1f + depth * Wave(material.GetFloat(ScrollYProperty), m_YOffset);
        return new Vector3(x, y, 1f);
    }

    // One sine period per scroll cycle, so the restart of the scroll tween does not jump.
    private static float Wave(float scroll, float cycle) =>
        cycle == 0f ? 0f : MathF.Sin(2f * MathF.PI * scroll / cycle);
}
