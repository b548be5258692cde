using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The fight with the White Tiger. The tiger shows a sign; the player answers with the spell of the same index
/// before the sign has shrunk away. The tiger has three bars of nine life points (one phase picture per bar)
/// and its signs come faster as the bars go; the player has three lives. A right answer takes a point, a wrong
/// one or a sign let shrink away takes a life; with no lives left the fight starts over and the player may
/// skip it for gold. Beating the tiger saves "FightBoss" and takes the sword, the spells and the red
/// things from the bag.
/// </summary>
public sealed class Panel7_Fight : PanelBase
{
    public const int LifePointCount = 9;
    public const int BossLives = 3;
    public const int PlayerLives = 3;
    public const int SkipPrice = 12;
    public const int FightStep = 94;
    public const float CountdownDelay = 0.5f;
    public const float SecondsPerBossLife = 0.75f;
    public const float FlightSeconds = 0.2f;
    public static readonly Color AliveColor = new(1f, 0.2f, 0.15f, 1f);
    public static readonly Color LostColor = Color.Black;
    public static readonly string[] TakenItems =
        { "M7Sword", "M5Spell1", "M5Spell2", "M5Spell3", "M5Spell4", "M5Spell5", "M10Book", "M10RedBowl", "M10RedPen" };

    public Image?[] m_MyLifeImages = new Image?[PlayerLives];
    public Image?[] m_LifeImages = new Image?[LifePointCount];
    public Image?[] m_SpellImages = Array.Empty<Image?>();
    public Image?[] m_ManImages = new Image?[BossLives];
    public Image? m_SignImage;
    public Image? m_FloatingSpellImage;
    public Image? m_BossBgImage;
    public Image? m_HurtImage;
    public Sprite?[] m_LifeSprites = Array.Empty<Sprite?>();
    public Sprite?[] m_SignSprites = Array.Empty<Sprite?>();
    public Sprite?[] m_SpellSprites = Array.Empty<Sprite?>();
    public GameObject? m_FailedPanel;
    public RectTransform? m_PanelBgTrans;
    public RectTransform? m_BgTrans;
    public RectTransform? m_BaiHuTrans;
    public RectTransform? m_BossBgTrans;
    public RectTransform? m_FloatingSpellTrans;
    public RectTransform? m_SignTrans;
    public Mission7? m_Mission;
    public Window_Bag? m_Bag;
    public int m_EnemyLifePointNow;
    public int m_EnemyLifes;
    public int m_MyLifes;
    public int m_NowSign = -1;
    public int m_SkipGold = SkipPrice;

    private Tween? _bossFlash;
    private Tween? _bossSpin;
    private Tween? _signBlink;
    private Tween? _hurtFlash;
    private Tween? _countdown;
    private readonly Random _random = GameRandom.Create();
    private readonly List<GameObject> _hiddenScene = new();

    /// <summary>Draws the next sign; tests replace it to play a fight whose signs they know.</summary>
    public Func<int, int, int>? SignDraw { get; set; }

    /// <summary>The sign the open panel waits to have answered, or -1 when it is closed or the tiger is beaten.</summary>
    public int AwaitedSign => GameObject.ActiveInHierarchy && m_EnemyLifes > 0 ? m_NowSign : -1;

    /// <summary>True while the sign is shrinking: an answer is awaited against the clock.</summary>
    public bool CountdownRunning => _countdown is { IsActive: true };

    public override void Init()
    {
        base.Init();
        m_SignTrans = m_SignImage?.Transform;
        m_FloatingSpellTrans = m_FloatingSpellImage?.Transform;
        m_BossBgTrans = m_BossBgImage?.Transform;
        var root = UIRoot.Instance;
        if (root != null)
        {
            FitScreen(root);
            root.ScreenFitted += () => { if (!IsDestroyed) FitScreen(root); };
        }
        CreateTweens();
    }

