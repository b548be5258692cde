using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace tavessa;

/// <summary>
/// Clips a particle material to a rectangle in world (canvas) units through its "_MinX", "_MinY",
/// "_MaxX", "_MaxY" floats, which the particle system reads as its clip rectangle.
/// </summary>
public sealed class ParticleMask : Component
{
    public Material? m_Material;

    protected override bool WantsFrameSteps => false;

    /// <summary>Clips to this object's own rectangle.</summary>
    public void Init()
    {
        var corners = Transform.GetWorldCorners(); // bottom-left, top-left, top-right, bottom-right
        Init(corners[0].X, corners[2].X, corners[0].Y, corners[2].Y);
    }

    public void Init(float MinX, float MaxX, float MinY, float MaxY)
    {
        if (m_Material == null)
        {
            Log.Warning($"ParticleMask on {GameObject}: no material to clip");
            return;
        }
        m_Material.SetFloat("_MinX", MinX);
        m_Material.SetFloat("_MinY", MinY);
        m_Material.SetFloat("_MaxX", MaxX);
        m_Material.SetFloat("_MaxY", MaxY);
    }
}
