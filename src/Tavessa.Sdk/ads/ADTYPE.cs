/// <summary>The ad networks; the names are also the keys of the ad configuration and the "PlayVideoName" argument.</summary>
public enum ADTYPE
{
    A_Auto = 0, A_OPPO = 1, A_VIVO = 2, A_GDT = 3, A_M4399 = 4, A_TTAd = 5, A_Admob = 6, A_UnityAd = 7,
    A_VungleAd = 8, A_HXR = 9, A_FaceBook = 10, A_Config = 100,
}