    /// <summary>
    /// On a screen wider than the pictures the backdrop grows to the screen and the background and the hurt
    /// overlay scale to cover it; the window can change shape at any time, so this follows every new fit.
    /// </summary>
    private void FitScreen(UIRoot root)
    {
        var scale = root.m_MatchHeight ? root.m_FullScreenScale : Vector3.One;
        if (m_BgTrans != null) m_BgTrans.LocalScale = scale;
        if (m_HurtImage != null) m_HurtImage.Transform.LocalScale = scale;
        if (m_PanelBgTrans != null)
            m_PanelBgTrans.SizeDelta = root.m_MatchHeight ? root.m_FullScreenSize : new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
    }

    private void CreateTweens()
    {
        var tweens = World.Tweens;
        if (m_BossBgImage is { } halo)
        {
            _bossFlash = Blink(tweens, halo, 1f, 0.25f);
            if (m_BossBgTrans != null)
                _bossSpin = tweens.RotateTo(m_BossBgTrans, new Vector3(0, 0, -360), 2f, RotateMode.LocalAxisAdd)
                    .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(this).Paused();
        }
        if (m_SignImage is { } sign) _signBlink = Blink(tweens, sign, 0f, 0.25f);
        if (m_HurtImage is { } hurt) _hurtFlash = Blink(tweens, hurt, 1f, 0.15f);
    }

    /// <summary>There and back once: a flash, a blink.</summary>
    private Tween Blink(TweenManager tweens, Image image, float alpha, float seconds) =>
        tweens.To(() => image.Alpha, a => image.Alpha = a, alpha, seconds)
            .SetLoops(2, LoopType.Yoyo).SetAutoKill(false).SetTarget(this).Paused();

    public override void Open()
    {
        base.Open();
        var data = GameDataManager.Instance;
        m_SkipGold = data?.GetOpreationData(Mission7.FightBoss) == true ? 0 : SkipPrice;
        m_Bag = Window_Bag.Current;
        var windows = WindowManager.Instance;
        windows?.CloseWindow(WindowName.Window_Common);
        windows?.CloseWindow(WindowName.Window_Bag);
        m_NowSign = -1;
        m_FailedPanel?.SetActive(false);
        HideSceneBehind();
        SoundManager.Instance?.PlayBGM(SoundName.bgm_fight);
        ResetBoss();
        _bossSpin?.Restart();
        if (m_Mission != null) m_Mission.m_IsFight = true;
    }

    public override void Close()
    {
        base.Close();
        // A sign still shrinking would strike a player who has left.
        StopCountdown();
        _bossSpin?.Pause();
        ShowSceneBehind();
        var windows = WindowManager.Instance;
        windows?.OpenWindow<WindowBase>(WindowName.Window_Bag);
        windows?.OpenWindow<WindowBase>(WindowName.Window_Common);
        SoundManager.Instance?.PlayBGM(SoundName.bgm_realscene);
        if (m_Mission != null) m_Mission.m_IsFight = false;
    }

    /// <summary>
    /// The panel covers the whole hall, so the hall's own pictures (the background, the rain, the ripples) are
    /// hidden while it is open rather than drawn unseen every frame, and shown again when it closes.
    /// </summary>
    private void HideSceneBehind()
    {
        ShowSceneBehind();
        var hall = Transform.Parent;
        if (hall == null) return;
        foreach (var child in hall.Children)
        {
            var go = child.GameObject;
            if (go == GameObject || !go.ActiveSelf) continue;
            go.SetActive(false);
            _hiddenScene.Add(go);
        }
    }

    private void ShowSceneBehind()
    {
        foreach (var go in _hiddenScene)
            if (!go.IsDestroyed) go.SetActive(true);
        _hiddenScene.Clear();
    }

    /// <summary>The fight from the start: full bars in the first phase, three lives, a first sign that waits.</summary>
    public void ResetBoss()
    {
        m_EnemyLifePointNow = LifePointCount - 1;
        m_EnemyLifes = BossLives;
        m_MyLifes = PlayerLives;
        Fade(Man(1), 0f);
        Fade(Man(0), 0f);
        Fade(Man(2), 1f);
        var sprite = LifeSprite(BossLives);
        foreach (var point in m_LifeImages)
        {
            if (point == null) continue;
            point.Sprite = sprite;
            Fade(point, 1f);
        }
        var tweens = World.Tweens;
        foreach (var life in m_MyLifeImages)
            if (life != null) tweens.To(() => life.Color, c => life.Color = c, AliveColor, 1f).SetTarget(life);
        SetSpellsTouchable(true);
        RandomSign();
        StopCountdown();
    }

