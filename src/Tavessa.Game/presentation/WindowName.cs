namespace tavessa;

/// <summary>The windows; each value's name is its template's and its class's name.</summary>
public enum WindowName
{
    Window_Start = 0,
    Window_Common = 1,
    Window_Bag = 2,
    Window_Chat = 3,
    Window_Tips = 4,
    Window_CW = 5,
    Window_Map = 6,
    Window_Setting = 7,
    Window_Store = 8,
    Window_Exchange = 9,
    Window_EndSelect = 10,
    Window_Mail = 11,
    Window_MoreGame = 12,
    Window_GetGift = 13,
}
