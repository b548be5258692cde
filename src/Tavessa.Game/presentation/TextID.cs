namespace tavessa;

/// <summary>Named text ids; the id looked up is the decimal value ("108" for <see cref="Yes"/>).</summary>
public enum TextID
{
    BtnStart = 100,
    Levels = 102,
    BackToStartConfirm = 106,
    Appraise = 107,
    Yes = 108,
    Cancel = 109,
    TrappedTitle = 110,
    TrappedContent = 114,
    ConfirmUseTip = 115,
    BtnFreeTip = 116,
    BtnFullTip = 117,
    CongratulationsTitle = 118,
    CongratulationsContent = 119,
    AdLimited = 122,
    NoAd = 123,
    WaitAd = 124,
    AdReady = 125,
    RewardGold = 126,
    BtnSkipPuzzles = 127,
    IsSkipPuzzles = 128,
    GoldNotEnough = 129,
    BtnWatchAd = 130,
    Language = 132,
    Setting = 133,
    BackToStart = 134,
    BtnFreeGold = 135,
    BtnGetGold = 136,
    BtnRetry = 137,
    UnLockTitle = 138,
    BtnApprise = 139,
    ConnectionFailTitle = 140,
    ConnectionFialContent = 141,

    /// <summary>A save file could not be read whole; the game goes on from what could be read.</summary>
    SaveDamaged = 170,

    /// <summary>A scene could not be built; the player is back in the last scene that loaded.</summary>
    SceneMissing = 171,
    MainRoom = 200,
    ForeGround = 201,
    SideGround = 202,
    ClanHall = 203,
    MainHall = 204,
    PaintingRoom = 205,
}