    /// <summary>A new sign, not the one shown; it blinks in and starts shrinking after a moment.</summary>
    public void RandomSign()
    {
        StopCountdown();
        var count = Math.Max(1, m_SignSprites.Length);
        var next = SignDraw?.Invoke(m_NowSign, count) ?? DrawOther(m_NowSign, count);
        m_NowSign = Math.Clamp(next, 0, count - 1);
        if (m_SignImage != null)
        {
            if (m_NowSign < m_SignSprites.Length) m_SignImage.Sprite = m_SignSprites[m_NowSign];
            m_SignImage.Alpha = 1f;
        }
        _signBlink?.Restart();
        var sign = m_SignTrans;
        if (sign == null) return;
        sign.LocalScale = Vector3.One;
        _countdown = World.Tweens.ScaleTo(sign, 0f, m_EnemyLifes * SecondsPerBossLife)
            .SetDelay(CountdownDelay).SetEase(Ease.Linear).SetTarget(sign)
            .OnComplete(Failed);
    }

    private int DrawOther(int current, int count)
    {
        if (count < 2) return 0;
        var next = _random.Next(count - 1);
        return next >= current && current >= 0 ? next + 1 : next;
    }

    private void StopCountdown()
    {
        _countdown?.Kill();
        _countdown = null;
    }

    /// <summary>A spell button: the spell flies to the sign and answers it.</summary>
    public void Btn_SelectSpell(int index)
    {
        if (index < 0 || index >= m_SpellImages.Length)
        {
            Log.Error($"{GameObject}: no spell button {index}");
            return;
        }
        SetSpellsTouchable(false);
        // The answer is on its way: the sign waits for it rather than striking while the spell flies.
        StopCountdown();
        var flying = m_FloatingSpellTrans;
        var image = m_FloatingSpellImage;
        var from = m_SpellImages[index]?.Transform;
        if (flying == null || image == null || from == null || m_SignTrans == null)
        {
            Answer(index);
            return;
        }
        flying.Position = from.Position;
        flying.LocalEulerRaw = new Vector3(45, 0, 15 * index - 30);
        flying.LocalScale = Vector3.One;
        if (index < m_SpellSprites.Length) image.Sprite = m_SpellSprites[index];
        image.Color = Color.White;
        var tweens = World.Tweens;
        tweens.ScaleTo(flying, 0.25f, FlightSeconds).SetTarget(flying);
        tweens.MoveWorld(flying, m_SignTrans.Position, FlightSeconds).SetTarget(flying).OnComplete(() =>
        {
            image.Alpha = 0f;
            Answer(index);
        });
    }

    private void Answer(int index)
    {
        if (index == m_NowSign) Hit();
        else Failed();
        // Once the tiger is beaten there is nothing left to answer.
        if (m_EnemyLifes > 0) SetSpellsTouchable(true);
    }

