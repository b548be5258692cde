namespace tavessa;

/// <summary>
/// The missions; each value's name is its template's and its class's name. Values 0 to 9 are five places in
/// pairs (2k, 2k + 1): the dream face and the rainy face of one place. The value is what the game stores.
/// </summary>
public enum MissionName
{
    Mission1 = 0,
    Mission6 = 1,
    Mission2 = 2,
    Mission7 = 3,
    Mission3 = 4,
    Mission8 = 5,
    Mission5 = 6,
    Mission10 = 7,
    Mission4 = 8,
    Mission9 = 9,
    Mission11 = 10,
    Mission12 = 11,
    Mission13 = 12,
    Mission14 = 13,
    Mission15 = 14,
    Mission16 = 15,
}
