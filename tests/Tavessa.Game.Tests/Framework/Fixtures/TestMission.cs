/*
 * Records what the game calls on the tests' mission: handlers add their names to one static list,
 * while Open and Close count on the instance and then run the base behaviour.
 */
using tavessa;

namespace Tavessa.Game.Tests.Framework.Fixtures;

/// <summary>The test mission's class: its handlers only note that they ran, in order.</summary>
public class TestMission : MissionBase
{
    /// <summary>
    /// Static, so it outlives each mission object; FrameworkGame clears it before every boot and
    /// restart.
    /// </summary>
    public static readonly List<string> Calls = new();

    public int OpenCount;
    public int CloseCount;

    public override void Open()
    {
        OpenCount++;
        base.Open();
    }

    public override void Close()
    {
        CloseCount++;
        base.Close();
    }

    public void GetKey() => Calls.Add(nameof(GetKey));

    public void OpenDoor() => Calls.Add(nameof(OpenDoor));

    public void PrePullLever() => Calls.Add(nameof(PrePullLever));

    public void PullLever() => Calls.Add(nameof(PullLever));

    public void TakeCoins() => Calls.Add(nameof(TakeCoins));

    public void GetLantern() => Calls.Add(nameof(GetLantern));

    public void GetCasketRing() => Calls.Add(nameof(GetCasketRing));
}