    /// <summary>A right answer: the tiger reels and loses a point; an emptied bar ends a phase, the last one the fight.</summary>
    private void Hit()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_attack);
        if (m_BaiHuTrans != null)
            World.Tweens.ShakeAnchored(m_BaiHuTrans, 0.5f, new Vector2(3, 3), 50, 90f, true).SetTarget(m_BaiHuTrans);
        if (m_EnemyLifePointNow >= 0 && m_EnemyLifePointNow < m_LifeImages.Length) Fade(m_LifeImages[m_EnemyLifePointNow], 0f);
        m_EnemyLifePointNow--;
        RandomSign();
        if (m_EnemyLifePointNow >= 0) return;
        StopCountdown();
        m_EnemyLifes--;
        m_EnemyLifePointNow = LifePointCount - 1;
        if (m_EnemyLifes <= 0)
        {
            SuccessAll();
            return;
        }
        StoryCalls.Chat((51 - m_EnemyLifes).ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        Fade(Man(m_EnemyLifes - 1), 1f);
        Fade(Man(m_EnemyLifes), 0f);
        var sprite = LifeSprite(m_EnemyLifes);
        foreach (var point in m_LifeImages)
        {
            if (point == null) continue;
            point.Sprite = sprite;
            Fade(point, 1f);
        }
    }

    /// <summary>The player is struck: a wrong spell, or a sign let shrink away.</summary>
    public void Failed()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_beattacked);
        ShakeCamera();
        _bossFlash?.Restart();
        _hurtFlash?.Restart();
        m_MyLifes--;
        if (m_MyLifes <= 0)
        {
            ResetBoss();
            ShowFaildPanel();
            return;
        }
        if (m_MyLifes < m_MyLifeImages.Length && m_MyLifeImages[m_MyLifes] is { } life)
            World.Tweens.To(() => life.Color, c => life.Color = c, LostColor, 1f).SetTarget(life);
        RandomSign();
    }

    private void ShakeCamera()
    {
        var camera = UIRoot.Instance?.m_Canvas?.WorldCamera;
        if (camera == null) return;
        var start = camera.Transform.LocalPosition;
        World.Tweens.ShakePosition(camera, 0.1f, 5f, 100, 90f, fadeOut: false).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo).OnComplete(() => camera.Transform.LocalPosition = start);
    }

    /// <summary>The lost fight: retry, or skip it for <see cref="m_SkipGold"/> gold (nothing after a first win).</summary>
    public void ShowFaildPanel()
    {
        m_FailedPanel?.SetActive(true);
        var dialog = Window_CW.OpenWindow();
        if (dialog == null)
        {
            Log.Error($"{GameObject}: no confirmation window to offer the skip; the fight goes on");
            HideFailedPanel();
            return;
        }
        dialog.ShowSkipFight(m_SkipGold, SkipFight, HideFailedPanel);
    }

    private void HideFailedPanel() => m_FailedPanel?.SetActive(false);

    private void SkipFight()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        if (data.GoldCount < m_SkipGold)
        {
            Window_CW.OpenWindow()?.ShowGoldNotEnough(HideFailedPanel);
            return;
        }
        HideFailedPanel();
        if (data.GetOpreationData(Mission7.FightBoss))
        {
            UIRoot.Instance?.ClosePanel();
            return;
        }
        // The win is saved before the gold is taken: a kill between the two writes costs the player nothing.
        SuccessAll();
        data.GoldCount -= m_SkipGold;
        foreach (var point in m_LifeImages) point?.InVisiable();
        Man(2)?.InVisiable();
        Man(1)?.InVisiable();
        Man(0)?.Visiable();
    }

    /// <summary>The tiger is beaten; a rematch after the first win only closes the panel.</summary>
    public void SuccessAll()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        StopCountdown();
        if (data.GetOpreationData(Mission7.FightBoss))
        {
            UIRoot.Instance?.ClosePanel();
            return;
        }
        data.StepNow = FightStep;
        data.SaveOperationData(Mission7.FightBoss);
        data.SavePurchaseInfo("UnLockBaiHu");
        var bag = m_Bag ?? Window_Bag.Current;
        if (bag == null) Log.Error($"{GameObject}: no bag window; {string.Join(", ", TakenItems)} stay in the bag");
        else foreach (var item in TakenItems) bag.DeleteItem(item);
        Fade(m_SignImage, 0f);
        SetSpellsTouchable(false);
    }

    private void SetSpellsTouchable(bool touchable)
    {
        foreach (var spell in m_SpellImages)
            if (spell != null) spell.RaycastTarget = touchable;
    }

    private Image? Man(int phase) => phase >= 0 && phase < m_ManImages.Length ? m_ManImages[phase] : null;

    private Sprite? LifeSprite(int bossLives)
    {
        var i = bossLives - 1;
        return i >= 0 && i < m_LifeSprites.Length ? m_LifeSprites[i] : null;
    }

    private static void Fade(Image? image, float alpha)
    {
        if (image != null) GraphicFade.Fade(image, alpha, Extension.FadeSeconds);
    }
}
