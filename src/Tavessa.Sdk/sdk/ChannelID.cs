/*
 * Ties each channel to an explicit number, so reordering the names changes no value.
 */
namespace L_SDK;

/// <summary>Distribution channels (store or vendor builds).</summary>
public enum ChannelID
{
    /// <summary>
    /// A field never assigned reads as C_None.
    /// </summary>
    C_None = 0, C_OPPO = 1, C_VIVO = 2, C_HuaWei = 3, C_MI = 4, C_TX = 5, C_UC = 6, C_MZ = 7, C_M4399 = 8,
    C_Samsung = 9, C_Baidu = 10, C_Nubia = 11, C_Qihoo360 = 12, C_YYH = 13, C_TapTap = 14,
    C_IOS = 30, C_GooglePlay = 40, C_HRX = 50, C_Other = 90,
}
