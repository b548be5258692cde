using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The leaf heap under the tree: leaves scattered at random, five of them over the key. Leaves blow away one
/// by one under a tap, or all at once when the broom is drawn over them. Nothing is saved: the heap is laid
/// again whenever the scene is built.
/// </summary>
public sealed class Pop2_Tree : PopBase
{
    public const int ScatteredLeaves = 45;
    public const int KeyLeaves = 5;
    public static readonly Vector2 KeyPlace = new(70, 86.5f);
    public const float BroomEndX = 419f;
    public const float BroomSeconds = 1f;

    public Vector2 m_MaxPos;
    public Vector2 m_MinPos;
    public RectTransform? m_LeavesTrans;
    public RectTransform? m_BroomTrans;
    public TemplateAsset?[] m_LeavesPrefab = Array.Empty<TemplateAsset?>();

    public readonly Queue<ItemLeaves> m_Leaves = new();
    public readonly Queue<ItemLeaves> m_UnUsedLeaves = new();

    private Window_Bag? m_Bag;
    private Tween? m_BroomTweener;
    private Tavessa.Engine.UI.Image? m_BroomPicture;
    private readonly Random _random = GameRandom.Create();

    public Pop2_Tree() => m_ShowFg = true;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        for (var i = 0; i < ScatteredLeaves; i++)
            AddLeaf(new Vector2(Between(m_MinPos.X, m_MaxPos.X), Between(m_MinPos.Y, m_MaxPos.Y)));
        for (var i = 0; i < KeyLeaves; i++)
            AddLeaf(new Vector2(KeyPlace.X + _random.Next(-20, 20), KeyPlace.Y + _random.Next(-50, 50)));
        m_Bag = Window_Bag.Current;
        CreateBroomTween();
    }

    private float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    private void AddLeaf(Vector2 position)
    {
        if (m_LeavesPrefab.Length == 0 || m_LeavesTrans == null)
        {
            Log.Error($"{GameObject}: no leaf templates or no leaf parent; the heap stays empty");
            return;
        }
        var template = m_LeavesPrefab[_random.Next(m_LeavesPrefab.Length)];
        if (template == null) return;
        var go = GameTemplates.Factory.Instantiate(template, m_LeavesTrans);
        var leaf = go?.GetComponent<ItemLeaves>();
        if (go == null || leaf == null)
        {
            Log.Error($"{GameObject}: leaf template {template.Name} has no ItemLeaves");
            if (go != null) GameObject.Destroy(go);
            return;
        }
        // Numbered in the order laid, so the last leaf (drawn on top) can be named.
        go.Name = "Leaf" + m_Leaves.Count;
        leaf.Init(this);
        leaf.Place(position, _random);
        m_Leaves.Enqueue(leaf);
    }

    private void CreateBroomTween()
    {
        if (m_BroomTrans == null) return;
        var broom = m_BroomTrans;
        m_BroomPicture = broom.GameObject.GetComponent<Tavessa.Engine.UI.Image>();
        var picture = m_BroomPicture;
        m_BroomTweener = World.Tweens.MoveAnchoredX(broom, BroomEndX, BroomSeconds)
            .SetEase(Ease.Linear).SetAutoKill(false).Paused()
            .OnComplete(() => picture?.InVisiable());
    }

    /// <summary>A single leaf blown away by a tap.</summary>
    public void RemoveLeaf(ItemLeaves leaf)
    {
        if (!leaf.IsOnGround) return;
        leaf.Remove();
        m_UnUsedLeaves.Enqueue(leaf);
    }

    /// <summary>The broom sweeps every leaf still lying away at once.</summary>
    public void ClearLeaves()
    {
        while (m_Leaves.Count > 0)
        {
            var leaf = m_Leaves.Dequeue();
            if (!leaf.IsOnGround) continue;
            leaf.Remove();
            m_UnUsedLeaves.Enqueue(leaf);
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_cleanleave);
        if (m_BroomTweener == null || m_BroomTweener.IsPlaying) return;
        // The broom is only seen while it sweeps.
        m_BroomPicture?.Visiable();
        m_BroomTweener.Restart();
    }

    /// <summary>Leaves still lying on the ground.</summary>
    public int LeavesOnGround => m_Leaves.Count(l => l.IsOnGround);
}
